/*
 * Checks that single faces can be taken out of a TrueType collection as fonts of their own. Most
 * tests work on one small collection built by SfntFixture and shared as a static array, which they
 * only read; the last one goes through a collection installed on the system. ExtractFace does the
 * work, and TableTags, TryFindTable and CharacterMap then inspect its result.
 */
using System.Buffers.Binary;
using Wanderer.Desktop.Fonts;

namespace Wanderer.Desktop.Tests.Fonts;

public sealed class TrueTypeCollectionTests
{
    /// <summary>
    /// The odd lengths make alignment matter. In face 1 the directory takes 12 + 3 * 16 = 60 bytes,
    /// so without padding after the 5 bytes of OS/2, glyf would start at 60 + 5 + 44 = 109. The
    /// fixture writes 0x1000 plus the table's position as its checksum, which gives glyf, the third
    /// table, 0x1002.
    /// </summary>
    private static readonly byte[] Collection = SfntFixture.Collection(
        [("cmap", SfntFixture.Cmap('A', 'Z')), ("glyf", SfntFixture.Filler(7, 0xAA))],
        [("OS/2", SfntFixture.Filler(5, 0x55)), ("cmap", SfntFixture.Cmap('一', '龥')), ("glyf", SfntFixture.Filler(9, 0xBB))]);

    [Fact]
    public void A_face_comes_out_as_a_standalone_font_with_its_own_aligned_tables()
    {
        Assert.True(TrueTypeCollection.IsCollection(Collection));
        Assert.Equal(2, TrueTypeCollection.FaceCount(Collection));

        byte[] face = TrueTypeCollection.ExtractFace(Collection, 1);

        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(["OS/2", "cmap", "glyf"], TrueTypeCollection.TableTags(face));
        Assert.True(TrueTypeCollection.TryFindTable(face, "glyf", out int offset, out int length));
        Assert.Equal(0, offset % 4);
        Assert.Equal(SfntFixture.Filler(9, 0xBB), face.AsSpan(offset, length).ToArray());
        // The checksums travel with their tables.
        Assert.Equal(0x1002u, BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 32 + 4)));
        Assert.True(CharacterMap.HasGlyph(face, '中'));
        Assert.False(CharacterMap.HasGlyph(face, 'A'));
        Assert.True(CharacterMap.HasGlyph(TrueTypeCollection.ExtractFace(Collection, 0), 'Q'));
    }

    [Fact]
    public void A_single_font_is_its_own_only_face()
    {
        byte[] single = TrueTypeCollection.ExtractFace(Collection, 0);
        Assert.Equal(1, TrueTypeCollection.FaceCount(single));
        // A font that is not a collection comes back as the same array, not a copy, so writing to
        // the result would change the input.
        Assert.Same(single, TrueTypeCollection.ExtractFace(single, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(single, 1));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(100)]
    public void A_cut_short_collection_is_reported_not_read_past_its_end(int keep)
    {
        // The header takes 20 bytes, the directory of face 0 runs to 64 and that of face 1 to 124.
        // The cuts therefore fall in the header (10), before the directory of face 1 (30) and
        // inside it (100).
        byte[] cut = Collection[..keep];
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(cut, 1));
    }

    [SystemCollectionFact]
    public void A_system_collection_yields_faces_with_chinese_and_latin_glyphs()
    {
        byte[] file = File.ReadAllBytes(SystemCollectionFactAttribute.Path!);
        string path = SystemCollectionFactAttribute.Path!;
        for (int i = 0; i < TrueTypeCollection.FaceCount(file); i++)
        {
            byte[] face = TrueTypeCollection.ExtractFace(file, i);
            Assert.Contains("head", TrueTypeCollection.TableTags(face));
            Assert.True(CharacterMap.HasGlyph(face, 'A'), $"{path} face {i} lacks Latin");
            Assert.True(CharacterMap.HasGlyph(face, '中'), $"{path} face {i} lacks Chinese");
        }
    }
}
