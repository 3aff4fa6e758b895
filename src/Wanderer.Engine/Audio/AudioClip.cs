namespace Wanderer.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in [-1, 1]. The samples are rendered on first use, so a list of
/// generated tunes costs nothing until one is played (and never, on a silent output).
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, int sampleRate, int frameCount, Func<float[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        samples = new Lazy<float[]>(() =>
        {
            float[] rendered = render();
            if (rendered.Length != frameCount)
            {
                throw new InvalidOperationException($"clip {name} rendered {rendered.Length} samples, expected {frameCount}");
            }
            return rendered;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length, () => samples)
    {
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public double LengthSeconds => (double)FrameCount / SampleRate;

    public bool IsRendered => samples.IsValueCreated;

    public float[] Samples => samples.Value;
}
