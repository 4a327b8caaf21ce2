/*
 * Builds the complete WAV image in memory, a fixed 44-byte header followed by the samples,
 * little-endian on any machine, and Write hands that array to AtomicFile in one call.
 */
using System.Buffers.Binary;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Assets.Synth;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavFile
{
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> s = bytes;
        "RIFF"u8.CopyTo(s);
        // Counts the bytes that follow this field, 36 of header plus the data, so 100 samples give
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second; like the 2 on the next line it assumes one channel of two-byte
        // samples, so a change of layout must alter both, dataBytes and the sample loop.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], samples[i]);
        return bytes;
    }

    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate) =>
        AtomicFile.WriteAllBytes(path, Encode(samples, sampleRate));
}
