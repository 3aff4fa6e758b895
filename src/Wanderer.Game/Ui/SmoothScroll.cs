using System.Numerics;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// Eases the jumps of a scroll view: a wheel notch or a key that brings a line into view moves the list
/// there over a few frames instead of at once. Small moves, as a drag makes every frame, are followed at
/// once, so the list stays under the finger.
/// </summary>
public sealed class SmoothScroll : GameComponent
{
    /// <summary>Moves up to this size in one frame are a drag's and are not eased.</summary>
    public const float FollowAtOnce = 16;

    /// <summary>How fast the shown offset closes on the target: the share of the distance left per second's worth of frames.</summary>
    public const float Rate = 18;

    /// <summary>The scroll indicator, stretched over its parent's height: it shows where the view is and how much of the list it shows; hidden when nothing scrolls.</summary>
    public Image? thumb;

    /// <summary>The shortest indicator, as a share of its track.</summary>
    public const float MinThumb = 0.12f;

    private ScrollView? view;
    private float shown;
    private float target;

    /// <summary>
    /// Due only while a jump is being eased. At rest the list moves only by input, which wakes the window and
    /// steps the scene anyway, so a resting window with a list on screen can sleep.
    /// </summary>
    protected override double NextUpdateIn => shown != target ? 0 : double.PositiveInfinity;

    protected override void Awake()
    {
        view = Node as ScrollView;
        shown = target = view?.ScrollOffset ?? 0;
    }

    protected override void Update()
    {
        if (view is null)
        {
            return;
        }
        float now = view.ScrollOffset;
        if (now != shown)
        {
            // Input moved the list from where it was shown: a drag is followed as it is, a jump is added
            // to where the list was going, so two quick wheel notches go twice as far.
            float moved = now - shown;
            if (MathF.Abs(moved) <= FollowAtOnce)
            {
                shown = target = now;
            }
            else
            {
                target = Math.Clamp(target + moved, 0, view.MaxScrollOffset);
            }
        }
        if (shown != target)
        {
            float step = MathF.Min(1, Rate * Scene.Time.DeltaTime);
            shown += (target - shown) * step;
            if (MathF.Abs(target - shown) < 0.5f)
            {
                shown = target;
            }
        }
        view.ScrollOffset = shown;
        // The clamp may have moved the offset (a shorter list after a rebuild).
        shown = view.ScrollOffset;
        ShowThumb();
    }

    private void ShowThumb()
    {
        if (thumb is null)
        {
            return;
        }
        (float start, float length) = view!.Thumb;
        thumb.SetActive(length < 1);
        if (length < MinThumb)
        {
            // A long list would make a mark too small to see; the travel left is shared out the same way.
            start *= (1 - MinThumb) / (1 - length);
            length = MinThumb;
        }
        thumb.AnchorMin = new Vector2(0, start);
        thumb.AnchorMax = new Vector2(1, start + length);
        thumb.SizeDelta = Vector2.Zero;
        thumb.AnchoredPosition = Vector2.Zero;
        thumb.Pivot = Vector2.Zero;
    }
}
