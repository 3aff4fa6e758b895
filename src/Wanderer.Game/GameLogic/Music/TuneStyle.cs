using System.Collections.Immutable;

namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// What makes one tune: its key and pentatonic scale, tempo, chord progression and voices. The
/// melody itself is written from <see cref="Seed"/>.
/// </summary>
/// <param name="RootMidi">The key's tonic as a MIDI number in the melody's octave.</param>
/// <param name="Scale">The five pentatonic steps above the tonic, in semitones.</param>
/// <param name="Chords">Each chord as semitone offsets from the tonic; the first is the chord's root.</param>
/// <param name="BarsPerChord">How many four-beat bars each chord holds.</param>
/// <param name="Bars">Length of the tune in bars (a multiple of four: the melody is built in four-bar phrases).</param>
public sealed record TuneStyle(
    string Name,
    int RootMidi,
    ImmutableArray<int> Scale,
    ImmutableArray<ImmutableArray<int>> Chords,
    double BeatsPerMinute,
    int BarsPerChord,
    int Bars,
    LeadTimbre Lead,
    bool Arpeggio,
    ulong Seed)
{
    public const int BeatsPerBar = 4;

    public static readonly ImmutableArray<int> MajorPentatonic = [0, 2, 4, 7, 9];

    public static readonly ImmutableArray<int> MinorPentatonic = [0, 3, 5, 7, 10];

    public double SecondsPerBeat => 60.0 / BeatsPerMinute;

    /// <summary>The chord under a bar; the last bar always comes home to the first chord, so the tune ends at rest.</summary>
    public ImmutableArray<int> ChordAtBar(int bar) => bar >= Bars - 1 ? Chords[0] : Chords[bar / BarsPerChord % Chords.Length];
}
