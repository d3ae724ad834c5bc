using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// Reads the letter cards of one frame into the recogniser's messages: "Start", one line per card
/// ("text,confidence,x,y,w,h", box in frame pixels with y from the top), "End". The cards are found by
/// <see cref="CardFinder"/> and their glyphs told apart by <see cref="GlyphClassifier"/>. One reader
/// serves one thread at a time. The reading's loops are compiled fully on first use rather than tiered,
/// so that the first cards a child lays down are read as fast as the hundredth.
/// </summary>
public sealed class LetterReader
{
    /// <summary>Readings less sure than this are not reported: a blob on the table is read as some letter, but not surely.</summary>
    public const float MinConfidence = 0.35f;

    /// <summary>
    /// A card of the set's size next to a card of the set is reported down to this confidence: letters
    /// one stroke apart (E and F) read with a narrow margin, and a blob rarely lies in line with the word.
    /// </summary>
    public const float InLineConfidence = 0.2f;

    /// <summary>
    /// The least ink a glyph has, as a share of its box: a printed letter's strokes fill a good part of
    /// it, while the fine seams of a patterned table, caught inside a patch of it, are thin lines across it.
    /// </summary>
    public const float MinInk = 0.15f;

    /// <summary>A card found by its glyph on a face is kept only when read at least this surely: blots on a stone table pass for glyphs on a face.</summary>
    public const float GlyphOnFaceConfidence = 0.65f;

    /// <summary>A card found by its glyph alone, its face one with the table, is kept only when read at least this surely: a stray mark on the table looks the same.</summary>
    public const float GlyphAloneConfidence = 0.7f;

    /// <summary>Readings at least this sure set the cards' size.</summary>
    public const float SureConfidence = 0.6f;

    /// <summary>
    /// A card that lies alone is reported only when seen by its whole edge and read at least this surely:
    /// one card is rarely a word, and a lone pen stroke or blot reads as I or Z as surely as most cards do.
    /// </summary>
    public const float LoneConfidence = 0.9f;

    /// <summary>A card read in a frame is at least this share of the typical card's width and height (and at most its inverse).</summary>
    public const float MinSideShare = 0.67f;

    /// <summary>A glyph picture's pixel is ink below this level: halfway from the ink's darkness (0) to the face's (255).</summary>
    public const byte InkCut = 128;

    /// <summary>
    /// A reading less sure than <see cref="ReadAgainBelow"/> is read again with ink up to this level: a thin
    /// stroke that blur or compression left lighter than halfway (the foot of an E, the tail of a Q) makes
    /// another letter, read unsurely.
    /// </summary>
    public const byte LightInkCut = 170;

    public const float ReadAgainBelow = 0.7f;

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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<string> Read(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var read = new List<(FoundCard Card, char Letter, float Confidence)>();
        foreach (var card in CardFinder.Find(rgba, width, height))
        {
            if (Reading(card, InkCut) is not { } reading)
            {
                continue;
            }

            if (reading.Confidence < ReadAgainBelow && Reading(card, LightInkCut) is { } again && again.Confidence > reading.Confidence)
            {
                reading = again;
            }

            var (letter, confidence) = reading;
            if (confidence >= (card.evidence == CardEvidence.Edge ? InLineConfidence : MinConfidence))
            {
                read.Add((card, letter, confidence));
            }
        }

        // Each flatness level finds most cards again, and a level that merges a card with its table
        // finds a box around it instead: of the boxes over one place the surest reading stands. A card
        // found by its glyph only fills a place where no card was seen surely by its edge: where a level
        // lets a thin stroke melt into the face (an E's foot, leaving an F), the glyph's own search keeps it.
        var cards = new List<(FoundCard Card, char Letter, float Confidence)>();
        foreach (var r in OfOneSize(read).OrderBy(r => r.Card.evidence == CardEvidence.Edge && r.Confidence >= SureConfidence ? 0 : 1).ThenByDescending(r => r.Confidence))
        {
            if (!cards.Exists(kept => CardFinder.Same(kept.Card, r.Card) || Overlap(kept.Card, r.Card) > 0.3f))
            {
                cards.Add(r);
            }
        }

        cards.Sort((a, b) => read.IndexOf(a).CompareTo(read.IndexOf(b)));

        List<string> messages = ["Start"];
        foreach (var (card, letter, confidence) in Word(InLine(cards).ToList()))
        {
            messages.Add(string.Join(',', letter.ToString(), Number(confidence), Number(card.x), Number(card.y), Number(card.w), Number(card.h)));
        }

        messages.Add("End");
        return messages;
    }

    // The cards of one set are one size, give or take the view's perspective: specks of the table that
    // read as some letter are far smaller than the cards, and a stray thing on the table far larger. The
    // set's size is the one that the sure readings share most, each weighing by its confidence.
    private static IEnumerable<(FoundCard Card, char Letter, float Confidence)> OfOneSize(List<(FoundCard Card, char Letter, float Confidence)> read)
    {
        var sure = read.Where(r => r.Confidence >= SureConfidence).ToList();
        if (sure.Count == 0)
        {
            return read;
        }

        var typical = sure.Select(r => r.Card).MaxBy(size => sure.Where(r => Shares(r.Card, size)).Sum(r => r.Confidence))!;
        return read.Where(r => Shares(r.Card, typical));
    }

    // The cards lie in one row, the line through the sure readings: a less sure reading off it is some
    // other thing on the table, and so is a sure one a card's height off a row that three or more sure
    // cards make (a pen stroke read as Z above the word). The least sure must also stand about a card's
    // width from a surer one (unless cut off by the picture's edge, where a thing beside the word's end is
    // more often not a card).
    private static IEnumerable<(FoundCard Card, char Letter, float Confidence)> InLine(List<(FoundCard Card, char Letter, float Confidence)> read)
    {
        var sure = read.Where(r => r.Confidence >= SureConfidence).Select(r => r.Card).ToList();
        var row = Row(sure);
        var kept = read.Where(r => row is not { } line
            || (r.Confidence >= SureConfidence ? sure.Count < 3 || line.Off(r.Card) <= line.CardHeight : line.Off(r.Card) <= line.CardHeight * 0.45f)).ToList();
        var surer = kept.Where(Trusted).ToList();
        return kept.Where(r => Trusted(r) || (!r.Card.cut && surer.Exists(s => Beside(s.Card, r.Card))));
    }

    // A word's cards lie side by side, and at least one of them is read surely: an unsure reading with no
    // card beside it, or a set of readings all unsure, are specks of a textured table, each read as some
    // letter. A single card must be read very surely.
    private static List<(FoundCard Card, char Letter, float Confidence)> Word(List<(FoundCard Card, char Letter, float Confidence)> read)
    {
        var placed = read.FindAll(r => r.Confidence >= SureConfidence || read.Exists(other => other.Card != r.Card && Beside(other.Card, r.Card)));
        return placed switch
        {
            [var (card, _, confidence)] when card.evidence != CardEvidence.Edge || card.cut || confidence < LoneConfidence => [],
            _ when !placed.Exists(r => r.Confidence >= SureConfidence) => [],
            _ => placed,
        };
    }

    // Sure enough to stand alone: a card seen by its edge and read fairly surely, or one found by its
    // glyph or cut off by the picture's edge and read well, for blots and marks on the table, whole or cut
    // off, pass for glyphs too.
    private static bool Trusted((FoundCard Card, char Letter, float Confidence) r) => r.Confidence >= Math.Max(r.Card.cut ? SureConfidence : 0f, r.Card.evidence switch
    {
        CardEvidence.Edge => MinConfidence,
        CardEvidence.GlyphOnFace => GlyphOnFaceConfidence,
        _ => GlyphAloneConfidence,
    });

    // Of the lines through two of the cards' centres, the one that most of them lie near, then the one
    // they lie nearest: a stray thing off the row cannot tilt it, as it would a least-squares line.
    private static WordRow? Row(List<FoundCard> cards)
    {
        var height = cards.Count == 0 ? 0f : cards.Average(c => c.h);
        WordRow? best = null;
        var bestFit = (Near: 0, Off: 0f);
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                var (a, b) = (cards[i].centre, cards[j].centre);
                var row = new WordRow(a.X, a.Y, MathF.Abs(b.X - a.X) < 1f ? 0f : (b.Y - a.Y) / (b.X - a.X), height);
                var fit = (Near: cards.Count(c => row.Off(c) <= height * 0.5f), Off: -cards.Sum(c => Math.Min(row.Off(c), height)));
                if (best is null || fit.Near > bestFit.Near || (fit.Near == bestFit.Near && fit.Off > bestFit.Off))
                {
                    (best, bestFit) = (row, fit);
                }
            }
        }

        return best;
    }

    private sealed record WordRow(float X, float Y, float Slope, float CardHeight)
    {
        /// <summary>How far the card's centre lies from the row, up or down.</summary>
        public float Off(FoundCard card) => MathF.Abs(card.centre.Y - (Y + (Slope * (card.centre.X - X))));
    }

    private static bool Beside(FoundCard a, FoundCard b)
    {
        var d = System.Numerics.Vector2.Abs(a.centre - b.centre);
        return d.X <= Math.Max(a.w, b.w) * 1.6f && d.Y <= Math.Max(a.h, b.h) * 0.5f;
    }

    // The share of the smaller box that the two boxes have in common.
    private static float Overlap(FoundCard a, FoundCard b)
    {
        var w = Math.Min(a.x + a.w, b.x + b.w) - Math.Max(a.x, b.x);
        var h = Math.Min(a.y + a.h, b.y + b.h) - Math.Max(a.y, b.y);
        return w <= 0 || h <= 0 ? 0f : w * h / Math.Min(a.w * a.h, b.w * b.h);
    }

    private static bool Shares(FoundCard card, FoundCard typical) =>
        card.w >= typical.w * MinSideShare && card.w <= typical.w / MinSideShare && card.h >= typical.h * MinSideShare && card.h <= typical.h / MinSideShare;

    // The card's letter, its ink taken below the given level; none when that ink is no printed letter's.
    // A printed letter stands in the middle of its card, neither tiny nor filling it; a blob on the table
    // that happens to be enclosed by a flat patch rarely does.
    private (char Letter, float Confidence)? Reading(FoundCard card, byte cut)
    {
        var (ink, w, h, offCentre) = Ink(card, cut);
        return h < card.glyphHeight * 0.25f || h > card.glyphHeight * 0.97f || offCentre > 0.3f || ink.Count(static i => i) < w * h * MinInk
            ? null
            : classifier.Classify(ink, w, h);
    }

    // The glyph's ink, cut to its bounds, and how far its middle is from the card's, as a fraction of the card.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (bool[] Ink, int Width, int Height, float OffCentre) Ink(FoundCard card, byte cut)
    {
        int x0 = card.glyphWidth, y0 = card.glyphHeight, x1 = -1, y1 = -1;
        for (var y = 0; y < card.glyphHeight; y++)
        {
            for (var x = 0; x < card.glyphWidth; x++)
            {
                if (card.glyph[(y * card.glyphWidth) + x] < cut)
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
                ink[(y * w) + x] = card.glyph[((y + y0) * card.glyphWidth) + x + x0] < cut;
            }
        }

        var offCentre = Math.Max(Math.Abs(((x0 + x1 + 1) / 2f) - (card.glyphWidth / 2f)) / card.glyphWidth, Math.Abs(((y0 + y1 + 1) / 2f) - (card.glyphHeight / 2f)) / card.glyphHeight);
        return (ink, w, h, offCentre);
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
