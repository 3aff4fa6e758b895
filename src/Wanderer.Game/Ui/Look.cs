using System.Text.Json.Nodes;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Ui;

/// <summary>
/// The look of one game: the theme in use, made from the player's text size and contrast choice as kept in the
/// settings. A change applies at once: the canvas lays its text out again and every themed widget takes its colours anew.
/// </summary>
public sealed class Look
{
    private readonly Canvas canvas;
    private readonly PersistentDataFolder folder;
    private readonly DebugLog log;

    /// <param name="settings">the settings as read at start, from <paramref name="folder"/></param>
    public Look(Canvas canvas, PersistentDataFolder folder, DebugLog log, JsonObject settings)
    {
        this.canvas = canvas;
        this.folder = folder;
        this.log = log;
        // A settings file of an older build has neither member: the standard look at full size.
        bool contrast = SettingsFile.Flag(settings, SettingsFile.HighContrastMember) ?? false;
        int size = Theme.ClampTextSize((int)(SettingsFile.Number(settings, SettingsFile.TextSizeMember) ?? 100));
        Show((contrast ? Theme.HighContrast : Theme.Standard) with { TextSize = size });
    }

    public Theme Theme { get; private set; } = Theme.Standard;

    public bool HighContrast => Theme.RanksNamed;

    /// <summary>Raised after the theme changed, with the new one.</summary>
    public event Action<Theme>? Changed;

    /// <summary>Sets the text size (clamped to the range and its steps) and keeps it.</summary>
    public void SetTextSize(int percent)
    {
        int size = Theme.ClampTextSize(percent);
        if (size == Theme.TextSize)
        {
            return;
        }
        Show(Theme with { TextSize = size });
        SettingsFile.Write(folder, SettingsFile.TextSizeMember, size, log);
    }

    /// <summary>Switches between the standard and the high-contrast look, keeping the text size, and keeps the choice.</summary>
    public void SetHighContrast(bool on)
    {
        if (on == HighContrast)
        {
            return;
        }
        Show((on ? Theme.HighContrast : Theme.Standard) with { TextSize = Theme.TextSize });
        SettingsFile.Write(folder, SettingsFile.HighContrastMember, on, log);
    }

    private void Show(Theme theme)
    {
        Theme = theme;
        canvas.TextSizing = theme.Sizing;
        canvas.FrameWeight = theme.FrameWeight;
        Changed?.Invoke(theme);
    }
}
