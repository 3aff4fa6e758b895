/*
 * Checks how the starting language is chosen: a request comes first, then the saved choice, then
 * the environment variables, then the UI culture, all within the locales on offer. The environment
 * is passed in as a function, so the machine's own settings play no part. xUnit creates a new
 * instance for every case, which gives each its own temporary folder for the settings file.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Storage;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class LocaleChoiceTests : IDisposable
{
    private readonly TempFolder dir = new();

    private PersistentDataFolder Folder => new(dir.Path);

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("zh_CN.UTF-8", "en_US.UTF-8", "", "zh-Hans")] // LC_ALL outranks LANG
    [InlineData("", "zh_TW.UTF-8", "", "zh-Hans")] // an empty variable counts as unset
    [InlineData(null, "C", "zh-CN", "en")] // an explicit C locale is not Chinese
    [InlineData(null, "en_GB.UTF-8", "", "en")]
    [InlineData(null, null, "zh-Hans", "zh-Hans")] // nothing set: the UI culture decides
    [InlineData(null, null, "", "en")] // invariant culture: English
    public void TheSystemLanguageFollowsTheEnvironmentThenTheCulture(string? lcAll, string? lang, string culture, string expected)
    {
        // An unset variable is a null value here, and a name outside the two also yields null.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };
        Locale chosen = LocaleChoice.FromSystem(name => env.GetValueOrDefault(name), culture);
        Assert.Equal(expected, chosen.Code);
    }

    [Fact]
    public void ASavedChoiceOutranksTheSystemAndARequestOutranksBoth()
    {
        static string? Chinese(string name) => "zh_CN.UTF-8";
        Assert.Equal(Locale.ChineseSimplified, LocaleChoice.Initial(Folder, environment: Chinese));

        LocaleChoice.Save(Folder, Locale.English);
        Assert.Equal(Locale.English, LocaleChoice.Initial(Folder, environment: Chinese));
        Assert.Equal(Locale.ChineseSimplified, LocaleChoice.Initial(Folder, requested: "zh-Hans", environment: Chinese));
        // An unknown code does not win: the result is the saved English, not the Chinese of the
        // environment.
        Assert.Equal(Locale.English, LocaleChoice.Initial(Folder, requested: "fr", environment: Chinese));
        // A host without a Chinese font offers English alone.
        Assert.Equal(Locale.English, LocaleChoice.Initial(Folder, requested: "zh-Hans", available: [Locale.English]));
        Assert.Null(LocaleChoice.Other(Locale.English, [Locale.English]));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"locale\": 3}")]
    [InlineData("{\"locale\": \"fr\"}")]
    [InlineData("[]")]
    public void ADamagedSettingsFileFallsBackToTheSystem(string content)
    {
        // WriteAllText does not create missing folders, so the directory has to exist first.
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(dir.File(LocaleChoice.FileName), content);
        Assert.Null(LocaleChoice.Saved(Folder));
        // An empty culture alone would give English, so Chinese here can come just from the
        // environment.
        Assert.Equal(Locale.ChineseSimplified, LocaleChoice.Initial(Folder, environment: _ => "zh_CN", uiCulture: ""));
    }
}
