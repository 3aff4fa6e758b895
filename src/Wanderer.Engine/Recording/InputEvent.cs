namespace Wanderer.Engine.Recording;

/// <summary>What the player's input did to a control.</summary>
public enum InputEventKind
{
    /// <summary>A button was pressed: clicked, or by a key of its action.</summary>
    Press,

    /// <summary>A slider was moved to <see cref="InputEvent.Value"/>.</summary>
    Slide,

    /// <summary>An input field's edit ended with the text <see cref="InputEvent.Value"/>.</summary>
    Edit,
}

/// <summary>
/// One input the game acted on, named by the control it reached (<see cref="WidgetPath"/>), not by where the
/// pointer was: the same journey then replays in a window of another size, with other fonts or headless.
/// A key press keeps the key and the action it did, so a recording stays readable after keys are bound otherwise.
/// </summary>
public sealed record InputEvent(long Frame, InputEventKind Kind, string Path, string? Value = null, string? Key = null, string? Action = null);
