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

    private sealed class Routines : Component
    {
        public List<string> Log { get; } = [];

        protected internal override void Update() => Log.Add("update");

        public IEnumerator<Wait?> Waits()
        {
            Log.Add("begin");
            yield return Wait.NextFrame;
            Log.Add("next frame");
            yield return Wait.EndOfFrame;
            Log.Add("end of frame");
            yield return Wait.Seconds(0.5f);
            Log.Add("half a second");
        }

        public IEnumerator<Wait?> Forever()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void ACoroutineRunsToItsFirstWaitAtOnceThenResumesAsEachWaitSays()
    {
        Routines probe = null!;
        using var host = new HeadlessHost(scene => probe = scene.Root.AddChild(new Node("n")).AddComponent(new Routines()));

        probe.StartCoroutine(probe.Waits());
        Assert.Equal(["begin"], probe.Log);

        host.RunFrames(1);
        // The routine resumes after the frame's updates, and its end-of-frame wait falls within the same frame.
        Assert.Equal(["begin", "update", "next frame", "end of frame"], probe.Log);

        host.RunFrames(29);
        Assert.DoesNotContain("half a second", probe.Log);
        host.RunFrames(2);
        Assert.Equal("half a second", probe.Log.Last(l => l != "update"));
    }

    [Fact]
    public void ACoroutineStopsWhenAskedAndWhenItsOwnerIsDestroyed()
    {
        Routines probe = null!;
        Node node = null!;
        using var host = new HeadlessHost(scene => probe = (node = scene.Root.AddChild(new Node("n"))).AddComponent(new Routines()));

        Coroutine stopped = probe.StartCoroutine(probe.Forever());
        probe.StopCoroutine(stopped);
        host.RunFrames(2);
        Assert.Single(probe.Log, "tick");

        probe.StartCoroutine(probe.Forever());
        host.RunFrames(2);
        node.Destroy();
        host.RunFrames(2);
        // One tick on starting, one in each of the two frames, none once the owner is gone.
        Assert.Equal(4, probe.Log.Count(l => l == "tick"));
        Assert.Equal(0, host.Scene.Coroutines.Count);
    }

    [Fact]
    public void ATimerFiresAfterItsDelayThenAtItsIntervalUntilCancelled()
    {
        using var host = new HeadlessHost();
        var fired = new List<double>();
        RepeatingTimer timer = host.Scene.Repeat(() => fired.Add(Math.Round(host.Scene.Time.Time, 1)), 1, 2);

        host.AdvanceSeconds(5.5);
        Assert.Equal([1.0, 3.0, 5.0], fired);

        timer.Cancel();
        host.AdvanceSeconds(4);
        Assert.Equal(3, fired.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scene.Repeat(() => { }, 0, 0));
    }

    [Fact]
    public void WorkPostedFromOtherThreadsRunsOnTheMainThreadAtTheNextFrame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new System.Collections.Concurrent.ConcurrentBag<int>();

        Parallel.For(0, 20, _ => host.Scene.MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        Assert.Empty(ranOn);

        // Work that posts more work waits for the next frame, so a frame always ends.
        host.Scene.MainThread.Post(() => host.Scene.MainThread.Post(() => ranOn.Add(-1)));
        host.RunFrames(1);
        Assert.Equal(Enumerable.Repeat(mainThread, 20), ranOn);
        host.RunFrames(1);
        Assert.Contains(-1, ranOn);
    }
}
