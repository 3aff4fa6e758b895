using Wanderer.Engine.Localization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Hosting;

/// <summary>
/// The scene without a window: a fixed clock and a fixed frame step, so a test or the bot can run the
/// real components frame by frame. Without a data folder it makes a temporary one and removes it on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FixedStep = 1f / 60f;

    private readonly string? ownedDataDir;
    private ScreenDriver? screen;

    public HeadlessHost(Action<Scene.Scene>? build = null, int seed = 1, string? dataDir = null, Locale? locale = null, string? contentPath = null)
    {
        if (dataDir is null)
        {
            ownedDataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wanderer-headless-" + Guid.NewGuid().ToString("N"));
            dataDir = ownedDataDir;
        }
        Clock = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Services = new EngineServices
        {
            Clock = Clock,
            Random = new SystemRandomFactory(seed),
            DataFolder = new PersistentDataFolder(dataDir),
            Log = new DebugLog(),
            Localization = new LocalizationService([Locale.ChineseSimplified, Locale.English], locale ?? Locale.English),
            ContentPath = contentPath ?? EngineServices.DefaultContentPath,
        };
        Scene = new Scene.Scene(Services);
        build?.Invoke(Scene);
        Scene.StartScene();
    }

    public FixedClock Clock { get; }

    public EngineServices Services { get; }

    public Scene.Scene Scene { get; }

    /// <summary>The scene's widget canvas (made on first use), measured with the fixed headless metric.</summary>
    public Canvas Canvas => Canvas.Of(Scene);

    /// <summary>Reads and drives the canvas as a player would: through the input dispatcher.</summary>
    public ScreenDriver Screen
    {
        get
        {
            // One driver per canvas, so that what it gathers while reading is kept from one read to the next.
            Canvas canvas = Canvas;
            if (screen?.Canvas != canvas)
            {
                screen = new ScreenDriver(canvas);
            }
            return screen;
        }
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FixedStep));
            Scene.Step(FixedStep);
            // As the window host does before drawing, so that layouts have placed what the frame changed.
            Canvas.Find(Scene)?.Layout();
        }
    }

    /// <summary>Runs as many fixed frames as the time takes (at least one).</summary>
    public void AdvanceSeconds(double seconds) => RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / FixedStep)));

    public Node? FindDescendant(string name) => Scene.Root.FindDescendant(name);

    /// <summary>The node of that name and type, or an exception that says what is missing.</summary>
    public T Find<T>(string name)
        where T : Node =>
        Scene.Root.SelfAndDescendants().OfType<T>().FirstOrDefault(n => n.Name == name)
            ?? throw new InvalidOperationException($"No {typeof(T).Name} named \"{name}\" in the scene");

    /// <summary>A label showing <paramref name="text"/>, tags ignored: a visible one first, else a hidden one, else null.</summary>
    public Label? FindByText(string text) => Screen.FindByText(text);

    /// <summary>The texts of the visible labels in drawing order, tags removed, empty ones left out.</summary>
    public IReadOnlyList<string> VisibleTexts() => Screen.VisibleTexts();

    /// <summary>Clicks the button named or captioned <paramref name="nameOrText"/>; throws, saying why, when it cannot.</summary>
    public void ClickButton(string nameOrText) => Screen.ClickButton(nameOrText);

    /// <summary>Like <see cref="ClickButton"/>, but false instead of an exception.</summary>
    public bool TryClickButton(string nameOrText) => Screen.TryClickButton(nameOrText) is null;

    public bool PressKey(string key) => Canvas.Input.KeyPress(key);

    public void TypeInto(string fieldName, string text) => Screen.TypeInto(fieldName, text);

    public bool Scroll(string scrollViewName, float notches) => Screen.Scroll(scrollViewName, notches);

    public void SetSlider(string sliderName, float value) => Screen.SetSlider(sliderName, value);

    public void Dispose()
    {
        Scene.Destroy();
        Services.Log.Dispose();
        if (ownedDataDir is not null && Directory.Exists(ownedDataDir))
        {
            Directory.Delete(ownedDataDir, recursive: true);
        }
    }
}
