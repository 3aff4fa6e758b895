using Raylib_cs;
using Wanderer.Engine.Audio;

namespace Wanderer.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. A clip's samples are rendered on a worker thread the first time
/// it plays, so a generated tune never holds up a frame; until they are ready the clip counts as
/// playing, and the sound starts on the main thread as soon as they are.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private Sound sound;
    private bool hasSound;
    private Task<short[]>? pending;
    private AudioClip? pendingClip;
    private readonly Action<string> log;
    private float volume = 1f;
    private double silentUntil = double.NegativeInfinity;

    private RaylibAudioOutput(Action<string> log)
    {
        this.log = log;
    }

    /// <summary>Opens the sound device; null when there is none (the caller then stays silent).</summary>
    public static RaylibAudioOutput? Open(Action<string> log)
    {
        string printed = NativeErrorOutput.Capture(Raylib.InitAudioDevice);
        foreach (string line in printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            log("audio: " + line);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }
        return new RaylibAudioOutput(log);
    }

    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            volume = Math.Clamp(value, 0f, 1f);
            if (hasSound)
            {
                Raylib.SetSoundVolume(sound, volume);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (pending is not null)
            {
                if (!pending.IsCompleted)
                {
                    return true;
                }
                StartPending();
            }
            return (hasSound && Raylib.IsSoundPlaying(sound)) || Raylib.GetTime() < silentUntil;
        }
    }

    public void Play(AudioClip clip)
    {
        UnloadSound();
        silentUntil = double.NegativeInfinity;
        pendingClip = clip;
        // Rendering and the conversion to 16-bit both happen off the main thread.
        pending = Task.Run(() => ToPcm16(clip.Samples));
    }

    public void Stop()
    {
        pending = null;
        pendingClip = null;
        UnloadSound();
    }

    public void Dispose()
    {
        Stop();
        Raylib.CloseAudioDevice();
    }

    private unsafe void StartPending()
    {
        Task<short[]> task = pending!;
        AudioClip clip = pendingClip!;
        pending = null;
        pendingClip = null;
        if (!task.IsCompletedSuccessfully)
        {
            // A clip that cannot be made is sat out for its length, so the player moves on instead of retrying every frame.
            log($"music clip {clip.Name} could not be rendered: {task.Exception?.InnerException?.Message}");
            silentUntil = Raylib.GetTime() + clip.LengthSeconds;
            return;
        }
        short[] pcm = task.Result;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound keeps its own copy of the samples.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        hasSound = true;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    private void UnloadSound()
    {
        if (hasSound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSound(sound);
            hasSound = false;
        }
    }
}
