namespace Wanderer.Engine.Scene;

/// <summary>The scene's frame clock: seconds since the scene started, the last frame's length and the frame number.</summary>
public sealed class FrameTime
{
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }
}
