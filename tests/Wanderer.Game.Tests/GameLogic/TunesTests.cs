/*
 * Checks the generated background music at each stage: the written score, the rendered samples,
 * the instrument envelopes and the finished clips. ScoreWriter turns a style into notes,
 * ToneRenderer turns the score into samples, and Tunes.Clips wraps the tunes as clips that render
 * on first use. The per-tune theories take their cases from Tunes.Styles, so a style added there
 * is tested without any change here, provided its name is unique.
 */
using Wanderer.Engine.Audio;
using Wanderer.Game.GameLogic.Music;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class TunesTests
{
    public static TheoryData<string> Names => [.. Tunes.Styles.Select(s => s.Name)];

    private static TuneStyle Style(string name) => Tunes.Styles.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Melody_stays_in_the_pentatonic_scale_clear_of_the_chords_and_ends_on_the_tonic(string name)
    {
        TuneStyle style = Style(name);
        TuneScore score = ScoreWriter.Write(style);
        Assert.NotEmpty(score.Melody);
        foreach (ScoreNote note in score.Melody)
        {
            Assert.True(ScoreWriter.InScale(style, note.Midi), $"{note} is outside the scale");
            int bar = (int)(note.StartBeat / TuneStyle.BeatsPerBar);
            foreach (int chordTone in style.ChordAtBar(bar))
            {
                // The remainder in C# keeps the sign of the left side, so 12 is added and the
                // remainder taken again: a note one semitone below the chord tone gives -1, then
                // 11. Both 1 and 11 are a semitone clash, whatever the octave.
                int interval = (((note.Midi - (style.RootMidi + chordTone)) % 12) + 12) % 12;
                Assert.True(interval is not (1 or 11), $"{note} rubs against the chord of bar {bar}");
            }
        }
        ScoreNote last = score.Melody[^1];
        // Only the remainder counts, so the tune may end on the tonic of any octave.
        Assert.Equal(0, (last.Midi - style.RootMidi) % 12);
        Assert.Equal(score.TotalBeats, last.EndBeat);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Rendered_clip_is_calm_audible_and_silent_at_both_ends(string name)
    {
        float[] samples = ScoreWriter.Write(Style(name)) is var score ? ToneRenderer.Render(score) : [];
        double seconds = (double)samples.Length / ToneRenderer.SampleRate;
        Assert.InRange(seconds, 30, 90);
        // The loudest sample must match the renderer's peak to three decimals, so every tune comes
        // out equally loud at its highest point.
        Assert.Equal(ToneRenderer.Peak, samples.Max(Math.Abs), 3);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.InRange(rms, 0.05, 0.5);
        // The next clip starts where this one stops: both ends at silence leave no click between them.
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // A hundredth of a second of samples, checked at each end to stay within 0.02 of silence.
        int edge = ToneRenderer.SampleRate / 100;
        Assert.All(samples[..edge], s => Assert.InRange(s, -0.02f, 0.02f));
        Assert.All(samples[^edge..], s => Assert.InRange(s, -0.02f, 0.02f));
    }

    public static TheoryData<string, double> InstrumentsAndHeldTimes()
    {
        var data = new TheoryData<string, double>();
        foreach (string name in new[] { "Pad", "Bass", "Bell", "Flute", "Pluck" })
        {
            // Held shorter than the attack, about as long, and much longer.
            foreach (double held in new[] { 0.005, 0.1, 3.0 })
            {
                data.Add(name, held);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(InstrumentsAndHeldTimes))]
    public void Every_note_rises_from_and_falls_back_to_silence_without_a_step(string name, double held)
    {
        // The instrument is looked up by field name through reflection, so renaming a field in
        // Instruments breaks this test at run time, not at compile time.
        Envelope envelope = ((Instrument)typeof(Instruments).GetField(name)!.GetValue(null)!).Envelope;
        double dt = 1.0 / ToneRenderer.SampleRate;
        // The steepest a raised-cosine edge gets, per sample; a step (a click) would be far above it.
        double limit = Math.PI / (2 * Math.Min(envelope.Attack, envelope.Release)) * dt * 1.01;
        double previous = envelope.Level(0, held);
        Assert.Equal(0, previous);
        // The loop runs up to one sample past the envelope's length, so the last level read lies
        // at or beyond its end and must be exactly zero.
        for (double t = dt; t <= envelope.Length(held) + dt; t += dt)
        {
            double level = envelope.Level(t, held);
            Assert.True(Math.Abs(level - previous) <= limit, $"step of {Math.Abs(level - previous)} at {t:0.0000} s");
            previous = level;
        }
        Assert.Equal(0, previous);
    }

    [Fact]
    public void Tunes_differ_in_key_tempo_and_melody()
    {
        // Key and tempo are compared as a pair: two tunes may share one of them but not both.
        Assert.Equal(Tunes.Styles.Length, Tunes.Styles.Select(s => (s.RootMidi, s.BeatsPerMinute)).Distinct().Count());
        // Compared as interval sequences, so a copy in another key would still count as the same tune.
        List<string> shapes = Tunes.Styles
            .Select(s => ScoreWriter.Write(s).Melody)
            .Select(m => string.Join(",", m.Zip(m.Skip(1), (a, b) => b.Midi - a.Midi)))
            .ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void Clips_are_rendered_only_when_their_samples_are_first_asked_for()
    {
        List<AudioClip> clips = Tunes.Clips();
        Assert.True(clips.Count >= 3);
        Assert.All(clips, c => Assert.False(c.IsRendered));
        // Arguments are evaluated left to right, so FrameCount is read before Samples triggers the
        // rendering. The length announced in advance must match what is then rendered.
        Assert.Equal(clips[0].FrameCount, clips[0].Samples.Length);
        Assert.True(clips[0].IsRendered);
    }
}
