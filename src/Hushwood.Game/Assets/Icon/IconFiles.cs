using System.Buffers.Binary;
using System.Text;

namespace Hushwood.Game.Assets.Icon;

/// <summary>
/// The icon as the files each system wants: PNGs for Linux desktops, an ICO for the Windows exe
/// and an ICNS for the macOS bundle. Both containers hold PNG images, which every supported
/// version of those systems reads.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes written as PNG files and packed into the ICO.</summary>
    public static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512];

    private static readonly int[] IcoSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>ICNS types that hold a PNG, with their size in pixels.</summary>
    private static readonly (string Type, int Size)[] IcnsEntries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Png(int size) => PngEncoder.Encode(IconPainter.Paint(size), size, size);

    public static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Length);
        output.Write(header);
        var offset = 6 + 16 * images.Length;
        Span<byte> entry = stackalloc byte[16];
        for (var i = 0; i < images.Length; i++)
        {
            entry.Clear();
            entry[0] = (byte)(IcoSizes[i] % 256); // 0 means 256
            entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            output.Write(entry);
            offset += images[i].Length;
        }
        foreach (var image in images) output.Write(image);
        return output.ToArray();
    }

    public static byte[] Icns()
    {
        var entries = IcnsEntries.Select(e => (e.Type, Data: Png(e.Size))).ToArray();
        using var output = new MemoryStream();
        Span<byte> number = stackalloc byte[4];
        output.Write(Encoding.ASCII.GetBytes("icns"));
        BinaryPrimitives.WriteInt32BigEndian(number, 8 + entries.Sum(e => 8 + e.Data.Length));
        output.Write(number);
        foreach (var (type, data) in entries)
        {
            output.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(number, 8 + data.Length);
            output.Write(number);
            output.Write(data);
        }
        return output.ToArray();
    }

    /// <summary>Writes hushwood-SIZE.png for each size, hushwood.ico and hushwood.icns into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(folder, $"hushwood-{size}.png"), Png(size));
        File.WriteAllBytes(Path.Combine(folder, "hushwood.ico"), Ico());
        File.WriteAllBytes(Path.Combine(folder, "hushwood.icns"), Icns());
    }
}
