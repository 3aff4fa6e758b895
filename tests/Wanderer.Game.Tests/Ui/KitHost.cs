using System.Numerics;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Tool;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>
/// A headless scene with the string lookups, the widget pools and a canvas. A grid of 500 wide with cells
/// of 100 x 100 and spacing 10 holds four buttons a row.
/// </summary>
internal sealed class KitHost : IDisposable
{
    private KitHost(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas => Host.Canvas;

    public GameServices Game => GameServices.Of(Host.Scene);

    public MyPool Pool => Game.Pool;

    public LocalString Text => Game.Text;

    public Windows.Window Windows => Game.Windows;

    /// <summary>With <paramref name="realStrings"/> the build's own tables, else small ones whose texts name their table and key.</summary>
    public static KitHost Create(Action<Scene>? build = null, bool realStrings = false)
    {
        void Setup(Scene scene)
        {
            var pool = new MyPool();
            PartialGame.Provide(scene, LocalizedHostText(scene), pool);
            scene.Root.AddChild(new Node("MyPool")).AddComponent(pool);
            Canvas.Of(scene);
            build?.Invoke(scene);
        }

        return new(realStrings
            ? new HeadlessHost(scene =>
            {
                LocalizationService service = scene.Services.Localization;
                TestContent.InstallStrings(service);
                service.SelectedLocaleAsync.Complete(service.SelectedLocale);
                scene.Root.AddChild(new Node("LocalString")).AddComponent(new LocalString());
                Setup(scene);
            })
            : LocalizedHost.Create(Setup));
    }

    private static LocalString LocalizedHostText(Scene scene) => scene.Root.FindDescendant("LocalString")!.GetComponent<LocalString>()!;

    /// <summary>A grid in a content area of the given width.</summary>
    public CommonGrid AddGrid(float width = 500, string name = "Grid")
    {
        var layout = new GridLayout(name) { CellSize = new Vector2(100, 100), Spacing = new Vector2(10, 10) };
        Canvas.AddChild(layout).SetRect(0, 0, width, 0);
        return layout.AddComponent(new CommonGrid());
    }

    /// <summary>Builds the grid and lets the frame end, as a screen's build does.</summary>
    public void Build(CommonGrid grid, ICommonGridHandler handler)
    {
        grid.SetGrid(handler);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
