namespace Wanderer.Engine.Ui;

/// <summary>Easing functions over 0..1 (0 maps to 0, 1 to 1); inputs outside are clamped.</summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;

    public static float Linear(float t) => Clamp(t);

    public static float InQuad(float t) => Clamp(t) * Clamp(t);

    public static float OutQuad(float t) => 1 - ((1 - Clamp(t)) * (1 - Clamp(t)));

    public static float InOutQuad(float t)
    {
        t = Clamp(t);
        return t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2);
    }

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - Clamp(t), 3);

    public static float SmoothStep(float t)
    {
        t = Clamp(t);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Overshoots a little past 1 before settling, for windows that pop in.</summary>
    public static float OutBack(float t)
    {
        t = Clamp(t) - 1;
        return 1 + (t * t * (((BackOvershoot + 1) * t) + BackOvershoot));
    }

    /// <summary>Pulls back a little below 0 before leaving, for windows that pop out.</summary>
    public static float InBack(float t)
    {
        t = Clamp(t);
        return t * t * (((BackOvershoot + 1) * t) - BackOvershoot);
    }

    private static float Clamp(float t) => Math.Clamp(t, 0f, 1f);
}
