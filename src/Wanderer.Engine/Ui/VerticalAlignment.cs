/*
 * Decides how much of a label's spare height lies above its text.
 */
namespace Wanderer.Engine.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
