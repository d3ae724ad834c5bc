using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Turns one recognised batch into a word: reading order, then the marker, shape and duplicate rules.</summary>
public static class Utils
{
    /// <summary>Shapes further than this factor from the batch's mean width-to-height ratio are not cards.</summary>
    public const float ShapeTolerance = 1.5f;

    /// <summary>
    /// Orders and cleans <paramref name="infos"/> in place and spells it; <paramref name="pos"/> is the mean
    /// centre of the letters kept, or the zero vector when none is kept.
    /// </summary>
    public static string GetResult(List<OcrResult> infos, out Vector2 pos)
    {
        pos = Vector2.Zero;
        if (infos.Count == 0)
        {
            return "";
        }

        infos.Sort(SortList);
        Log.Info("GetResult: ");
        Verify(infos);
        var text = "";
        foreach (var info in infos)
        {
            text += info.text;
            pos += new Vector2(info.x + (info.w * 0.5f), info.y + (info.h * 0.5f));
        }

        if (infos.Count > 0)
        {
            pos /= infos.Count;
        }

        Log.Info("OnLetterDetectorCompleted: " + text);
        return text;
    }

    public static int SortList(OcrResult a, OcrResult b)
    {
        var ca = a.x + (a.w * 0.5f);
        var cb = b.x + (b.w * 0.5f);
        return ca > cb ? 1 : ca < cb ? -1 : 0;
    }

    /// <summary>Cleans a batch already in reading order.</summary>
    public static void Verify(List<OcrResult> infos)
    {
        if (infos.Exists(HasMarker))
        {
            var marked = infos.Find(HasMarker);
            infos.Clear();
            infos.Add(marked);
            return;
        }

        if (infos.Count <= 1)
        {
            return;
        }

        KeepCardShapes(infos);
        DropDuplicates(infos);
    }

    public static float distance(float x1, float y1, float x2, float y2) => MathF.Sqrt(((x1 - x2) * (x1 - x2)) + ((y1 - y2) * (y1 - y2)));

    private static bool HasMarker(OcrResult info) => info.text is { } text && (text.Contains('@') || text.Contains('_'));

    // The cards share one shape, so a box far from the batch's mean ratio is a stray blob. A box without
    // area has no ratio at all and would turn the mean into NaN, keeping everything; it goes first. The
    // sums are in double precision, where no float box can overflow them into that NaN either.
    private static void KeepCardShapes(List<OcrResult> infos)
    {
        infos.RemoveAll(static info => !(info.w > 0f && info.h > 0f));
        if (infos.Count == 0)
        {
            return;
        }

        var ratio = infos.Sum(static info => (double)info.w) / infos.Sum(static info => (double)info.h);
        infos.RemoveAll(info => (double)info.w / info.h >= ratio * ShapeTolerance || (double)info.w / info.h <= ratio / ShapeTolerance);
    }

    // The same card read twice: the surer reading stays, and on a tie the one earlier in reading order.
    private static void DropDuplicates(List<OcrResult> infos)
    {
        for (var i = infos.Count - 1; i >= 1; i--)
        {
            var r = infos[i];
            for (var j = i - 1; j >= 0; j--)
            {
                var e = infos[j];
                if (distance(r.x, r.y, e.x, e.y) >= (r.w + e.w) * 0.25f || r.text != e.text)
                {
                    continue;
                }

                if (r.confidence > e.confidence)
                {
                    infos.RemoveAt(j);
                    i--;
                }
                else
                {
                    infos.RemoveAt(i);
                    break;
                }
            }
        }
    }
}
