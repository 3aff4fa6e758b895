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
        string path = Write("mixed.ttc", SfntFixture.Collection(
            [("cmap", SfntFixture.Cmap('A', 'Z'))],
            [("cmap", SfntFixture.Cmap('一', '龥'))]));

        FontChoice choice = new FontLocator(log.Add).Open(path)!;

        Assert.Equal((1, true, ".ttf"), (choice.FaceIndex, choice.HasChinese, choice.FileType));
    }

    [Fact]
    public void A_chinese_font_with_latin_letters_wins_over_an_earlier_one_with_chinese_alone()
    {
        string chineseOnly = Write("a-fallback.ttf", SfntFixture.Collection([("cmap", SfntFixture.Cmap('一', '龥'))]));
        string both = Write("b-full.ttf", SfntFixture.Collection([("cmap", SfntFixture.Cmap('A', '龥'))]));
        var locator = new FontLocator(log.Add);

        Assert.Equal(both, locator.FirstChinese([chineseOnly, both])!.Path);
        Assert.Equal(chineseOnly, locator.FirstChinese([chineseOnly])!.Path);
    }

    [Fact]
    public void A_latin_only_font_on_the_command_line_still_serves_when_the_system_has_no_chinese()
    {
        string path = Write("latin.ttc", SfntFixture.Collection([("cmap", SfntFixture.Cmap('A', 'Z'))]));

        FontChoice choice = new FontLocator(log.Add).Locate(path)!;

        // Either the system offers a Chinese font, or the given one is kept for English.
        Assert.True(choice.HasChinese || choice.Path == path);
        Assert.Contains(log, line => line.Contains("has no Chinese", StringComparison.Ordinal));
    }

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
