using System.Diagnostics;
using Wanderer.Desktop.CommandLine;
using Wanderer.Engine.Scene;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;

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
        // The records load on a worker while the window opens; the scene waits for them only when it is built.
        Task<GameContent> content = Task.Run(() => GameContentLoader.Load(EngineServices.DefaultContentPath));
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
                Content = content.GetAwaiter().GetResult(),
                Quit = () => host!.Quit(),
                AdPanel = options.AdPanel,
            }),
            open,
            sinceStart);
        return host.Run();
    }
}
