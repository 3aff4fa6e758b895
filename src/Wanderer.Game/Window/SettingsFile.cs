using System.Text.Json;
using System.Text.Json.Nodes;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;

namespace Wanderer.Game.Windows;

/// <summary>
/// The player's settings, kept beside the save in one small JSON object: each setting is a member, and
/// writing one keeps the others. The settings are a comfort, not game state: a damaged file costs only them.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    public const string LocaleMember = "locale";

    public const string VolumeMember = "volume";

    public const string TextSizeMember = "textSize";

    public const string HighContrastMember = "highContrast";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The kept settings; empty when there are none or the file cannot be read (then it is set aside).</summary>
    public static JsonObject Read(PersistentDataFolder folder, DebugLog? log = null) => SettingsJson.Read(folder, FileName, log) ?? [];

    /// <summary>A kept text setting, or null when it is missing or not a text.</summary>
    public static string? Text(PersistentDataFolder folder, string member, DebugLog? log = null) => Text(Read(folder, log), member);

    /// <summary>A text setting of settings already read, or null when it is missing or not a text.</summary>
    public static string? Text(JsonObject settings, string member) =>
        settings[member] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>A kept number setting, or null when it is missing or not a finite number.</summary>
    public static float? Number(PersistentDataFolder folder, string member, DebugLog? log = null) => Number(Read(folder, log), member);

    /// <summary>A number setting of settings already read, or null when it is missing or not a finite number.</summary>
    public static float? Number(JsonObject settings, string member) =>
        settings[member] is JsonValue value && value.TryGetValue(out double number) && double.IsFinite(number) ? (float)number : null;

    /// <summary>A yes-or-no setting of settings already read, or null when it is missing or not one.</summary>
    public static bool? Flag(JsonObject settings, string member) =>
        settings[member] is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    /// <summary>Keeps one setting for the next start, with the others as they were. A failed write is logged and play goes on.</summary>
    public static void Write(PersistentDataFolder folder, string member, JsonNode value, DebugLog? log = null)
    {
        JsonObject root = Read(folder, log);
        root[member] = value;
        try
        {
            folder.WriteAllTextAtomic(FileName, root.ToJsonString(Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Log("settings not saved: " + e.Message);
        }
    }
}
