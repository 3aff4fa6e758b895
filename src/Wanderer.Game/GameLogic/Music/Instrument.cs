using System.Collections.Immutable;

namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// A voice built from sines: its partials, envelope and loudness, with an optional vibrato (pitch
/// wobble, as a fraction of the frequency) and tremolo (slow loudness swell, as a fraction).
/// </summary>
public sealed record Instrument(
    ImmutableArray<Partial> Partials,
    Envelope Envelope,
    double Gain,
    double Vibrato = 0,
    double Tremolo = 0);
