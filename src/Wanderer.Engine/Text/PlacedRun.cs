using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Text;

/// <summary>
/// One piece of a laid-out line in one style: draw <see cref="Text"/> with its top-left corner at
/// (<see cref="X"/>, <see cref="Y"/>) of the text block. <see cref="Color"/> null means the label's colour.
/// </summary>
public sealed record PlacedRun(string Text, Color? Color, float FontSize, float X, float Y, float Width);
