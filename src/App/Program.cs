/*
 * Parses the arguments and hands over to a single action, whose result becomes the process exit
 * code; a command line that does not parse gives 2.
 */
using Difframa.Engine;

namespace Difframa.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLine cl;
        try
        {
            cl = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 2;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.HelpText());
            return 0;
        }
        if (cl.Version)
        {
            Console.WriteLine($"{ApplicationInfo.Product} {ApplicationInfo.BuildVersion}");
            return 0;
        }
        // Order decides when several options are given: help, version, desktop entry, icon. The
        // game runner is reached only when none of them applies.
        if (cl.DesktopEntryFile is { } entry) return DesktopEntry.Write(entry, Console.Error.WriteLine);
        if (cl.RenderIcon is { } dir) return IconFiles.Write(dir, Console.WriteLine, Console.Error.WriteLine);
        return GameRunner.Run(cl);
    }
}
