/*
 * Checks how a system's own language setting, a Windows language id or the printed list of Apple
 * languages, becomes a language tag, and which of the game's locales the tag from a Windows id
 * leads to.
 */
using Wanderer.Game.Windows;

namespace Wanderer.Desktop.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(0x0804, "zh-Hans")] // Chinese (PRC)
    [InlineData(0x0404, "zh-Hans")] // Chinese (Taiwan): the Chinese tables are the nearest
    [InlineData(0x0C04, "zh-Hans")] // Chinese (Hong Kong)
    [InlineData(0x0409, "en")] // English (US)
    [InlineData(0x0411, "en")] // Japanese: a language the game lacks
    [InlineData(0x0000, "en")]
    public void AWindowsLanguageIdOpensTheTablesOfItsLanguage(int languageId, string locale)
    {
        string tag = SystemLanguage.FromWindowsLanguageId(languageId);
        // The lookup passed in answers null whatever it is asked, so the tag alone decides the
        // locale.
        Assert.Equal(locale, LocaleChoice.FromSystem(_ => null, tag).Code);
    }

    [Theory]
    [InlineData("(\n    \"zh-Hans-CN\",\n    en\n)\n", "zh-Hans-CN")]
    [InlineData("(\n    en,\n    \"zh-Hans-CN\"\n)\n", "en")]
    [InlineData("(\"en-GB\")", "en-GB")]
    [InlineData("(\n)\n", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheFirstOfTheAppleLanguagesIsTheOneTaken(string? output, string? tag)
    {
        Assert.Equal(tag, SystemLanguage.FromAppleLanguages(output));
    }
}
