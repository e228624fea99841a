/*
 * Checks the icon encoders by reading their output back byte by byte. The ICO and ICNS tests walk
 * each container's directory or entries and hand every embedded image to DecodePng, which also
 * asserts the PNG signature and row filters, so a malformed image fails there before its width is
 * compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Hushwood.Game.Assets.Icon;

namespace Hushwood.Game.Tests.Assets;

public class IconFilesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void A_png_decodes_back_to_the_painted_pixels(int size)
    {
        var pixels = IconPainter.Paint(size);

        Assert.Equal(pixels, DecodePng(PngEncoder.Encode(pixels, size, size), out var width, out var height));
        Assert.Equal((size, size), (width, height));
        Assert.Equal(0, pixels[3]); // the rounded corner is see-through
        // Four bytes per pixel with alpha last: for size 16 the centre pixel is 8 * 16 + 8 = 136,
        // so its alpha sits at byte 547.
        Assert.Equal(255, pixels[(size / 2 * size + size / 2) * 4 + 3]);
    }

    [Fact]
    public void The_ico_lists_each_size_once_pointing_at_a_png_of_that_size()
    {
        var ico = IconFiles.Ico();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each after a 6-byte header, so the third one starts
            // at byte 38.
            var entry = ico.AsSpan(6 + 16 * i);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            DecodePng(ico.AsSpan(offset, length).ToArray(), out var width, out _);
            // The width field is a single byte and cannot hold 256, so the format writes that size
            // as 0.
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], width);
            sizes.Add(width);
        }
        Assert.Equal([16, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_icns_entries_add_up_to_its_length_and_each_holds_a_png()
    {
        var icns = IconFiles.Icns();
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var widths = new List<int>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An entry's length counts its own 8-byte header, hence the shorter body here and the
            // plain step by length below.
            DecodePng(icns.AsSpan(at + 8, length - 8).ToArray(), out var width, out _);
            widths.Add(width);
            at += length;
        }
        Assert.Equal([16, 32, 64, 128, 256, 512, 1024], widths);
    }

    /// <summary>Reads back what the encoder writes: IHDR, IDAT chunks of filter-0 rows.</summary>
    private static byte[] DecodePng(byte[] png, out int width, out int height)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        width = height = 0;
        var data = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            }
            // The IDAT bodies form one zlib stream, so they are joined before inflating.
            if (type == "IDAT") data.Write(body);
            // Twelve bytes surround each body: length, type and a checksum, which is skipped.
            at += 12 + length;
        }
        data.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var raw = rows.ToArray();
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var row = 0; row < height; row++)
        {
            // Each row has a filter byte in front: at width 16 a row takes 65 bytes, so row 2
            // starts at 130.
            Assert.Equal(0, raw[row * (stride + 1)]);
            Array.Copy(raw, row * (stride + 1) + 1, pixels, row * stride, stride);
        }
        return pixels;
    }
}
