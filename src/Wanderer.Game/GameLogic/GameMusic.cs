using System.Text.Json.Nodes;
using Wanderer.Engine.Audio;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Music;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic;

/// <summary>
/// The background music: plays a random clip of <see cref="backgroundMusic"/> and, whenever the
/// source falls silent, the next random one, so the music never stops.
/// </summary>
public sealed class GameMusic : GameComponent
{
    public const float StartVolume = 0.9f;

    /// <summary>The audio source; the host's output unless the scene gives another.</summary>
    public IAudioOutput? PlaySound;

    /// <summary>The clips to choose from; the game's generated tunes unless the scene gives others.</summary>
    public List<AudioClip> backgroundMusic
    {
        get => clips ??= composing.GetAwaiter().GetResult();
        init => clips = value;
    }

    private List<AudioClip>? clips;

    // The tunes are composed on a worker from the moment the music is made, while the rest of the scene is built: the
    // first clip is chosen when the scene starts.
    private readonly Task<List<AudioClip>> composing = Task.Run(Tunes.Clips);

    /// <summary>When the clip playing now ends at the earliest, in scene time; until then there is nothing to look at.</summary>
    private double playingUntil;

    private IRandom? clipChance;

    protected override void Start()
    {
        PlaySound ??= Scene.Audio;
        SetVoice(KeptVolume);
        RandomPlay();
    }

    protected override void Update()
    {
        if (PlaySound is { IsPlaying: false })
        {
            RandomPlay();
        }
    }

    protected override double NextUpdateIn => Math.Max(0, playingUntil - Scene.Time.Time);

    protected override void OnDestroy()
    {
        PlaySound?.Stop();
    }

    /// <summary>Plays a clip chosen uniformly; the same clip may come twice in a row.</summary>
    public void RandomPlay()
    {
        // An empty list would have nothing to choose from; the game then stays silent rather than fail every frame.
        if (PlaySound is null || backgroundMusic.Count == 0)
        {
            return;
        }
        // A generator of its own, made at the first choice, so that however the clips fall the gameplay's draws stay as they are.
        clipChance ??= Services.Random.Create();
        int index = clipChance.Range(0, backgroundMusic.Count);
        PlaySound.Play(backgroundMusic[index]);
        playingUntil = Scene.Time.Time + backgroundMusic[index].LengthSeconds;
    }

    /// <summary>The volume the player had set in the settings when the game started, else the starting volume.</summary>
    public float KeptVolume { get; init; } = StartVolume;

    /// <summary>The volume kept in settings already read, else the starting volume.</summary>
    public static float VolumeIn(JsonObject settings) =>
        Math.Clamp(SettingsFile.Number(settings, SettingsFile.VolumeMember) ?? StartVolume, 0f, 1f);

    public float GetVoice() => PlaySound?.Volume ?? StartVolume;

    public void SetVoice(float t)
    {
        if (PlaySound is not null)
        {
            PlaySound.Volume = t;
        }
    }
}
