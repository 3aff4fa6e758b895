/*
 * Checks the scene's clockwork: component hooks, coroutines, timers, work posted from other
 * threads, and the calculation of how long the scene may rest. Most tests build a headless host,
 * attach small recording components in its setup callback, run an exact number of frames and
 * compare what was recorded. Time moves in fixed steps, so frame counts stand for seconds. The
 * last tests step and skip the scene directly to check that resting does not delay a timer.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;

namespace Wanderer.Engine.Tests;

public sealed class SceneTests
{
    /// <summary>
    /// Records each hook by name. Because it overrides Update, it also serves further down as the
    /// component that keeps a scene from resting.
    /// </summary>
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
        // Disposing the host is what destroys the component, so the list is compared only after
        // the block has ended.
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

        /// <summary>
        /// Each entry is written just after a wait ends, so the log shows where in the frame the
        /// routine resumed relative to the "update" entries.
        /// </summary>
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

        // The half second starts in the first frame. With steps of about 1/60 s, 29 more frames
        // come to some 0.48 s and 31 to some 0.52 s, so the checks lie on either side of the due
        // time and rounding cannot upset them.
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
        // This tick was written by StartCoroutine itself, before the routine was stopped. It stays
        // in the log, so the final count of 4 is this one plus three from the second routine.
        Assert.Single(probe.Log, "tick");

        probe.StartCoroutine(probe.Forever());
        host.RunFrames(2);
        node.Destroy();
        host.RunFrames(2);
        // One tick on starting, one in each of the two frames, none once the owner is gone.
        Assert.Equal(4, probe.Log.Count(l => l == "tick"));
        // The routine must be gone from the scene's list, not merely idle, or destroyed owners
        // would leave routines behind.
        Assert.Equal(0, host.Scene.Coroutines.Count);
    }

    [Fact]
    public void ATimerFiresAfterItsDelayThenAtItsIntervalUntilCancelled()
    {
        using var host = new HeadlessHost();
        var fired = new List<double>();
        // The arguments are a delay of 1 s and an interval of 2 s, giving 1, 3 and 5. Times are
        // rounded because a timer fires on a frame, not at the exact second.
        RepeatingTimer timer = host.Scene.Repeat(() => fired.Add(Math.Round(host.Scene.Time.Time, 1)), 1, 2);

        host.AdvanceSeconds(5.5);
        Assert.Equal([1.0, 3.0, 5.0], fired);

        timer.Cancel();
        // This runs to 9.5 s, past the 7 s and 9 s at which an uncancelled timer would have fired.
        host.AdvanceSeconds(4);
        Assert.Equal(3, fired.Count);
        // A zero interval is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scene.Repeat(() => { }, 0, 0));
    }

    [Fact]
    public void WorkPostedFromOtherThreadsRunsOnTheMainThreadAtTheNextFrame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new System.Collections.Concurrent.ConcurrentBag<int>();

        // Parallel.For may use the calling thread as well, so some of these posts can come from
        // the main thread; they too must wait for the frame.
        Parallel.For(0, 20, _ => host.Scene.MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        Assert.Empty(ranOn);

        // Work that posts more work waits for the next frame, so a frame always ends.
        host.Scene.MainThread.Post(() => host.Scene.MainThread.Post(() => ranOn.Add(-1)));
        host.RunFrames(1);
        // The exact comparison also shows that the nested work, which would add -1, has not run in
        // this frame.
        Assert.Equal(Enumerable.Repeat(mainThread, 20), ranOn);
        host.RunFrames(1);
        Assert.Contains(-1, ranOn);
    }

    /// <summary>
    /// Overrides no hook, so its mere presence does not make a frame necessary; only the routines
    /// started on it do.
    /// </summary>
    private sealed class Idle : Component
    {
        public IEnumerator<Wait?> After(float seconds)
        {
            yield return Wait.Seconds(seconds);
        }

        public IEnumerator<Wait?> EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Each entry pairs a situation with the seconds until something is due: infinity when nothing
    /// is, 0 when the next frame is needed, otherwise the nearest due time, so 0.5 wins over 2. The
    /// texts must match the switch labels in the test below, since an unmatched one sets up
    /// nothing.
    /// </summary>
    public static TheoryData<string, double> Rests => new()
    {
        { "nothing", double.PositiveInfinity },
        { "a timer in 2 s", 2 },
        { "a routine waiting 0.5 s and a timer in 2 s", 0.5 },
        { "a routine waiting for the next frame", 0 },
        { "a routine of a hidden component waiting for the next frame", double.PositiveInfinity },
        { "a component that updates every frame", 0 },
        { "work posted from another thread", 0 },
    };

    [Theory]
    [MemberData(nameof(Rests))]
    public void TheSceneSaysHowLongItCanGoWithoutAStep(string what, double seconds)
    {
        using var host = new HeadlessHost(scene =>
        {
            var node = scene.Root.AddChild(new Node("n"));
            Idle idle = node.AddComponent(new Idle());
            // Added second, so that it is the root's child number 1, which the hidden component
            // case relies on.
            scene.Root.AddChild(new Node("hidden")).AddComponent(new Idle());
            switch (what)
            {
                case "a timer in 2 s":
                    scene.Repeat(() => { }, 2, 5);
                    break;
                case "a routine waiting 0.5 s and a timer in 2 s":
                    scene.Repeat(() => { }, 2, 5);
                    idle.StartCoroutine(idle.After(0.5f));
                    break;
                case "a routine waiting for the next frame":
                    idle.StartCoroutine(idle.EveryFrame());
                    break;
                case "a routine of a hidden component waiting for the next frame":
                    var hidden = (Idle)scene.Root.Children[1].Components[0];
                    hidden.StartCoroutine(hidden.EveryFrame());
                    // The routine is started while the node is still active and hidden afterwards;
                    // its wait for the next frame must then no longer count.
                    scene.Root.Children[1].SetActive(false);
                    break;
                case "a component that updates every frame":
                    node.AddComponent(new Probe());
                    break;
                case "work posted from another thread":
                    scene.MainThread.Post(() => { });
                    break;
            }
        });

        Assert.Equal(seconds, host.Scene.SecondsUntilDue(), 3);
    }

    [Fact]
    public void FramesSkippedAtRestStillLetATimerFireAtItsTime()
    {
        var fired = new List<double>();
        using var host = new HeadlessHost(scene => scene.Repeat(() => fired.Add(scene.Time.Time), 1, 1));
        // The type needs its namespace in front, because from here the bare name finds the
        // namespace Wanderer.Engine.Scene first.
        Scene.Scene scene = host.Scene;
        scene.Step(HeadlessHost.FixedStep);

        // The cast rounds down, so the skip ends at or just before the due time and cannot jump
        // over it. Two ordinary steps then cover the remainder.
        int frames = (int)(scene.SecondsUntilDue() / HeadlessHost.FixedStep);
        scene.Skip(frames, HeadlessHost.FixedStep);
        Assert.Empty(fired);
        scene.Step(HeadlessHost.FixedStep);
        scene.Step(HeadlessHost.FixedStep);

        // Skipped frames must still advance the clock: the timer fires once, at about 1 s of scene
        // time, after only three real steps.
        Assert.Equal(1, Assert.Single(fired), 1);
        // The next firing is one interval away, less whatever the steps have already used.
        Assert.InRange(scene.SecondsUntilDue(), 0.9, 1);
    }
}
