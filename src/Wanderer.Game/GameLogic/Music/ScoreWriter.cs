using System.Collections.Immutable;
namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// Writes a tune from its style: a melody that walks the pentatonic scale in four-bar phrases,
/// lands on chord tones on strong beats and comes home to the tonic at the end, over held pad
/// chords, a bass note a bar and, for some tunes, a soft arpeggio.
/// </summary>
public static class ScoreWriter
{
    // Bar rhythms in beats; a negative length is a rest.
    private static readonly ImmutableArray<ImmutableArray<double>> Rhythms =
    [
        [2, 1, 1], [1, 1, 2], [1.5, 0.5, 2], [1, 1, 1, 1], [3, 1], [2, 2], [1, 0.5, 0.5, 2], [2, -1, 1],
    ];

    // The last bar of a phrase breathes: one or two long notes.
    private static readonly ImmutableArray<ImmutableArray<double>> Cadences = [[4], [2, 2], [1, 3]];

    private static readonly ImmutableArray<int> Steps = [-2, -1, -1, 0, 1, 1, 2];

    public static TuneScore Write(TuneStyle style)
    {
        if (style.Bars <= 0 || style.Bars % 4 != 0)
        {
            throw new ArgumentException($"tune {style.Name}: bars must be a positive multiple of four", nameof(style));
        }
        var random = new MusicRandom(style.Seed);
        return new TuneScore(style, Melody(style, random), Pad(style), Bass(style), style.Arpeggio ? Arpeggio(style) : []);
    }

    /// <summary>The pitches the melody may use: the scale from a little below the tonic to an octave above it.</summary>
    public static IReadOnlyList<int> MelodyPitches(TuneStyle style)
    {
        var pitches = new List<int>();
        for (int midi = style.RootMidi - 5; midi <= style.RootMidi + 12; midi++)
        {
            if (InScale(style, midi))
            {
                pitches.Add(midi);
            }
        }
        return pitches;
    }

    public static bool InScale(TuneStyle style, int midi) => style.Scale.Contains(PitchClass(midi - style.RootMidi));

    private static List<ScoreNote> Melody(TuneStyle style, MusicRandom random)
    {
        IReadOnlyList<int> pitches = MelodyPitches(style);
        int index = IndexOf(pitches, style.RootMidi);
        var notes = new List<ScoreNote>();
        for (int bar = 0; bar < style.Bars; bar++)
        {
            int[] chord = ChordClasses(style, bar);
            // A scale note a semitone from a chord tone rubs against the pad; the melody avoids it.
            List<int> allowed = pitches.Where(p => chord.All(c => PitchClass(p - c) is not (1 or 11))).ToList();
            bool phraseEnd = bar % 4 == 3;
            bool lastBar = bar == style.Bars - 1;
            ImmutableArray<double> rhythm = random.Pick(phraseEnd ? Cadences : Rhythms);
            double beat = bar * TuneStyle.BeatsPerBar;
            for (int i = 0; i < rhythm.Length; i++)
            {
                double length = Math.Abs(rhythm[i]);
                if (rhythm[i] < 0)
                {
                    beat += length;
                    continue;
                }
                bool strong = beat % 2 == 0;
                int step = random.Chance(10) ? random.Pick([-3, 3]) : random.Pick(Steps);
                index = Reflect(index + step, pitches.Count);
                int midi = lastBar && i == rhythm.Length - 1
                    ? Nearest(pitches.Where(p => PitchClass(p - style.RootMidi) == 0).ToList(), pitches[index])
                    : Nearest(strong ? ChordTones(allowed, chord) : allowed, pitches[index]);
                index = IndexOf(pitches, midi);
                float velocity = strong ? 0.9f : 0.7f + (random.Next(10) / 100f);
                notes.Add(new ScoreNote(beat, length, midi, velocity));
                beat += length;
            }
        }
        return notes;
    }

    private static List<ScoreNote> Pad(TuneStyle style)
    {
        var notes = new List<ScoreNote>();
        // The last bar has its own home chord, even when it falls inside a longer chord span.
        for (int bar = 0; bar < style.Bars - 1; bar += style.BarsPerChord)
        {
            AddChord(notes, style, bar, Math.Min(style.BarsPerChord, style.Bars - 1 - bar));
        }
        AddChord(notes, style, style.Bars - 1, 1);
        return notes;
    }

    private static void AddChord(List<ScoreNote> notes, TuneStyle style, int bar, int bars)
    {
        foreach (int offset in style.ChordAtBar(bar))
        {
            notes.Add(new ScoreNote(bar * TuneStyle.BeatsPerBar, bars * TuneStyle.BeatsPerBar, style.RootMidi - 12 + offset, 1f));
        }
    }

    private static List<ScoreNote> Bass(TuneStyle style)
    {
        var notes = new List<ScoreNote>();
        for (int bar = 0; bar < style.Bars; bar++)
        {
            int root = PitchClass(style.ChordAtBar(bar)[0]);
            notes.Add(new ScoreNote(bar * TuneStyle.BeatsPerBar, TuneStyle.BeatsPerBar, style.RootMidi - 24 + root, 1f));
        }
        return notes;
    }

    private static List<ScoreNote> Arpeggio(TuneStyle style)
    {
        var notes = new List<ScoreNote>();
        // Up and back down the chord in eighths; the final bar is left to the held chord.
        int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
        for (int bar = 0; bar < style.Bars - 1; bar++)
        {
            IReadOnlyList<int> chord = style.ChordAtBar(bar);
            for (int i = 0; i < order.Length; i++)
            {
                int offset = chord[order[i] % chord.Count];
                notes.Add(new ScoreNote((bar * TuneStyle.BeatsPerBar) + (i * 0.5), 0.5, style.RootMidi + offset, i % 4 == 0 ? 0.6f : 0.45f));
            }
        }
        return notes;
    }

    private static int[] ChordClasses(TuneStyle style, int bar) =>
        style.ChordAtBar(bar).Select(offset => PitchClass(style.RootMidi + offset)).ToArray();

    private static List<int> ChordTones(List<int> allowed, int[] chord)
    {
        List<int> tones = allowed.Where(p => chord.Contains(PitchClass(p))).ToList();
        return tones.Count > 0 ? tones : allowed;
    }

    private static int Nearest(List<int> candidates, int target) =>
        candidates.OrderBy(p => Math.Abs(p - target)).ThenBy(p => p).First();

    private static int IndexOf(IReadOnlyList<int> pitches, int midi)
    {
        for (int i = 0; i < pitches.Count; i++)
        {
            if (pitches[i] == midi)
            {
                return i;
            }
        }
        return 0;
    }

    // Walking past either end of the range turns the melody back instead of sticking at the edge.
    private static int Reflect(int index, int count)
    {
        if (index < 0)
        {
            return Math.Min(-index, count - 1);
        }
        return index >= count ? Math.Max(0, (2 * (count - 1)) - index) : index;
    }

    private static int PitchClass(int semitones) => ((semitones % 12) + 12) % 12;
}
