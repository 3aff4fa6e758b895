using Wanderer.Desktop.Fonts;

namespace Wanderer.Desktop.Tests.Fonts;

public sealed class FontMetricsTests
{
    // 'A'..'D' are glyphs 1..4; only glyphs 0..2 have their own advance, the rest share the last one.
    private static readonly byte[] Font = TrueTypeCollection.ExtractFace(
        SfntFixture.Collection([
            ("cmap", SfntFixture.Cmap('A', 'D')),
            ("head", SfntFixture.Head(1000)),
            ("hhea", SfntFixture.Hhea(800, -200, 0, 3)),
            ("hmtx", SfntFixture.Hmtx(500, 600, 250)),
        ]),
        0);

    [Fact]
    public void Widths_add_the_advances_of_the_characters_at_the_font_size()
    {
        var metrics = new FontMetrics(Font);
        // A = 600, B = 250, C and D share B's advance, a missing character takes glyph 0's 500.
        Assert.Equal(0.6f, metrics.Advance('A'));
        Assert.Equal(0.25f, metrics.Advance('D'));
        Assert.Equal(0.5f, metrics.Advance('中'));
        Assert.Equal((0.6f + 0.25f + 0.25f + 0.5f) * 20, metrics.Measure("ABC?", 20), 3);
        Assert.True(metrics.HasGlyph('C'));
        Assert.False(metrics.HasGlyph('E'));
    }

    [Fact]
    public void Lines_are_never_closer_than_a_quarter_above_the_font_size()
    {
        // This font's own height (ascender to descender) is exactly one em.
        Assert.Equal(1.25f * 16, new FontMetrics(Font).LineHeight(16), 3);
    }

    [Fact]
    public void A_font_without_its_metric_tables_is_refused()
    {
        byte[] bare = TrueTypeCollection.ExtractFace(SfntFixture.Collection([("cmap", SfntFixture.Cmap('A', 'D'))]), 0);
        Assert.Throws<InvalidDataException>(() => new FontMetrics(bare));
    }

    [SystemCollectionFact]
    public void In_a_chinese_font_a_chinese_character_is_about_one_em_and_wider_than_a_latin_one()
    {
        byte[] face = TrueTypeCollection.ExtractFace(File.ReadAllBytes(SystemCollectionFactAttribute.Path!), 0);
        var metrics = new FontMetrics(face);
        Assert.InRange(metrics.Advance('中'), 0.9f, 1.1f);
        Assert.True(metrics.Advance('i') < metrics.Advance('中'));
        Assert.InRange(metrics.LineHeight(20), 25f, 32f);
    }
}
