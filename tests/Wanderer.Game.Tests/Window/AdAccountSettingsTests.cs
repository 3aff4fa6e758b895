/*
 * Exercises the loading of the advertising account from a JSON file and environment variables. The
 * Load helper writes the given file, if any, into a temporary folder, runs the loader with a
 * dictionary in place of the real environment, and hands back the account with the recent log
 * lines. The tests pin the precedence of variable over file over default, and that a malformed
 * value is named in the log but not repeated there.
 */
using Wanderer.Engine.Ads;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class AdAccountSettingsTests
{
    /// <summary>
    /// Sixty-four letters and digits, as the loader demands of a media key; its last four, yz12,
    /// are the part the log may show.
    /// </summary>
    private const string Key = "abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGHIJKLMNOPQRSTUVWXyz12";

    /// <summary>
    /// A null file leaves the settings file absent; a variable missing from the dictionary, or no
    /// dictionary, reads as null.
    /// </summary>
    private static (AdAccount Account, IReadOnlyList<string> Log) Load(string? file, Dictionary<string, string>? environment = null)
    {
        using var folder = new TempFolder();
        var data = new PersistentDataFolder(folder.Path);
        if (file is not null)
        {
            data.WriteAllTextAtomic(AdAccountSettings.FileName, file);
        }
        using var log = new DebugLog();
        AdAccount account = AdAccountSettings.Load(data, log, name => environment?.GetValueOrDefault(name));
        return (account, log.Recent);
    }

    [Fact]
    public void WithoutSettingsTheHarmlessDefaultsServe()
    {
        (AdAccount account, _) = Load(null);
        Assert.Equal(AdAccountSettings.Defaults, account);
    }

    [Fact]
    public void TheFileGivesTheAccountAndEachEnvironmentVariableOverridesItsValue()
    {
        // With two dollar signs only doubled braces interpolate, so the JSON's own single braces
        // stay literal.
        string file = $$"""{ "mediaId": 5123456, "mediaName": "Wanderer CN", "mediaKey": "{{Key}}", "channel": "steam", "clientId": "ABCDEF123456789012" }""";

        (AdAccount account, IReadOnlyList<string> log) = Load(file, new() { ["WANDERER_AD_CHANNEL"] = "itch", ["WANDERER_AD_MEDIA_ID"] = "7000001" });

        // Media id and channel come from the variables, in place of 5123456 and steam; the other
        // three values still come from the file.
        Assert.Equal(new AdAccount(7000001, "Wanderer CN", Key, "itch", "ABCDEF123456789012"), account);
        string line = Assert.Single(log);
        Assert.Equal("ad account: media 7000001 (Wanderer CN), key ****yz12 (64 characters), channel itch, client ABCDEF123456789012", line);
    }

    [Theory]
    [InlineData("""{ "mediaId": 123 }""", "ads.json member \"mediaId\" is not a seven-digit number")]
    [InlineData("""{ "mediaKey": "short-and-secret" }""", "ads.json member \"mediaKey\" is not 64 letters and digits")]
    [InlineData("""{ "clientId": ["x"] }""", "ads.json member \"clientId\" is not 18 letters and digits")]
    [InlineData("""{ "mediaName": "   " }""", "ads.json member \"mediaName\" is not a name of 1 to 64 characters")]
    public void AMalformedValueIsNamedAndReplacedByItsDefaultAndASecretIsNeverEchoed(string file, string problem)
    {
        (AdAccount account, IReadOnlyList<string> log) = Load(file);

        // Each case gives one bad member and leaves the others out, so the whole account must
        // equal the defaults.
        Assert.Equal(AdAccountSettings.Defaults, account);
        Assert.Contains(log, l => l.StartsWith("ad settings: " + problem, StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("short-and-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void AMalformedEnvironmentValueIsNamedByItsVariable()
    {
        (AdAccount account, IReadOnlyList<string> log) = Load(null, new() { ["WANDERER_AD_MEDIA_KEY"] = "leaked!" });

        Assert.Equal(AdAccountSettings.Defaults.MediaKey, account.MediaKey);
        // Compared as a whole line, so the closing note that the default is used is checked too.
        Assert.Contains("ad settings: WANDERER_AD_MEDIA_KEY is not 64 letters and digits; the default is used", log);
        Assert.DoesNotContain(log, l => l.Contains("leaked!", StringComparison.Ordinal));
    }
}
