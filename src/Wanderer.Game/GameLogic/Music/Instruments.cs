namespace Wanderer.Game.GameLogic.Music;

/// <summary>The voices the tunes are played on; all soft, with slow edges, and few bright partials.</summary>
public static class Instruments
{
    // Two slightly detuned fundamentals beat slowly against each other and give the pad its width.
    public static readonly Instrument Pad = new(
        [new(1, 1), new(1.004, 0.8), new(2, 0.22), new(3.002, 0.06)],
        new Envelope(Attack: 1.4, DecayTime: 4, Sustain: 0.85, Release: 1.8),
        Gain: 0.05,
        Tremolo: 0.08);

    public static readonly Instrument Bass = new(
        [new(1, 1), new(2, 0.25)],
        new Envelope(Attack: 0.05, DecayTime: 1.6, Sustain: 0.55, Release: 0.5),
        Gain: 0.16);

    public static readonly Instrument Bell = new(
        [new(1, 1), new(2.001, 0.3), new(3, 0.1), new(4.2, 0.03)],
        new Envelope(Attack: 0.012, DecayTime: 0.7, Sustain: 0.22, Release: 0.35),
        Gain: 0.2);

    public static readonly Instrument Flute = new(
        [new(1, 1), new(2, 0.16), new(3, 0.05)],
        new Envelope(Attack: 0.09, DecayTime: 2.5, Sustain: 0.8, Release: 0.22),
        Gain: 0.17,
        Vibrato: 0.004);

    public static readonly Instrument Pluck = new(
        [new(1, 1), new(2, 0.2)],
        new Envelope(Attack: 0.006, DecayTime: 0.28, Sustain: 0, Release: 0.12),
        Gain: 0.07);

    public static Instrument LeadOf(LeadTimbre timbre) => timbre == LeadTimbre.Flute ? Flute : Bell;
}
