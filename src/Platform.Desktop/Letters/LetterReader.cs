using System.Globalization;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// Reads the letter cards of one frame into the recogniser's messages: "Start", one line per card
/// ("text,confidence,x,y,w,h", box in frame pixels with y from the top), "End". The cards are found by
/// <see cref="CardFinder"/> and their glyphs told apart by <see cref="GlyphClassifier"/>. One reader
/// serves one thread at a time.
/// </summary>
public sealed class LetterReader
{
    /// <summary>Readings less sure than this are not reported: a blob on the table is read as some letter, but not surely.</summary>
    public const float MinConfidence = 0.4f;

    private readonly GlyphClassifier classifier;

    private LetterReader(GlyphClassifier classifier) => this.classifier = classifier;

    /// <summary>A reader over the built-in templates, or null with the reason when they cannot be read.</summary>
    public static LetterReader? Open(out string? error, string? file = null)
    {
        try
        {
            var classifier = GlyphClassifier.Load(file ?? GlyphClassifier.DefaultFile);
            error = null;
            return new LetterReader(classifier);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
    }

    public List<string> Read(ReadOnlySpan<byte> rgba, int width, int height)
    {
        List<string> messages = ["Start"];
        foreach (var card in CardFinder.Find(rgba, width, height))
        {
            var (ink, w, h, offCentre) = Ink(card);
            if (h < card.glyphHeight * 0.25f || h > card.glyphHeight * 0.97f || offCentre > 0.3f)
            {
                continue;
            }

            var (letter, confidence) = classifier.Classify(ink, w, h);
            if (confidence >= MinConfidence)
            {
                messages.Add(string.Join(',', letter.ToString(), Number(confidence), Number(card.x), Number(card.y), Number(card.w), Number(card.h)));
            }
        }

        messages.Add("End");
        return messages;
    }

    // The glyph's ink, cut to its bounds, and how far its middle is from the card's, as a fraction of the card.
    // A printed letter stands in the middle of its card, neither tiny nor filling it; a blob on the table
    // that happens to be enclosed by a flat patch rarely does.
    private static (bool[] Ink, int Width, int Height, float OffCentre) Ink(FoundCard card)
    {
        int x0 = card.glyphWidth, y0 = card.glyphHeight, x1 = -1, y1 = -1;
        for (var y = 0; y < card.glyphHeight; y++)
        {
            for (var x = 0; x < card.glyphWidth; x++)
            {
                if (card.glyph[(y * card.glyphWidth) + x] == 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }

        var w = x1 - x0 + 1;
        var h = y1 - y0 + 1;
        var ink = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                ink[(y * w) + x] = card.glyph[((y + y0) * card.glyphWidth) + x + x0] == 0;
            }
        }

        var offCentre = Math.Max(Math.Abs(((x0 + x1 + 1) / 2f) - (card.glyphWidth / 2f)) / card.glyphWidth, Math.Abs(((y0 + y1 + 1) / 2f) - (card.glyphHeight / 2f)) / card.glyphHeight);
        return (ink, w, h, offCentre);
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
