namespace Wanderer.Desktop;

/// <summary>The CPU time of each frame (scene step, layout and drawing, not the wait for the screen), for the log's figures.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> millis = [];

    public int Count => millis.Count;

    public void Add(double ms) => millis.Add(ms);

    /// <summary>Median and 99th percentile in milliseconds, skipping the first frames (atlases and JIT warm up there).</summary>
    public (double Median, double P99) Summary(int skip)
    {
        double[] sorted = millis.Skip(Math.Min(skip, Math.Max(0, millis.Count - 1))).Order().ToArray();
        if (sorted.Length == 0)
        {
            return (0, 0);
        }
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)]);
    }

    /// <summary>The frames after the first <paramref name="skip"/> that took longer than <paramref name="limitMs"/>, and the slowest of them: the stalls a player sees.</summary>
    public (int Count, double Slowest) Stalls(int skip, double limitMs)
    {
        double[] later = millis.Skip(Math.Min(skip, millis.Count)).ToArray();
        return (later.Count(ms => ms > limitMs), later.DefaultIfEmpty(0).Max());
    }

    /// <summary>The figures as the log gives them: median, 99th percentile and the stalls over <paramref name="limitMs"/>.</summary>
    public string Describe(int skip, double limitMs)
    {
        (double median, double p99) = Summary(skip);
        (int stalls, double slowest) = Stalls(skip, limitMs);
        return $"CPU per frame median {median:0.00} ms, 99th percentile {p99:0.00} ms, over {limitMs} ms {stalls} (slowest {slowest:0.0} ms)";
    }
}
