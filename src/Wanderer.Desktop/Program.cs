using System.Diagnostics;
using Wanderer.Desktop.CommandLine;
using Wanderer.Desktop.Demo;
using Wanderer.Engine.Scene;

namespace Wanderer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        CommandLineResult parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"Wanderer: {parsed.Error} (see --help)");
            return CommandLineResult.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        Action<Scene>? open = options.Open is { } window ? scene => WindowOpener.Open(scene, window) : null;
        return new DesktopHost(options, DemoScreen.Build, open, sinceStart).Run();
    }
}
