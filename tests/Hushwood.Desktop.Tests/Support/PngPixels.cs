/*
 * Decodes a PNG file into raw colour bytes so that tests can measure what a screenshot shows. Read
 * walks the file's chunks, takes the size and format from the header, joins and inflates the
 * compressed pieces, and has Unfilter turn the rows back into plain channel values. The measuring
 * methods then work on Data alone, where a pixel starts at (y * Width + x) * Channels, and they
 * leave an alpha byte out. Callers must keep coordinates inside the picture, since an x past the
 * right edge lands in the next row.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>Just enough PNG reading to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngPixels
{
    private PngPixels(int width, int height, int channels, byte[] data)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes a pixel.</summary>
    public byte[] Data { get; }

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        var compressed = new MemoryStream();
        int width = 0, height = 0, channels = 0;
        // Chunks begin after the 8-byte PNG signature.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                // Colour type 2 is RGB and 6 is RGBA; palette and greyscale pictures are refused,
                // because At and the measurements need three colour bytes in each pixel.
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {body[9]}") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, cut at arbitrary points, so they
                // are joined before anything is inflated.
                compressed.Write(body);
            }
            // A chunk is 4 bytes of length, 4 of type, the body and a 4-byte checksum; length
            // counts only the body, hence the 12.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> counted from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var at = (y * Width + x) * Channels;
        return (Data[at], Data[at + 1], Data[at + 2]);
    }

    /// <summary>Mean of the three channels at a pixel, 0..255.</summary>
    public double Brightness(int x, int y)
    {
        var (r, g, b) = At(x, y);
        return (r + g + b) / 3.0;
    }

    /// <summary>Standard deviation of the pixels' brightness, 0..255: zero for a single flat colour.</summary>
    public double BrightnessSpread() => BrightnessSpread(0, 0, Width, Height);

    /// <summary>The same over the rectangle from column <paramref name="left"/>, row <paramref name="top"/> (from the top).</summary>
    public double BrightnessSpread(int left, int top, int width, int height)
    {
        double sum = 0, squares = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var o = (y * Width + x) * Channels;
                // Weighted by how bright each channel looks, unlike the plain mean in Brightness:
                // pure red gives about 76 here and 85 there.
                var brightness = 0.299 * Data[o] + 0.587 * Data[o + 1] + 0.114 * Data[o + 2];
                sum += brightness;
                squares += brightness * brightness;
            }
        }
        var count = (double)width * height;
        var mean = sum / count;
        // Variance as mean of squares minus square of mean. Rounding can push it just below zero
        // on a flat picture, and Max keeps Sqrt from returning NaN.
        return Math.Sqrt(Math.Max(0, squares / count - mean * mean));
    }

    /// <summary>Mean brightness step between a pixel and its right and lower neighbours over a rectangle: how busy it is from pixel to pixel.</summary>
    public double Roughness(int left, int top, int width, int height)
    {
        double steps = 0;
        // Each pixel is compared with x + 1 and y + 1, so the rectangle must end at least one
        // column and one row short of the picture's edges.
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                steps += Math.Abs(Brightness(x, y) - Brightness(x + 1, y)) + Math.Abs(Brightness(x, y) - Brightness(x, y + 1));
        return steps / ((double)width * height);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs a colour into one int as 0xRRGGBB, so pixels that differ only in alpha count as
        // one colour.
        for (var o = 0; o < Data.Length; o += Channels) seen.Add(Data[o] << 16 | Data[o + 1] << 8 | Data[o + 2]);
        return seen.Count;
    }

    /// <summary>
    /// Undoes PNG's row filters. Each raw row is one filter byte and then stride bytes, so with 2
    /// RGB pixels the stride is 6 and rows start at 0, 7, 14.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the decoded output, not from raw, so rows and bytes must be
                // handled in order. They are the same channel one pixel away, and count as 0
                // outside the picture.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG filter {filter}"),
                };
                // The sum wraps modulo 256, as the filter requires: 250 + 10 is stored as 4.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to a + b - c, with ties going to a,
    /// then b. For 10, 20, 12 the estimate is 18, the distances are 8, 2 and 6, and the result is
    /// 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
