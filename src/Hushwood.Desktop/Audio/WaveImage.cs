/*
 * Lays a clip out in memory as a RIFF/WAVE file, so that a decoder can read it like one from disk.
 * RaylibLoop allocates Size bytes, then has Write fill them.
 */
using System.Buffers.Binary;
using Hushwood.Engine.Audio;

namespace Hushwood.Desktop.Audio;

/// <summary>The bytes of a 16-bit PCM WAV file holding a clip.</summary>
internal static class WaveImage
{
    private const int HeaderSize = 44;

    public static int Size(AudioClip clip) => HeaderSize + clip.Samples.Length * sizeof(short);

    /// <summary>
    /// The target must hold at least Size(clip) bytes; a shorter one throws when a slice or write
    /// runs past its end.
    /// </summary>
    public static void Write(AudioClip clip, Span<byte> target)
    {
        var dataSize = clip.Samples.Length * sizeof(short);
        var blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out the 8 bytes that lead up to it: 1000 samples make 2000 data
        // bytes, so 36 + 2000 = 2036 here in a file of 2044.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(target[8..]);
        "fmt "u8.CopyTo(target[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        var samples = clip.Samples;
        var data = target[HeaderSize..];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
    }
}
