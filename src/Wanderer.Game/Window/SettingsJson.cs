using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Windows;

/// <summary>
/// Reads a settings file of the data folder the way the save is read: strictly (a member given twice is
/// refused, as is anything but one object), and a file that cannot be read is moved aside under a new
/// name, never used again nor overwritten, while the defaults serve. What became of it is logged after
/// <see cref="SetAsidePrefix"/> and kept by the folder for the start-up notice.
/// </summary>
public static class SettingsJson
{
    public const string SetAsidePrefix = "settings set aside: ";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The file's object; null when there is none or it could not be read (then it is set aside).</summary>
    public static JsonObject? Read(PersistentDataFolder folder, string fileName, DebugLog? log)
    {
        if (!folder.Exists(fileName) && !folder.IsFolder(fileName))
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(folder.ReadAllText(fileName), documentOptions: Strict) as JsonObject
                ?? throw new JsonException("not a JSON object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            string? aside = SetAside(folder, fileName);
            string what = fileName + (aside is null ? " could not be moved" : " kept as " + aside) + " (" + e.Message + "); the defaults are used";
            folder.TellSetAside(what);
            log?.Log(SetAsidePrefix + what);
            return null;
        }
    }

    private static string? SetAside(PersistentDataFolder folder, string fileName)
    {
        string name = fileName + FileHandler.UnreadableInfix + "1";
        for (int n = 2; folder.Exists(name) || folder.IsFolder(name); n++)
        {
            name = fileName + FileHandler.UnreadableInfix + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            return folder.MoveAside(fileName, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
