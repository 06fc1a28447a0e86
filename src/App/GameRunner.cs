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
        host.Run(cl.Frames);
        return 0;
    }

    private static IBackend CreateBackend(CommandLine cl) => new NullBackend();
}
