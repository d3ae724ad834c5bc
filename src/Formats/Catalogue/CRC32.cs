namespace Velmora;

/// <summary>
/// The package checksum: a reflected CRC-32 (polynomial 0xEDB88320, register starting at 0, no final
/// inversion) over the last 1024 bytes of a file, so large packages are checked at once.
/// </summary>
public static class CRC32
{
    public const int BlockSize = 1024;

    /// <summary>Returned for a file that exists but has fewer than <see cref="BlockSize"/> bytes to read from its end.</summary>
    public const ulong TooShort = ulong.MaxValue;

    private const ulong Polynomial = 0xEDB88320;

    /// <summary>
    /// Whether a package whose <see cref="CalcCRC32"/> gave <paramref name="checksum"/> is accepted against the
    /// catalogue's <paramref name="published"/> value: it must exist, and match unless none is published (0)
    /// or it is too short to check.
    /// </summary>
    public static bool Passes(ulong checksum, ulong published) =>
        checksum != 0 && (checksum == TooShort || checksum == published || published == 0);

    /// <summary>The checksum of the file's last 1024 bytes; 0 when the file does not exist, <see cref="TooShort"/> when it is shorter.</summary>
    public static ulong CalcCRC32(string pathName)
    {
        if (!File.Exists(pathName))
        {
            return 0;
        }

        // Unbuffered, so only the block itself is read whatever the file's size.
        using var file = new FileStream(pathName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length < BlockSize)
        {
            return TooShort;
        }

        var buffer = new byte[BlockSize];
        file.Seek(file.Length - BlockSize, SeekOrigin.Begin);
        var read = file.ReadAtLeast(buffer, BlockSize, throwOnEndOfStream: false);
        return read == BlockSize ? CalculateBlockCRC32(BlockSize, buffer) : TooShort;
    }

    /// <summary>The CRC-32 of the first <paramref name="ulCount"/> bytes of the buffer; 0 for none.</summary>
    public static ulong CalculateBlockCRC32(ulong ulCount, byte[] ucbuffer)
    {
        ulong register = 0;
        for (ulong i = 0; i < ulCount; i++)
        {
            var t = CRC32Value((int)((register ^ ucbuffer[i]) & 0xFF));
            register = (register >> 8) ^ t;
        }

        return register;
    }

    /// <summary>The table value of one byte value: eight reflected shift steps.</summary>
    public static ulong CRC32Value(int i)
    {
        var t = (ulong)(uint)i;
        for (var step = 0; step < 8; step++)
        {
            t = (t & 1) != 0 ? (t >> 1) ^ Polynomial : t >> 1;
        }

        return t;
    }
}
