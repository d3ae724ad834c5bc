/*
 * Converts float samples to 16-bit PCM bytes, two per sample in input order, with NaN and
 * infinities written as silence.
 */
using System.Buffers.Binary;

namespace Tellumo.Engine.Media;

internal static class Pcm16
{
    /// <summary>Little-endian 16-bit samples, rounded and clipped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            // The scale is 32768, so -1 gives -32768 exactly while 1 gives 32768 and is clamped to
            // 32767.
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue));
        }

        return bytes;
    }
}
