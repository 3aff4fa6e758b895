/*
 * Names three choices of horizontal alignment.
 */
namespace Wanderer.Engine.Ui;

public enum HorizontalAlignment
{
    /// <summary>
    /// Value 0, so an unset field starts as this.
    /// </summary>
    Left,
    Center,
    Right,
}
