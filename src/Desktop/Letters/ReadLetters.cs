/*
 * Decodes one picture, runs the letter reader over its raw pixels, and prints each message and
 * finally the word made from those that parse.
 */
using Tellumo.Engine.Media;
using Tellumo.Platform.Desktop.Letters;
using Velmora;

namespace Tellumo.Desktop.Letters;

/// <summary>
/// "--read-letters IMAGE": the recogniser's messages for one picture, one per line as the letter
/// detector receives them, then "= " and the word they spell.
/// </summary>
internal static class ReadLetters
{
    /// <summary>
    /// Returns 2, with a line on errors, when the picture or the reader cannot be opened; otherwise
    /// 0, even if no letter was found.
    /// </summary>
    public static int Run(string image, TextWriter output, TextWriter errors)
    {
        Texture2D picture;
        try
        {
            picture = Texture2D.Decode(Path.GetFileName(image), File.ReadAllBytes(image));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors.WriteLine($"--read-letters: {image} cannot be read: {e.Message}");
            return 2;
        }

        if (LetterReader.Open(out var error) is not { } reader)
        {
            errors.WriteLine($"--read-letters: {error}");
            return 2;
        }

        var infos = new List<OcrResult>();
        foreach (var message in reader.Read(picture.GetRawTextureData(), picture.width, picture.height))
        {
            output.WriteLine(message);
            // Messages that do not parse are still printed but add nothing to the word.
            if (LetterDetector.TryReadLine(message, out var info))
            {
                infos.Add(info);
            }
        }

        output.WriteLine("= " + Utils.GetResult(infos, out _));
        return 0;
    }
}
