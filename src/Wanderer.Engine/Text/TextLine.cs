namespace Wanderer.Engine.Text;

/// <summary>One laid-out line: its pieces, its top, its width (trailing spaces not counted) and its height.</summary>
public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float X, float Y, float Width, float Height)
{
    public string Text => string.Concat(Runs.Select(r => r.Text));
}
