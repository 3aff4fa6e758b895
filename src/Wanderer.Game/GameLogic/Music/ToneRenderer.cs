using System.Collections.Immutable;
namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// Plays a score into mono PCM: each voice on its instrument, an echo on the melody voices, the mix
/// scaled to a fixed peak, and a short fade at both ends so the clip starts and stops at silence.
/// </summary>
public static class ToneRenderer
{
    public const int SampleRate = 32000;

    public const float Peak = 0.7f;

    /// <summary>Time after the last bar for the held notes and the echo to die away.</summary>
    public const double TailSeconds = 3.0;

    private const double FadeInSeconds = 0.2;

    private const double FadeOutSeconds = 2.0;

    private const int TableSize = 4096;

    private const int ControlBlock = 32;

    private static readonly ImmutableArray<float> SineTable = BuildSineTable();

    public static int FrameCount(TuneScore score) =>
        (int)Math.Ceiling(((score.TotalBeats * score.Style.SecondsPerBeat) + TailSeconds) * SampleRate);

    public static float[] Render(TuneScore score)
    {
        int frames = FrameCount(score);
        double secondsPerBeat = score.Style.SecondsPerBeat;
        var bed = new float[frames];
        var lead = new float[frames];
        AddVoice(bed, score.Pad, Instruments.Pad, secondsPerBeat);
        AddVoice(bed, score.Bass, Instruments.Bass, secondsPerBeat);
        AddVoice(lead, score.Melody, Instruments.LeadOf(score.Style.Lead), secondsPerBeat);
        AddVoice(lead, score.Arpeggio, Instruments.Pluck, secondsPerBeat);
        // An echo three eighths of a beat apart sits off the beat and gives the melody room.
        AddEcho(lead, (int)(0.75 * secondsPerBeat * SampleRate), feedback: 0.32f, mix: 0.4f);
        for (int i = 0; i < frames; i++)
        {
            bed[i] += lead[i];
        }
        Normalize(bed);
        Fade(bed);
        return bed;
    }

    private static void AddVoice(float[] buffer, IReadOnlyList<ScoreNote> notes, Instrument instrument, double secondsPerBeat)
    {
        foreach (ScoreNote note in notes)
        {
            AddTone(buffer, note, instrument, secondsPerBeat);
        }
    }

    private static void AddTone(float[] buffer, ScoreNote note, Instrument instrument, double secondsPerBeat)
    {
        int first = (int)(note.StartBeat * secondsPerBeat * SampleRate);
        double held = note.Beats * secondsPerBeat;
        int count = Math.Min(buffer.Length - first, (int)Math.Ceiling(instrument.Envelope.Length(held) * SampleRate));
        int partialCount = instrument.Partials.Length;
        double[] gains = instrument.Partials.Select(p => p.Gain).ToArray();
        var phases = new double[partialCount];
        var steps = new double[partialCount];
        double gain = instrument.Gain * note.Velocity;
        // Each note swells on its own phase, so the pad's tones do not rise and fall together.
        double tremoloPhase = (note.Midi % 7) / 7.0;
        double level = 0;
        for (int block = 0; block < count; block += ControlBlock)
        {
            // Loudness and pitch bend change slowly: worked out once a block and eased across it.
            double t = (double)(block + ControlBlock) / SampleRate;
            double target = gain * instrument.Envelope.Level(t, held) * (1 + (instrument.Tremolo * Sine((0.23 * t) + tremoloPhase)));
            // The vibrato creeps in after the note has sounded a little, as a player's would.
            double bend = 1 + (instrument.Vibrato * Math.Min(1, t / 0.4) * Sine(5.0 * t));
            for (int p = 0; p < partialCount; p++)
            {
                steps[p] = note.Frequency * instrument.Partials[p].Ratio * bend / SampleRate;
            }
            int end = Math.Min(count, block + ControlBlock);
            double slope = (target - level) / ControlBlock;
            for (int n = block; n < end; n++)
            {
                double sample = 0;
                for (int p = 0; p < partialCount; p++)
                {
                    sample += gains[p] * TableSine(phases[p]);
                    // Kept within one turn so the table lookup needs no floor.
                    phases[p] += steps[p];
                    if (phases[p] >= 1)
                    {
                        phases[p] -= 1;
                    }
                }
                level += slope;
                buffer[first + n] += (float)(sample * level);
            }
        }
    }

    private static void AddEcho(float[] buffer, int delay, float feedback, float mix)
    {
        var wet = new float[buffer.Length];
        for (int i = delay; i < buffer.Length; i++)
        {
            wet[i] = buffer[i - delay] + (feedback * wet[i - delay]);
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += mix * wet[i];
        }
    }

    private static void Normalize(float[] buffer)
    {
        float max = 0;
        foreach (float s in buffer)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        if (max == 0)
        {
            return;
        }
        float scale = Peak / max;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }

    private static void Fade(float[] buffer)
    {
        int inFrames = Math.Min(buffer.Length, (int)(FadeInSeconds * SampleRate));
        int outFrames = Math.Min(buffer.Length, (int)(FadeOutSeconds * SampleRate));
        for (int i = 0; i < inFrames; i++)
        {
            buffer[i] *= (float)i / inFrames;
        }
        for (int i = 0; i < outFrames; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / outFrames;
        }
    }

    /// <summary>The sine of a phase given in whole turns.</summary>
    private static double Sine(double turns) => TableSine(turns - Math.Floor(turns));

    /// <summary>The sine of a phase in [0, 1) turns, from a table: far cheaper than Math.Sin per sample.</summary>
    private static double TableSine(double turns)
    {
        double x = turns * TableSize;
        int i = (int)x;
        double frac = x - i;
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * frac);
    }

    private static ImmutableArray<float> BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }
        return [.. table];
    }
}
