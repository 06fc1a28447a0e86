using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.App;

/// <summary>Builds the host for a command line, registers the scenes and runs the loop.</summary>
internal static class GameRunner
{
    public static int Run(CommandLine cl)
    {
        var dataDir = cl.DataDir ?? ApplicationInfo.DefaultDataPath();
        if (cl.DumpSave)
        {
            Console.WriteLine(SaveDump.Run(dataDir, Console.Error.WriteLine));
            return 0;
        }
        if (cl.BenchSave)
        {
            Console.WriteLine(SaveBenchmark.Run(dataDir));
            return 0;
        }
        using var host = new EngineHost(new EngineOptions
        {
            DataPath = dataDir,
            Backend = CreateBackend(cl),
            LogToConsole = true,
        });
        if (cl.Offline || Environment.GetEnvironmentVariable("DIFFRAMA_OFFLINE") == "1") host.Application.IsNetworkReachable = false;
        SceneCatalog.RegisterAll(host);
        var first = cl.Scene ?? SceneCatalog.FirstScene;
        if (!host.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"unknown scene {first}; known: {string.Join(", ", host.Scenes.Names.Order())}");
            return 2;
        }
        host.Scenes.LoadImmediate(first);
        if (cl.Autoplay) return RunAutoplay(host, first);
        host.Run(cl.Frames);
        return 0;
    }

    // The bot plays the stage through the scripted input; one JSON line says how it went.
    private static int RunAutoplay(EngineHost host, string stage)
    {
        var report = new AutoplayBot(host).Play(stage);
        Console.WriteLine(report.ToJson());
        return report.Complete ? 0 : 1;
    }

    private static IBackend CreateBackend(CommandLine cl) => new NullBackend();
}
