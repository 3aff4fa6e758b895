namespace Wanderer.Engine.Scene;

/// <summary>What a coroutine waits for before it resumes. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new NextFrameWait();

    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    private sealed class NextFrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }
}
