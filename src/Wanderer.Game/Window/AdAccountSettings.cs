using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wanderer.Engine.Ads;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;

namespace Wanderer.Game.Windows;

/// <summary>
/// The media's ad account, read from "ads.json" in the data folder, each value overridden by its
/// environment variable, each missing or malformed one replaced by a harmless value that the local
/// service accepts. A bad value is named in the log; the key itself never is.
/// </summary>
public static class AdAccountSettings
{
    public const string FileName = "ads.json";

    public static readonly AdAccount Defaults = new(1000000, "Wanderer", new string('0', 64), "local", new string('0', 18));

    private static readonly ImmutableArray<Setting> Settings =
    [
        new("mediaId", "WANDERER_AD_MEDIA_ID", "a seven-digit number", v => v.Length == 7 && v.All(char.IsAsciiDigit) && v[0] != '0'),
        new("mediaName", "WANDERER_AD_MEDIA_NAME", "a name of 1 to 64 characters", v => v.Trim().Length is > 0 and <= 64),
        new("mediaKey", "WANDERER_AD_MEDIA_KEY", "64 letters and digits", v => IsAlphanumeric(v, 64)),
        new("channel", "WANDERER_AD_CHANNEL", "a name of 1 to 64 characters", v => v.Trim().Length is > 0 and <= 64),
        new("clientId", "WANDERER_AD_CLIENT_ID", "18 letters and digits", v => IsAlphanumeric(v, 18)),
    ];

    /// <param name="environment">reads an environment variable (tests pass their own)</param>
    public static AdAccount Load(PersistentDataFolder folder, DebugLog log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        JsonObject? file = ReadFile(folder, log);
        string[] values = new string[Settings.Length];
        string[] defaults = [Defaults.MediaId.ToString(CultureInfo.InvariantCulture), Defaults.MediaName, Defaults.MediaKey, Defaults.Channel, Defaults.ClientId];
        for (int i = 0; i < Settings.Length; i++)
        {
            values[i] = Settings[i].Read(file, environment, log) ?? defaults[i];
        }
        var account = new AdAccount(int.Parse(values[0], CultureInfo.InvariantCulture), values[1], values[2], values[3], values[4]);
        log.Log("ad account: " + account);
        return account;
    }

    private static JsonObject? ReadFile(PersistentDataFolder folder, DebugLog log) => SettingsJson.Read(folder, FileName, log);

    private static bool IsAlphanumeric(string value, int length) => value.Length == length && value.All(char.IsAsciiLetterOrDigit);

    private sealed record Setting(string Member, string Variable, string Form, Func<string, bool> IsValid)
    {
        /// <summary>The environment's value, else the file's, else null; a malformed one is reported by name and passed over.</summary>
        public string? Read(JsonObject? file, Func<string, string?> environment, DebugLog log)
        {
            string? fromEnvironment = environment(Variable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return Checked(fromEnvironment, Variable, log);
            }
            JsonNode? member = file?[Member];
            if (member is null)
            {
                return null;
            }
            // A number is as good as its digits: "mediaId": 1234567.
            string text = member.GetValueKind() is JsonValueKind.String or JsonValueKind.Number ? member.ToString() : "";
            return Checked(text, $"{FileName} member \"{Member}\"", log);
        }

        private string? Checked(string value, string source, DebugLog log)
        {
            if (IsValid(value))
            {
                return value;
            }
            log.Log($"ad settings: {source} is not {Form}; the default is used");
            return null;
        }
    }
}
