namespace Wanderer.Engine.Ui;

/// <summary>
/// A curve through keyframes: between two keys it follows the cubic Hermite spline of their values and tangents;
/// before the first key and after the last it holds their values. A curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Samples an ease function over times 0..1 into a curve from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static AnimationCurve FromFunction(Func<float, float> ease, float from, float to, int samples = 16)
    {
        samples = Math.Max(2, samples);
        var keys = new Keyframe[samples];
        float step = 1f / (samples - 1);
        float range = to - from;
        for (int i = 0; i < samples; i++)
        {
            float t = i * step;
            float low = MathF.Max(0, t - (step / 2));
            float high = MathF.Min(1, t + (step / 2));
            float slope = range * (ease(high) - ease(low)) / (high - low);
            keys[i] = new Keyframe(t, from + (range * ease(t)), slope, slope);
        }
        return new AnimationCurve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        int next = 1;
        while (keys[next].Time < time)
        {
            next++;
        }
        Keyframe a = keys[next - 1];
        Keyframe b = keys[next];
        float span = b.Time - a.Time;
        if (span <= 0)
        {
            return b.Value;
        }
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2 * s3) - (3 * s2) + 1;
        float h10 = s3 - (2 * s2) + s;
        float h01 = (-2 * s3) + (3 * s2);
        float h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
