using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// What a value of the status bar just changed by: the change ("−3", "+20") beside the value's caption and the value
/// in the same colour, red for a loss and green for a gain, for <see cref="Seconds"/> of the scene's clock. Then the
/// value takes its resting colour again and nothing is left running, so a window at rest may sleep.
/// </summary>
public sealed class StatFlash
{
    public const float Seconds = 1.2f;

    private const char Minus = '\u2212';

    private readonly Label value;
    private readonly Label change;
    private float? shown;
    private float whole;
    private Color resting = Color.White;
    private Coroutine? ending;

    public StatFlash(Label value, Label change)
    {
        this.value = value;
        this.change = change;
        change.SetActive(false);
    }

    public bool Flashing => change.ActiveSelf;

    /// <summary>Another player is shown: his first values do not flash.</summary>
    public void Forget() => shown = null;

    /// <summary>
    /// Shows <paramref name="now"/> in <paramref name="rest"/>, the colour it keeps once any flash has ended. A change
    /// of the value as written (to two decimals) from the one shown before, out of the same whole, flashes; the first
    /// value shown, and one out of another whole (another soul worn), do not.
    /// </summary>
    public void Show(GameComponent owner, float now, float total, Color rest, Theme theme)
    {
        resting = rest;
        float? before = shown;
        bool sameWhole = total == whole;
        now = MathF.Round(now, 2, MidpointRounding.AwayFromZero);
        (shown, whole) = (now, total);
        if (before is { } last && sameWhole && now != last)
        {
            Start(owner, now - last, theme);
        }
        value.Color = Flashing ? change.Color : resting;
    }

    private void Start(GameComponent owner, float by, Theme theme)
    {
        if (ending is not null)
        {
            owner.StopCoroutine(ending);
        }
        change.Text = (by < 0 ? Minus.ToString() : "+") + NumberText.UpToTwoDecimals(MathF.Abs(by));
        change.Color = by < 0 ? theme.Danger : theme.Can;
        change.SetActive(true);
        ending = owner.StartCoroutine(EndLater());
    }

    private IEnumerator<Wait?> EndLater()
    {
        yield return Wait.Seconds(Seconds);
        change.SetActive(false);
        value.Color = resting;
        ending = null;
    }
}
