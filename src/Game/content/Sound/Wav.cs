/*
 * Builds the whole WAV in one array sized up front: a fixed 44-byte header, then the samples in
 * order from byte 44.
 */
using System.Buffers.Binary;

namespace Morvane.Content.Sound;

/// <summary>Stores a clip as a 16-bit PCM mono WAV file.</summary>
public static class Wav
{
    public static byte[] Encode(PcmClip clip)
    {
        int n = clip.Samples.Length;
        var bytes = new byte[44 + n * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts the bytes after this field, the total less 8: 100 samples make 244 bytes, so 236
        // here.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + n * 2);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second, two for each mono sample: a rate of 44100 gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], n * 2);
        for (int i = 0; i < n; i++)
        {
            float v = clip.Samples[i];
            // NaN would become an arbitrary value; silence is the safe reading.
            if (float.IsNaN(v)) v = 0f;
            // Keeps the scaled value within a short; 1.5 would otherwise reach about 49150 and not
            // fit the cast below.
            v = Math.Clamp(v, -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }
}
