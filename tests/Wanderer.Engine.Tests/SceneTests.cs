using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;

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

    [Fact]
    public void HooksRunInOrderOnce()
    {
        Probe? probe = null;
        using (var host = new HeadlessHost(scene => probe = scene.Root.AddChild(new Node("n")).AddComponent(new Probe())))
        {
            host.RunFrames(2);
        }
        Assert.Equal(["wake", "start", "update", "update", "destroyed"], probe!.Calls);
    }
}
