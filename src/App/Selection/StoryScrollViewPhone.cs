/*
 * Places cells down a vertical list whose selected slot, slotY, lies above the carousel rectangle.
 * Measure has to run before BuildCells, since top, slotY and pitch all rest on the localRect and
 * cellHeight it stores. In endless mode BuildCells adds a spare cell at each end, Update glides
 * the target cell to slotY, and Recycle watches the front of cellList, which is kept in
 * top-to-bottom order.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The phone's story carousel: a vertical list whose top slot is the selection. Endless when the
/// stories do not fit: a small pool of cells is recycled from one end to the other.
/// </summary>
public sealed class StoryScrollViewPhone : StoryScrollView
{
    public float cellHeight;
    public float padY = 30f;
    public float speedMin = 256f;
    public float speed = 256f;
    public float progressLastY;

    private int _selectedIdx;

    public StoryScrollViewPhone()
        : base(vertical: true)
    {
    }

    public override int SelectedIdx => _selectedIdx;

    /// <summary>The top edge of <see cref="StoryScrollView.localRect"/>: one cell and one gap above the carousel rectangle.</summary>
    public float top => localRect.yMax;

    /// <summary>Where the selected cell's centre rests.</summary>
    public float slotY => top - (cellHeight * 0.5f);

    protected override float progressStart
    {
        get => progressLastY;
        set => progressLastY = value;
    }

    protected override float pitch => cellHeight + padY;

    protected override void Measure()
    {
        Select(0);
        firstCellIdx = 0;
        cellHeight = cellTemplate!.pictureRect.rect.height;
        var rect = rectTransform!.rect;
        localRect = new Rect(rect.xMin, rect.yMin, rect.width + 2f, rect.height + cellHeight + padY);
        // Needs cellHeight and localRect set first. A rectangle from -500 to 500 with cells of 200
        // and a gap of 30 gives top = 730 and slotY = 630, so the positive band is 430..630 below
        // the slot and the negative one 630..830 above it.
        var y = slotY;
        postiveProgressMax = y;
        postiveProgressMin = y - cellHeight;
        nagtiveProgressMax = y + cellHeight;
        nagtiveProgressMin = y;
    }

    protected override void BuildCells(int n)
    {
        int count;
        if (rectTransform!.rect.height < cellHeight * n)
        {
            enableCycleScrolling = true;
            // Counts rows over the extended height, rounding up to cover a partial row: 1230 / 230
            // gives 6, and the two spares added below make 8.
            count = (int)MathF.Ceiling(localRect.height / pitch);
            Log.Info($"local rect={localRect} count={count}");
        }
        else
        {
            count = n;
        }

        for (var i = 0; i < count; i++)
        {
            var cell = NewCell();
            cell.transform.localPosition = new Vector3(0f, top - (pitch * i) - (cellHeight * 0.5f), 0f);
            cellList.Add(cell);
        }

        if (enableCycleScrolling)
        {
            var front = NewCell();
            front.transform.SetAsFirstSibling();
            front.transform.localPosition = new Vector3(0f, cellList[0].transform.localPosition.Y + pitch, 0f);
            cellList.Insert(0, front);
            var back = NewCell();
            back.transform.SetAsLastSibling();
            back.transform.localPosition = new Vector3(0f, cellList[^1].transform.localPosition.Y - pitch, 0f);
            cellList.Add(back);
        }

        if (n > 0)
        {
            Select(0);
            if (enableCycleScrolling)
            {
                // The front spare sits one pitch above the slot and stands for the last story,
                // which leaves story 0 to cellList[1], the cell in the slot.
                firstCellIdx = n - 1;
                autoScrollingTo = cellList[1];
            }
            else
            {
                firstCellIdx = 0;
            }
        }
    }

    protected override void Update()
    {
        if (!autoScrolling || autoScrollingTo is null)
        {
            return;
        }

        var step = Time.deltaTime * speed;
        var y = autoScrollingTo.transform.localPosition.Y;
        var distance = MathF.Abs(y - slotY);
        // Moves at most the remaining distance, so the cell stops on slotY without overshooting;
        // the flag is true once less than a full step is left.
        Glide(y > slotY ? -MathF.Min(distance, step) : MathF.Min(distance, step), distance < step);
    }

    protected override void Select(int idx) => _selectedIdx = IndexLoop(idx);

    protected override float TravelProgress(float pos, float start)
    {
        // Progress is 0 one cell height from the slot and 1 in it, but is not clamped: with height
        // 200, a cell starting a 230 pitch away begins at -0.15, and one more than 100 past the
        // slot exceeds 1.5 and is logged.
        float p;
        if (pos < start)
        {
            p = 1f - ((pos - nagtiveProgressMin) / cellHeight);
            if (p > 1.5f)
            {
                Log.Info($"down pro.y={pos},nmin={nagtiveProgressMin}");
            }
        }
        else
        {
            p = 1f - ((postiveProgressMax - pos) / cellHeight);
            if (p > 1.5f)
            {
                Log.Info($"up pro.y={pos},nmin={nagtiveProgressMin}");
            }
        }

        return p;
    }

    protected override bool Recycle(float dy)
    {
        var moved = false;
        // The sign of dy keeps the two loops from undoing each other. With top = 730, cells of 200
        // and a pitch of 230, a front cell at 931 goes to the back and leaves the next at 701,
        // which is already below top and would otherwise be answered by a cell brought forward
        // again.
        while (dy < 0f && cellList[0].transform.localPosition.Y < top)
        {
            CycleLastToFront();
            moved = true;
        }

        while (dy > 0f && cellList[0].transform.localPosition.Y > top + cellHeight)
        {
            CycleFirstToBack();
            moved = true;
        }

        return moved;
    }

    private StoryScrollViewCell NewCell() => NewCell(new Vector3(0.95f));
}
