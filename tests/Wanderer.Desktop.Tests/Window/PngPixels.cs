/*
 * Reads a PNG in three passes: it walks the chunks for the size and the compressed data, inflates
 * that data, then undoes each row's filter and packs the bytes into pixels. The screenshot tests
 * compare these pixels and use the colour counts to tell a drawn screen from a blank one.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>Decodes the 8-bit RGB and RGBA PNG files the screenshots are, into 0xRRGGBBAA pixels.</summary>
internal sealed record PngPixels(int Width, int Height, uint[] Pixels)
{
    public static PngPixels Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        // The chunks start after the 8-byte PNG signature.
        int at = 8;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                // Colour type 2 is RGB and 6 is RGBA; the value kept is bytes per pixel, which
                // equals the channel count only because the depth is 8.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so they are joined
                // before inflating.
                idat.Write(data);
            }
            // Besides its data a chunk has 12 bytes: length, type and checksum, 4 each.
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }
        byte[] raw = inflated.ToArray();
        int stride = width * channels;
        // All zeros at first, as the filters require for the row above the top one.
        var previous = new byte[stride];
        var line = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // Each row is led by one filter byte: at 540 RGBA pixels the stride is 2160, so row 1
            // starts at 2161.
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours already decoded: a is the same channel one pixel left, b the one
                // above, c the one above left. Left of the row they count as 0.
                int a = x >= channels ? line[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256, as the filter demands: 200 + 100 gives 44.
                line[x] = (byte)(raw[row + 1 + x] + predicted);
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                byte alpha = channels == 4 ? line[p + 3] : (byte)255;
                pixels[(y * width) + x] = ((uint)line[p] << 24) | ((uint)line[p + 1] << 16) | ((uint)line[p + 2] << 8) | alpha;
            }
            (previous, line) = (line, previous);
        }
        return new PngPixels(width, height, pixels);
    }

    public int DistinctColours => Pixels.Distinct().Count();

    /// <summary>The share of pixels in a colour other than the most common one (the background).</summary>
    public double ForegroundShare => 1 - (Pixels.GroupBy(p => p).Max(g => g.Count()) / (double)Pixels.Length);

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. For 10, 20, 12 that is 18, at distances 8, 2 and
    /// 6, so 20 is taken. Ties must go to a, then b, or the decoded bytes differ from the
    /// encoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
