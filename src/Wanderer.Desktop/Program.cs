using System.Diagnostics;
using Wanderer.Desktop.CommandLine;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Recording;
using Wanderer.Engine.Scene;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        // The records load on a worker from the first moment, while the command line is read and the window opens; the
        // scene waits for them only when it is built. A run without a window (help, a wrong option, a headless replay)
        // leaves the load behind.
        Task<GameContent> content = Task.Run(() => GameContentLoader.Load(EngineServices.DefaultContentPath));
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
        // Read from the assembly's attributes on a worker: only a replay needs it before the window opens.
        Task<BuildInfo> build = Task.Run(() => BuildInfo.Of(typeof(Program).Assembly));
        InputReplay? replay = null;
        if (options.ReplayPath is not null)
        {
            if (ReplayStart.Prepare(options, build.GetAwaiter().GetResult().Version, out string? refused) is not { } prepared)
            {
                Console.Error.WriteLine($"Wanderer: {refused}");
                return 1;
            }
            options = prepared.Options;
            if (options.Headless)
            {
                return ReplayHeadless(prepared.Recording, options.DataDir!);
            }
            replay = new InputReplay(prepared.Recording);
        }
        Action<Scene>? open = options.Open is { } window ? scene => WindowOpener.Open(scene, window) : null;
        DesktopHost? host = null;
        // The host has settled the language and what can be shown (English alone when no Chinese font is found); the scene takes both.
        host = new DesktopHost(
            options,
            content,
            scene => GameScene.Build(scene, new GameSceneOptions
            {
                Locale = scene.Services.Localization.SelectedLocale.Code,
                Locales = host!.Locales,
                Settings = host!.Settings,
                Content = content.GetAwaiter().GetResult(),
                Quit = () => host!.Quit(),
                AdPanel = options.AdPanel,
                Build = build.GetAwaiter().GetResult(),
            }),
            open,
            sinceStart)
        {
            Build = build,
            Replay = replay,
        };
        return host.Run();
    }

    private static int ReplayHeadless(Recording recording, string folder)
    {
        try
        {
            JourneyRecording.ReplayHeadless(recording, folder);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Wanderer: {e.Message}");
            return 1;
        }
        Console.WriteLine($"replayed {recording.Events.Count} inputs to frame {recording.LastFrame}; the save is {Path.Combine(folder, FileHandler.SaveFileName)}");
        return 0;
    }
}
