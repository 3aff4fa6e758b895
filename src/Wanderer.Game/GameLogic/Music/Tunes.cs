using System.Collections.Immutable;
using Wanderer.Engine.Audio;

namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// The game's background music: four calm tunes in different keys, tempos and voices. Each clip is
/// composed and rendered only when it is first played.
/// </summary>
public static class Tunes
{
    public static readonly ImmutableArray<TuneStyle> Styles =
    [
        // I - vi - IV - V in C, a bell melody over an arpeggio: the morning road.
        new("Dawn Road", 72, TuneStyle.MajorPentatonic, [[0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2]],
            BeatsPerMinute: 76, BarsPerChord: 1, Bars: 16, LeadTimbre.Bell, Arpeggio: true, Seed: 11),
        // i - VI - III - VII in A minor, a slow flute over long chords: mist in the valley.
        new("Mist Valley", 69, TuneStyle.MinorPentatonic, [[0, 3, 7], [-4, 0, 3], [3, 7, 10], [-2, 2, 5]],
            BeatsPerMinute: 62, BarsPerChord: 2, Bars: 16, LeadTimbre.Flute, Arpeggio: false, Seed: 23),
        // I - IV - I - V in F, a flute with a plucked arpeggio: by the fire.
        new("Campfire", 65, TuneStyle.MajorPentatonic, [[0, 4, 7], [5, 9, 12], [0, 4, 7], [-5, -1, 2]],
            BeatsPerMinute: 84, BarsPerChord: 1, Bars: 20, LeadTimbre.Flute, Arpeggio: true, Seed: 37),
        // i - iv - VI - v in D minor, sparse bells: night over the lake.
        new("Night Lake", 74, TuneStyle.MinorPentatonic, [[0, 3, 7], [-7, -4, 0], [-4, 0, 3], [-5, -2, 2]],
            BeatsPerMinute: 58, BarsPerChord: 2, Bars: 16, LeadTimbre.Bell, Arpeggio: false, Seed: 41),
    ];

    /// <summary>One clip per tune; nothing is rendered until a clip's samples are asked for.</summary>
    public static List<AudioClip> Clips() => Styles.Select(Clip).ToList();

    public static AudioClip Clip(TuneStyle style)
    {
        TuneScore score = ScoreWriter.Write(style);
        return new AudioClip(style.Name, ToneRenderer.SampleRate, ToneRenderer.FrameCount(score), () => ToneRenderer.Render(score));
    }
}
