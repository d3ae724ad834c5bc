/*
 * Describes a PCM layout and converts bytes in that layout to floats. Parse builds a value from a
 * format record and throws InvalidDataException for anything outside the supported set; Decode
 * then relies on those checks for its bit depths and frame size. The value is immutable, so one
 * parsed format can decode many blocks.
 */
namespace Tellumo.Engine.Media;

/// <summary>An uncompressed sample layout as WAV files and AVI audio streams describe it.</summary>
internal readonly record struct PcmFormat(int Channels, int Frequency, int BitsPerSample, bool IsFloat)
{
    public const ushort TagPcm = 1;
    public const ushort TagFloat = 3;
    public const ushort TagExtensible = 0xFFFE;

    /// <summary>
    /// Bytes in one frame, a sample for each channel: 16-bit stereo gives 4.
    /// </summary>
    public int BlockAlign => Channels * BitsPerSample / 8;

    /// <summary>Reads a WAVEFORMAT(EX/EXTENSIBLE) record and refuses layouts the decoder cannot turn into samples.</summary>
    public static PcmFormat Parse(ReadOnlySpan<byte> record, string owner)
    {
        if (record.Length < 16)
        {
            throw new InvalidDataException($"{owner}: the format record is {record.Length} bytes, too short.");
        }

        // Fields are little-endian at fixed offsets. The four bytes at offset 8 are skipped, as
        // nothing here depends on them.
        var tag = ReadU16(record, 0);
        var channels = ReadU16(record, 2);
        var frequency = ReadU32(record, 4);
        var blockAlign = ReadU16(record, 12);
        var bits = ReadU16(record, 14);
        if (tag == TagExtensible)
        {
            // The sub-format GUID opens with the plain format tag.
            if (record.Length < 26)
            {
                throw new InvalidDataException($"{owner}: the extensible format record is truncated.");
            }

            // Replaces the extensible tag, so the switch below treats both record forms alike.
            tag = ReadU16(record, 24);
        }

        var isFloat = tag switch
        {
            TagPcm => false,
            TagFloat => true,
            _ => throw new InvalidDataException($"{owner}: audio format tag 0x{tag:X4} is not supported (only PCM and 32-bit float)."),
        };
        if (channels is < 1 or > AudioClip.MaxChannels)
        {
            throw new InvalidDataException($"{owner}: {channels} channels are not supported (mono or stereo).");
        }

        if (frequency is < 1 or > AudioClip.MaxFrequency)
        {
            throw new InvalidDataException($"{owner}: sample rate {frequency} Hz is out of range.");
        }

        // Each depth accepted here needs a matching arm in Decode, whose last arm takes whatever
        // is left as 32-bit integer.
        var supported = isFloat ? bits == 32 : bits is 8 or 16 or 24 or 32;
        if (!supported)
        {
            throw new InvalidDataException($"{owner}: {bits}-bit {(isFloat ? "float" : "integer")} samples are not supported.");
        }

        var format = new PcmFormat(channels, (int)frequency, bits, isFloat);
        // Decode steps by the computed BlockAlign, so a record declaring another frame size would
        // have its samples read from the wrong offsets.
        if (blockAlign != format.BlockAlign)
        {
            throw new InvalidDataException($"{owner}: block alignment {blockAlign} does not match {channels} channels of {bits} bits.");
        }

        return format;
    }

    /// <summary>Converts whole sample frames to floats in -1..1; a trailing partial frame is dropped.</summary>
    public float[] Decode(ReadOnlySpan<byte> bytes)
    {
        var bytesPerSample = BitsPerSample / 8;
        // Dividing first is what drops the partial frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 frames, so 4 samples.
        var count = bytes.Length / BlockAlign * Channels;
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = bytes.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned around 128, so 0 becomes -1 and 128 becomes 0. The 24-bit
            // bytes are shifted to the top of an int so that their sign bit lands in bit 31, and
            // then share the 32-bit divisor: 00 00 40 becomes 0x40000000, which is 0.5. The float
            // arm must stay ahead of the last one, which would read the same 32 bits as an
            // integer.
            result[i] = (BitsPerSample, IsFloat) switch
            {
                (32, true) => FiniteOrSilence(BitConverter.Int32BitsToSingle(ReadI32(s))),
                (8, _) => (s[0] - 128) / 128f,
                (16, _) => (short)ReadU16(s, 0) / 32768f,
                (24, _) => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                _ => ReadI32(s) / 2147483648f,
            };
        }

        return result;
    }

    /// <summary>
    /// Keeps NaN and infinities out of the clip; finite values pass unchanged.
    /// </summary>
    private static float FiniteOrSilence(float value) => float.IsFinite(value) ? value : 0f;

    private static ushort ReadU16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint ReadU32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static int ReadI32(ReadOnlySpan<byte> b) => System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(b);
}
