/*
 * Checks which font file and face the locator chooses, and what it logs when a font is of no use.
 * Tests build tiny fonts with SfntFixture, store them through Write and hand the paths to a
 * FontLocator whose messages are collected in the log list. The test framework creates a new
 * instance for each test case, so every case has its own folder and an empty log, and Dispose
 * removes the folder afterwards.
 */
using Wanderer.Desktop.Fonts;

namespace Wanderer.Desktop.Tests.Fonts;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wanderer-fonts-").FullName;
    private readonly List<string> log = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_collection_is_opened_at_its_first_face_that_has_chinese()
    {
        // Face 0 maps only A to Z and face 1 only Chinese characters, so the expected index 1
        // shows that the locator looked past the first face.
        string path = Write("mixed.ttc", SfntFixture.Collection(
            [("cmap", SfntFixture.Cmap('A', 'Z'))],
            [("cmap", SfntFixture.Cmap('一', '龥'))]));

        FontChoice choice = new FontLocator(log.Add).Open(path)!;

        // The expected type is .ttf although the file is named .ttc, so it cannot simply be the
        // extension of the path.
        Assert.Equal((1, true, ".ttf"), (choice.FaceIndex, choice.HasChinese, choice.FileType));
    }

    // A Chinese "fallback" font without Latin would leave every number and English text blank.
    [Theory]
    [InlineData(new[] { "chinese", "both" }, "both")]
    [InlineData(new[] { "latin", "chinese", "chinese2" }, "chinese")]
    [InlineData(new[] { "latin" }, null)]
    public void Among_system_fonts_one_that_draws_chinese_and_latin_wins(string[] order, string? expected)
    {
        // The range of "both" runs from 'A' up to '龥' without a gap, so it takes in the Latin
        // letters as well as everything "chinese" covers.
        var covers = new Dictionary<string, (char First, char Last)>
        {
            ["chinese"] = ('一', '龥'),
            ["chinese2"] = ('一', '龥'),
            ["latin"] = ('A', 'Z'),
            ["both"] = ('A', '龥'),
        };
        // The paths keep the order of the row, which decides between equals: "chinese" beats
        // "chinese2" by coming first, while "both" wins from second place. Each file holds a
        // one-face collection despite its .ttf name.
        string[] paths = order.Select(name => Write(name + ".ttf", SfntFixture.Collection([("cmap", SfntFixture.Cmap(covers[name].First, covers[name].Last))]))).ToArray();

        FontChoice? choice = new FontLocator(log.Add).FirstChinese(paths);

        Assert.Equal(expected, choice is null ? null : Path.GetFileNameWithoutExtension(choice.Path));
    }

    [Fact]
    public void A_chinese_font_with_latin_letters_wins_over_an_earlier_one_with_chinese_alone()
    {
        string chineseOnly = Write("a-fallback.ttf", SfntFixture.Collection([("cmap", SfntFixture.Cmap('一', '龥'))]));
        string both = Write("b-full.ttf", SfntFixture.Collection([("cmap", SfntFixture.Cmap('A', '龥'))]));
        var locator = new FontLocator(log.Add);

        Assert.Equal(both, locator.FirstChinese([chineseOnly, both])!.Path);
        // Latin letters are a preference, not a condition: the font passed over a line earlier is
        // taken when it is the only one.
        Assert.Equal(chineseOnly, locator.FirstChinese([chineseOnly])!.Path);
    }

    [Fact]
    public void A_latin_only_font_on_the_command_line_still_serves_when_the_system_has_no_chinese()
    {
        // The outcome depends on the fonts of the machine, so the test accepts either one; the log
        // line about the missing Chinese is expected in both cases.
        string path = Write("latin.ttc", SfntFixture.Collection([("cmap", SfntFixture.Cmap('A', 'Z'))]));

        FontChoice choice = new FontLocator(log.Add).Locate(path)!;

        // Either the system offers a Chinese font, or the given one is kept for English.
        Assert.True(choice.HasChinese || choice.Path == path);
        Assert.Contains(log, line => line.Contains("has no Chinese", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null means the file is never written. The other row has a collection header that announces
    /// 9 faces and then ends after 12 bytes, before any face offset.
    /// </summary>
    [Theory]
    [InlineData("missing.ttf", null)]
    [InlineData("broken.ttc", new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 9 })]
    public void A_font_that_cannot_be_read_is_logged_and_passed_over(string name, byte[]? bytes)
    {
        string path = bytes is null ? Path.Combine(folder, name) : Write(name, bytes);

        Assert.Null(new FontLocator(log.Add).Open(path));
        Assert.Single(log, line => line.StartsWith($"font {path} cannot be used: ", StringComparison.Ordinal));
    }
}
