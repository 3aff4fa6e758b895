namespace Wanderer.Engine.Audio;

/// <summary>
/// The output of a machine without sound (and of the headless host): nothing is heard, but a clip
/// counts as playing for its length, so the music player moves on as it would with a device.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Func<double> seconds;
    private double endsAt = double.NegativeInfinity;
    private float volume = 1f;

    /// <summary>Measures clip lengths against <paramref name="seconds"/>, a clock in seconds: the scene's, so that what follows a clip's end depends on the frames played, not on how fast they came.</summary>
    public SilentAudioOutput(Func<double> seconds)
    {
        this.seconds = seconds;
    }

    public AudioClip? Current { get; private set; }

    public bool IsPlaying => Current is not null && seconds() < endsAt;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? volume : Math.Clamp(value, 0f, 1f);
    }

    public void Play(AudioClip clip)
    {
        Current = clip;
        endsAt = seconds() + clip.LengthSeconds;
    }

    public void Stop()
    {
        Current = null;
        endsAt = double.NegativeInfinity;
    }
}
