using System.Text.Json.Nodes;

namespace Wanderer.Desktop;

/// <summary>
/// Where the window stood and how big it was when not on the whole screen, and whether it was on the whole
/// screen: kept in the settings file when the game ends and taken up at the next start.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string Member = "window";

    /// <summary>How much of the window must lie on a screen for the player to reach and drag it.</summary>
    public const int MinimumVisible = 64;

    /// <summary>The kept placement, or null when there is none or it is not whole (a file of an older build has none).</summary>
    public static WindowPlacement? From(JsonNode? node)
    {
        if (node is not JsonObject kept
            || Whole(kept, "x") is not { } x || Whole(kept, "y") is not { } y
            || Whole(kept, "width") is not { } width || Whole(kept, "height") is not { } height
            || width < 100 || height < 100)
        {
            return null;
        }
        bool fullscreen = kept["fullscreen"] is JsonValue value && value.TryGetValue(out bool on) && on;
        return new WindowPlacement(x, y, width, height, fullscreen);
    }

    public JsonObject ToJson() => new()
    {
        ["x"] = X,
        ["y"] = Y,
        ["width"] = Width,
        ["height"] = Height,
        ["fullscreen"] = Fullscreen,
    };

    /// <summary>
    /// Whether enough of the window lies on one of the screens (given as x, y, width, height) to be seen and dragged;
    /// a screen unplugged since the last run leaves it off every screen, and the window then opens centred.
    /// </summary>
    public bool IsOnScreen(IEnumerable<(int X, int Y, int Width, int Height)> screens) =>
        screens.Any(screen =>
            Math.Min(X + Width, screen.X + screen.Width) - Math.Max(X, screen.X) >= MinimumVisible
            && Math.Min(Y + Height, screen.Y + screen.Height) - Math.Max(Y, screen.Y) >= MinimumVisible);

    private static int? Whole(JsonObject kept, string member) =>
        kept[member] is JsonValue value && value.TryGetValue(out double number) && double.IsFinite(number)
            && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : null;
}
