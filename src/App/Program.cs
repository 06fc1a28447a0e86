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
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        foreach (var u in cl.Unknown) Console.Error.WriteLine($"warning: unknown option {u}");
        return GameRunner.Run(cl);
    }
}
