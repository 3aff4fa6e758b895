namespace Wanderer.Engine.Ui;

/// <summary>
/// A horizontal slider with a value from 0 (left) to 1 (right). Pressing or dragging on it sets the value
/// under the pointer; every change runs <see cref="OnValueChanged"/>.
/// </summary>
public class Slider : Widget
{
    private float value;

    public Slider(string name = "")
        : base(name)
    {
        RaycastTarget = true;
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    public Color TrackColor { get; set; } = new(60, 60, 60);

    public Color FillColor { get; set; } = new(150, 150, 150);

    public Color HandleColor { get; set; } = Color.White;

    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
            {
                return;
            }
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Sets the value without running the listeners, for a screen that shows a stored setting.</summary>
    public void SetValueWithoutNotify(float newValue) => value = Math.Clamp(newValue, 0f, 1f);

    internal void DragTo(float canvasX)
    {
        RectF rect = WorldRect;
        if (Interactable && rect.Width > 0)
        {
            Value = (canvasX - rect.X) / rect.Width;
        }
    }
}
