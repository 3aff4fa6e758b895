using Wanderer.Engine.Hosting;

namespace Wanderer.Game.Tests.Window;

internal static class Frames
{
    /// <summary>
    /// Runs frames until <paramref name="done"/>, giving the ad service's thread a moment between them:
    /// its reports reach the main thread at the end of some frame soon after.
    /// </summary>
    public static void RunUntil(this HeadlessHost host, Func<bool> done, string what)
    {
        var limit = DateTime.UtcNow.AddSeconds(5);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "timed out waiting for " + what);
            host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>Calls <paramref name="report"/> on a thread of its own and waits for it, as a service reporting from its thread.</summary>
    public static void FromAnotherThread(Action report)
    {
        var thread = new Thread(() => report());
        thread.Start();
        thread.Join();
    }
}
