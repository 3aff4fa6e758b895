namespace Wanderer.Engine.Scene;

/// <summary>The scene's frame clock: seconds since the scene started, the last frame's length and the frame number.</summary>
public sealed class FrameTime
{
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Frames in which nothing was due pass at once: the clock and the frame count move on, nothing runs.</summary>
    internal void Skip(int frames, float step)
    {
        DeltaTime = step;
        // Added frame by frame as a step adds it: a multiple rounds otherwise, and a timer would fall due a frame apart
        // in a run that stepped through the same frames (a replay, headless).
        for (int i = 0; i < frames; i++)
        {
            Time += step;
        }
        Frame += frames;
    }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }
}
