namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// The loudness of a tone over time: a smooth rise, a decay toward a sustained level while the note
/// is held, and a smooth release after it. Every part joins the next without a step, which is what
/// keeps notes from clicking.
/// </summary>
public sealed record Envelope(double Attack, double DecayTime, double Sustain, double Release)
{
    /// <summary>The level at <paramref name="t"/> seconds after the note starts, for a note held <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t <= 0)
        {
            return 0;
        }
        double level = Holding(Math.Min(t, held));
        if (t <= held)
        {
            return level;
        }
        double r = (t - held) / Release;
        return r >= 1 ? 0 : level * Smooth(1 - r);
    }

    public double Length(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack)
        {
            return Smooth(t / Attack);
        }
        return Sustain + ((1 - Sustain) * Math.Exp(-(t - Attack) / DecayTime));
    }

    // A raised-cosine step: flat at both ends, so the rise and the release start and stop gently.
    private static double Smooth(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * x));
}
