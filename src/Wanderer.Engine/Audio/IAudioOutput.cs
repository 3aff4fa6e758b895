namespace Wanderer.Engine.Audio;

/// <summary>One audio source: plays one clip at a time at a volume from 0 to 1.</summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing whatever was playing.</summary>
    void Play(AudioClip clip);

    void Stop();

    bool IsPlaying { get; }

    /// <summary>The volume, kept within 0 to 1.</summary>
    float Volume { get; set; }
}
