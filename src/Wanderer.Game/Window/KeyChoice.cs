using System.Text.Json.Nodes;
using Wanderer.Engine.Input;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;

namespace Wanderer.Game.Windows;

/// <summary>
/// The keys the player bound in the settings, kept in the settings file as the own keys that differ from the
/// default table (action id to key name). A file of an older build has none, and every key keeps its default.
/// </summary>
public static class KeyChoice
{
    public const string KeysMember = "keys";

    public static KeyBindings Load(PersistentDataFolder folder, DebugLog? log = null) => Load(SettingsFile.Read(folder, log));

    /// <summary>The keys of settings already read.</summary>
    public static KeyBindings Load(JsonObject settings) =>
        KeyBindings.FromKept(
            settings[KeysMember] is JsonObject keys
                ? keys.Where(pair => pair.Value is JsonValue value && value.TryGetValue(out string? _))
                    .Select(pair => KeyValuePair.Create(pair.Key, pair.Value!.GetValue<string>()))
                    .ToList()
                : []);

    public static void Save(PersistentDataFolder folder, KeyBindings bindings, DebugLog? log = null)
    {
        var keys = new JsonObject();
        foreach ((string id, string key) in bindings.Changes())
        {
            keys[id] = key;
        }
        SettingsFile.Write(folder, KeysMember, keys, log);
    }
}
