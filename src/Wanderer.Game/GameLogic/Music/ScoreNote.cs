namespace Wanderer.Game.GameLogic.Music;

/// <summary>One note of a score: when it starts and how long it lasts, in beats; its pitch as a MIDI number; its loudness 0 to 1.</summary>
public readonly record struct ScoreNote(double StartBeat, double Beats, int Midi, float Velocity)
{
    public double EndBeat => StartBeat + Beats;

    public double Frequency => 440.0 * Math.Pow(2.0, (Midi - 69) / 12.0);
}
