using System.Buffers.Binary;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// Tells whether a file can be a Whisper model before the native library is asked to load it: the
/// library crashes the process on a header it does not expect rather than failing the load.
/// </summary>
public static class WhisperModelFile
{
    // whisper.cpp's models start with the ggml magic 0x67676d6c, then eleven 32-bit header values.
    private const uint Magic = 0x67676d6c;
    private const int HeaderBytes = 4 * 12;

    /// <summary>Why the file cannot be a Whisper model, or null when it looks like one.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "no model file is configured (--whisper-model PATH)";
        }

        if (!File.Exists(path))
        {
            return $"there is no file at {path}";
        }

        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            var complete = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length;
            return complete && IsWhisperHeader(header) ? null : $"{path} is not a ggml Whisper model";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be read: {e.Message}";
        }
    }

    /// <summary>The shape every Whisper model shares: its vocabulary, context lengths and mel bands, and sane sizes.</summary>
    private static bool IsWhisperHeader(ReadOnlySpan<byte> header)
    {
        Span<int> value = stackalloc int[HeaderBytes / 4];
        for (var i = 0; i < value.Length; i++)
        {
            value[i] = BinaryPrimitives.ReadInt32LittleEndian(header[(4 * i)..]);
        }

        return (uint)value[0] == Magic
            && value[1] is >= 51864 and <= 51866
            && value[2] == 1500
            && value[3] is >= 1 and <= 4096 && value[4] is >= 1 and <= 64 && value[5] is >= 1 and <= 64
            && value[6] == 448
            && value[7] is >= 1 and <= 4096 && value[8] is >= 1 and <= 64 && value[9] is >= 1 and <= 64
            && value[10] is 80 or 128;
    }
}
