/*
 * Runs as an MSBuild task that pulls a font out of an assembly without loading it, by reading the
 * PE headers as plain bytes. Execute finds the first manifest resource, looks Entry up in its
 * index, checks the font's first bytes and writes it to Output. The helpers throw on malformed
 * input, and Execute turns the exception types it lists into a logged build error.
 */
using System;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Copies one file out of the resource bundle of a .NET assembly that carries files the way the
/// font package does: its first manifest resource holds an index (version, count, then path,
/// offset and size for each file) followed by the files. Any surprise fails the build.
/// </summary>
public class ExtractUiFont : Task
{
    private const int ClrHeaderDirectory = 14;

    [Required] public string Assembly { get; set; } = "";

    [Required] public string Entry { get; set; } = "";

    [Required] public string Output { get; set; } = "";

    public override bool Execute()
    {
        try
        {
            var image = File.ReadAllBytes(Assembly);
            var bundle = FirstManifestResource(image);
            var font = FileInBundle(image, bundle, Entry);
            // A TrueType file starts with version 1.0 in 16.16.
            if (font.Length < 12 || font[0] != 0 || font[1] != 1 || font[2] != 0 || font[3] != 0)
                throw new InvalidDataException(Entry + " is not a TrueType font");
            // GetFullPath comes first because a bare file name such as font.ttf has an empty
            // directory part, which CreateDirectory would reject.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(Output))!);
            File.WriteAllBytes(Output, font);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            Log.LogError("cannot take the UI font {0} out of {1}: {2}", Entry, Assembly, e.Message);
            return false;
        }
    }

    /// <summary>File offset of the first manifest resource's bytes (after its length) and that length.</summary>
    private static (int Start, int Length) FirstManifestResource(byte[] image)
    {
        var pe = BitConverter.ToInt32(image, 0x3C);
        if (Encoding.ASCII.GetString(image, pe, 4) != "PE\0\0") throw new InvalidDataException("not a PE image");
        var sections = BitConverter.ToUInt16(image, pe + 6);
        var optionalSize = BitConverter.ToUInt16(image, pe + 20);
        var optional = pe + 24;
        // The data directories start 112 bytes into the optional header of a 64-bit image (magic
        // 0x20B) and 96 bytes into a 32-bit one; entries are 8 bytes each, so the CLR header's is
        // 14 * 8 = 112 bytes further on.
        var directories = optional + (BitConverter.ToUInt16(image, optional) == 0x20B ? 112 : 96);
        var clrHeader = FileOffset(image, optional + optionalSize, sections, BitConverter.ToInt32(image, directories + ClrHeaderDirectory * 8));
        var resources = FileOffset(image, optional + optionalSize, sections, BitConverter.ToInt32(image, clrHeader + 24));
        if (BitConverter.ToInt32(image, clrHeader + 28) == 0) throw new InvalidDataException("the assembly has no resources");
        // The resource opens with its own 4-byte length, which is skipped in the start offset and
        // returned as the length.
        return (resources + 4, BitConverter.ToInt32(image, resources));
    }

    /// <summary>
    /// Turns an address in the loaded image into an offset in the file through the section that
    /// holds it: with a section at 0x2000 whose raw data starts at 0x200, address 0x2050 gives
    /// 0x250.
    /// </summary>
    private static int FileOffset(byte[] image, int sectionTable, int sections, int rva)
    {
        for (var i = 0; i < sections; i++)
        {
            var at = sectionTable + i * 40;
            var virtualAddress = BitConverter.ToInt32(image, at + 12);
            var size = Math.Max(BitConverter.ToInt32(image, at + 8), BitConverter.ToInt32(image, at + 16));
            if (rva >= virtualAddress && rva < virtualAddress + size) return rva - virtualAddress + BitConverter.ToInt32(image, at + 20);
        }
        throw new InvalidDataException("an address outside every section");
    }

    private static byte[] FileInBundle(byte[] image, (int Start, int Length) bundle, string entry)
    {
        using var reader = new BinaryReader(new MemoryStream(image, bundle.Start, bundle.Length), Encoding.UTF8);
        var indexLength = reader.ReadInt32();
        var version = reader.ReadInt32();
        if (version != 2) throw new InvalidDataException("unknown bundle index version " + version);
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (path != entry) continue;
            // Offsets in the index count from its end, and the index length leaves out its own 4
            // bytes: length 100 and offset 20 put the file 124 bytes into the bundle.
            var start = bundle.Start + 4 + indexLength + offset;
            if (offset < 0 || size <= 0 || 4 + indexLength + offset + size > bundle.Length) throw new InvalidDataException(entry + " lies outside the bundle");
            var font = new byte[size];
            Array.Copy(image, start, font, 0, size);
            return font;
        }
        throw new InvalidDataException(entry + " is not in the bundle");
    }
}
