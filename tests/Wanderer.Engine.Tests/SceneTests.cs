using Wanderer.Engine.Localization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Time;

namespace Wanderer.Engine.Tests;

public sealed class SceneTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("wake");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDestroy() => Calls.Add("destroyed");
    }

    private static Scene.Scene NewScene() => new(new EngineServices
    {
        Clock = new SystemClock(),
        Random = new SystemRandomFactory(1),
        DataFolder = new PersistentDataFolder(Path.GetTempPath()),
        Log = new DebugLog(),
        Localization = new LocalizationService([Locale.English], Locale.English),
    });

    [Fact]
    public void HooksRunInOrderOnce()
    {
        Scene.Scene scene = NewScene();
        var probe = scene.Root.AddChild(new Node("n")).AddComponent(new Probe());
        scene.StartScene();
        scene.Step(0.1f);
        scene.Step(0.1f);
        scene.Destroy();
        scene.Step(0.1f);
        Assert.Equal(["wake", "start", "update", "update", "destroyed"], probe.Calls);
    }
}
