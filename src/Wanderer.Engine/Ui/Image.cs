namespace Wanderer.Engine.Ui;

/// <summary>
/// A filled rectangle in <see cref="Color"/>, or, when <see cref="Sprite"/> names a picture, that picture tinted by
/// <see cref="Color"/>. It stops the pointer, so a window's background keeps clicks from the screen below.
/// </summary>
public class Image : Widget
{
    public Image(string name = "", Color? color = null)
        : base(name)
    {
        Color = color ?? Color.White;
        RaycastTarget = true;
    }

    private Color color;

    /// <summary>Its alpha decides whether the image hides what lies under it from a reader, so turning fully transparent or back marks it.</summary>
    public Color Color
    {
        get => color;
        set
        {
            bool seeThrough = value.A == 0;
            if (seeThrough != (color.A == 0))
            {
                Changed();
            }
            color = value;
        }
    }

    /// <summary>A picture name the host resolves (see <see cref="Sprites"/>), or null for a plain fill.</summary>
    public string? Sprite { get; set; }
}
