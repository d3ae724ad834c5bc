namespace Tellumo.Platform.Desktop.Speech;

/// <summary>Tells whether a file can be a Whisper model before the native library is asked to load it.</summary>
public static class WhisperModelFile
{
    // whisper.cpp's models start with the ggml magic 0x67676d6c, stored little-endian.
    private static ReadOnlySpan<byte> Magic => "lmgg"u8;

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
            Span<byte> start = stackalloc byte[4];
            return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.SequenceEqual(Magic)
                ? null
                : $"{path} is not a ggml Whisper model";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be read: {e.Message}";
        }
    }
}
