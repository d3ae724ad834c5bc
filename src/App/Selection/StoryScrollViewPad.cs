/*
 * Places cells along a horizontal strip whose selected slot is local x = 0. Measure has to run
 * before BuildCells, which sizes the pool from cellWidth and sets the selection that Measure
 * resets to -1. The bands from Measure turn a cell's x into its scale and travel progress; Update
 * glides the target cell to the slot, and Recycle relies on cellList staying in left-to-right
 * order.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The tablet's story carousel: a horizontal strip whose middle cell is the selection, enlarged.
/// Endless when the stories do not fit: a small pool of cells is recycled from one end to the other.
/// </summary>
public sealed class StoryScrollViewPad : StoryScrollView
{
    public float cellWidth;
    public float padX = 40f;
    public float speed = 2048f;
    public float progressLastX;
    public Vector3 progressCellScaleMax = new(1.2f, 1.2f, 1f);

    public StoryScrollViewPad()
        : base(vertical: false)
    {
    }

    public int selectedIdx { get; private set; } = -1;

    public override int SelectedIdx => selectedIdx;

    protected override float progressStart
    {
        get => progressLastX;
        set => progressLastX = value;
    }

    protected override float pitch => cellWidth + padX;

    protected override void Measure()
    {
        selectedIdx = -1;
        firstCellIdx = -1;
        cellWidth = cellTemplate!.pictureRect.rect.width;
        var rect = rectTransform!.rect;
        localRect = new Rect(0f, 0f, rect.width, rect.height);
        // The bands centre on the rectangle's middle while cells rest around x = 0, so the two
        // agree only if the rectangle is centred on its origin. For x from -500 to 500 and
        // 200-wide cells they are -200..0 and 0..200.
        var c = rect.xMin + (rect.width * 0.5f);
        postiveProgressMin = c;
        postiveProgressMax = c + cellWidth;
        nagtiveProgressMin = c - cellWidth;
        nagtiveProgressMax = c;
    }

    protected override void BuildCells(int n)
    {
        var rect = rectTransform!.rect;
        int count;
        if (rect.width < cellWidth * n)
        {
            enableCycleScrolling = true;
            var k = ((rect.width * 0.5f) - (cellWidth * 0.5f) - padX) / (cellWidth + padX);
            // Twice the ceiling plus 3 is odd, so one cell sits exactly in the middle. Width 1000,
            // cells of 200 and a gap of 40 give k = 1.5 and 7 cells, at x from -720 to 720.
            count = (2 * (int)MathF.Ceiling(k)) + 3;
            Log.Info($"view rect={rect} count={count}");
        }
        else
        {
            count = n;
        }

        // Puts cell (count - 1) / 2 at x = 0 for even counts too: 7 gives -3, and 4 gives -1
        // because integer division drops the fraction.
        var s = (1 - count) / 2;
        for (var i = 0; i < count; i++)
        {
            var cell = NewCell(Vector3.One);
            cellList.Add(cell);

            // Whole pitches from the middle, so the middle cell starts exactly in the slot.
            cell.transform.localPosition = new Vector3((cellWidth + padX) * (s + i), 0f, 0f);
        }

        if (n > 0)
        {
            selectedIdx = 0;
            var middle = cellList[(count - 1) / 2];
            middle.transform.localScale = progressCellScaleMax;
            if (enableCycleScrolling)
            {
                autoScrollingTo = middle;
            }

            firstCellIdx = s;
        }
    }

    protected override void Update()
    {
        if (!autoScrolling || autoScrollingTo is null)
        {
            return;
        }

        var step = Time.deltaTime * speed;
        var x = autoScrollingTo.transform.localPosition.X;
        var distance = MathF.Abs(x);
        // The move is cut to the remaining distance so the cell cannot overshoot; the flag marks
        // the final move. With a step of 32, x = 50 moves by -32, then by -18 with the flag true.
        Glide(x > 0f ? -MathF.Min(distance, step) : MathF.Min(distance, step), distance < step);
    }

    protected override void Select(int idx) => selectedIdx = idx;

    /// <summary>A cell is largest in the middle and shrinks linearly to normal size one cell width away.</summary>
    protected override void OnCellScrolled(StoryScrollViewCell cell, float x)
    {
        float t;
        if (x >= postiveProgressMin && x <= postiveProgressMax)
        {
            t = 1f - ((x - postiveProgressMin) / (postiveProgressMax - postiveProgressMin));
        }
        else if (x >= nagtiveProgressMin && x <= nagtiveProgressMax)
        {
            t = (x - nagtiveProgressMin) / (nagtiveProgressMax - nagtiveProgressMin);
        }
        else
        {
            t = 0f;
        }

        cell.transform.localScale = Vector3.Lerp(Vector3.One, progressCellScaleMax, Math.Clamp(t, 0f, 1f));
    }

    protected override float TravelProgress(float pos, float start)
    {
        // Either way progress rises from 0 one cell width out to 1 in the slot. A neighbour starts
        // a whole pitch out, so with width 200 and gap 40 its first 40 units clamp to 0.
        var p = pos > start ? (pos - nagtiveProgressMin) / cellWidth : 1f - ((pos - postiveProgressMin) / cellWidth);
        return Math.Clamp(p, 0f, 1f);
    }

    protected override bool Recycle(float dx)
    {
        var rect = rectTransform!.rect;
        var moved = false;
        // A large dx can need several passes, and the loop ends only because each one leaves a
        // cell further left at the front.
        while (dx > 0f && cellList[0].transform.localPosition.X > rect.xMin)
        {
            CycleLastToFront();
            moved = true;
        }

        while (dx < 0f && cellList[^1].transform.localPosition.X < rect.xMax)
        {
            CycleFirstToBack();
            moved = true;
        }

        return moved;
    }
}
