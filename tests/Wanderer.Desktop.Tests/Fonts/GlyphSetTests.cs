/*
 * Checks the set of characters a font atlas has to hold. Add and AddMissing return whether
 * anything new came in, and Version moves only then, so a caller can compare versions to see
 * whether the set has grown.
 */
using Wanderer.Desktop.Fonts;

namespace Wanderer.Desktop.Tests.Fonts;

public sealed class GlyphSetTests
{
    [Fact]
    public void Starts_with_ascii_and_chinese_punctuation_and_grows_only_with_new_characters()
    {
        var set = new GlyphSet();
        Assert.True(set.Contains('a') && set.Contains('，') && set.Contains('。'));
        int version = set.Version;

        Assert.False(set.Add("plain ASCII, 123!"));
        Assert.Equal(version, set.Version);

        // Three new characters in one call raise the version by one, not three. The last is a
        // surrogate pair and must be stored as the single code point 0x2000B.
        Assert.True(set.Add("影狼\n𠀋"));
        Assert.Equal(version + 1, set.Version);
        Assert.True(set.Contains('影') && set.Contains(0x2000B));
        // A line break is laid out, never drawn, so it needs no glyph.
        Assert.False(set.Contains('\n'));
        Assert.Equal(set.Count, set.ToSortedArray().Distinct().Count());
    }

    [Fact]
    public void An_atlas_of_its_own_takes_only_what_the_shared_set_lacks()
    {
        var shared = new GlyphSet();
        shared.Add("影狼");
        var own = new GlyphSet();
        int version = own.Version;

        Assert.False(own.AddMissing("影狼 wolf", shared));
        Assert.Equal(version, own.Version);
        Assert.True(own.AddMissing("影子", shared));

        Assert.True(own.Contains('子') && !own.Contains('影'));
        // Both sets start with the same characters, so '子' is all that the union adds to the
        // shared set.
        Assert.Equal(shared.Count + 1, own.UnionSorted(shared).Length);
    }
}
