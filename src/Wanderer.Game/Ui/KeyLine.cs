using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// A line of the key page: as tall as its help text needs beside the key button at the size the text is drawn, and
/// never lower than the button, so a long help in a wide font or a large text size never runs into the next line.
/// </summary>
public sealed class KeyLine(string name, float buttonRoom, float least) : Widget(name)
{
    /// <summary>The help text, left of the button.</summary>
    public Label? What { get; set; }

    public override float? PreferredHeight(float width) => MathF.Max(least, What?.TextHeight(width - buttonRoom) ?? 0);
}
