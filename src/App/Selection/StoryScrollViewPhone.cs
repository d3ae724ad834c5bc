using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The phone's story carousel: a vertical list whose top slot is the selection. Endless when the
/// stories do not fit: a small pool of cells is recycled from one end to the other.
/// </summary>
public sealed class StoryScrollViewPhone : Behaviour, ScrollViewInterface
{
    public StoryScrollViewCell? cellTemplate;
    public RectTransform? rectTransform;
    public Rect localRect;
    public Transform? cellRoot;
    public float cellHeight;
    public float padY = 30f;
    public List<StoryScrollViewCell> cellList = [];
    public StoryScrollViewCell? autoScrollingTo;
    public float speedMin = 256f;
    public float speed = 256f;
    public bool enableDrag;
    public bool enableCycleScrolling;
    public float postiveProgressMax;
    public float postiveProgressMin;
    public float nagtiveProgressMax;
    public float nagtiveProgressMin;
    public StoryScrollViewCell? progressCell;
    public float progressLastY;

    private int _selectedIdx;
    private int _firstCellIdx;
    private bool _autoScrolling;
    private StoryData? sd;

    public event Action<int>? OnSelected;

    public event Action<int, float, bool>? OnSelectedProgress;

    public int SelectedIdx
    {
        get => _selectedIdx;
        private set => _selectedIdx = IndexLoop(value);
    }

    public int firstCellIdx
    {
        get => _firstCellIdx;
        set => _firstCellIdx = IndexLoop(value);
    }

    public bool autoScrolling
    {
        get => _autoScrolling;
        set => _autoScrolling = value;
    }

    /// <summary>The top edge of <see cref="localRect"/>: one cell and one gap above the carousel rectangle.</summary>
    public float top => localRect.yMax;

    /// <summary>Where the selected cell's centre rests.</summary>
    public float slotY => top - (cellHeight * 0.5f);

    private int storyCount => sd?.story.Count ?? ResManager.storyData.story.Count;

    public int IndexLoop(int idx) => CarouselMath.IndexLoop(idx, storyCount);

    public void InitWithStoryData(StoryData data)
    {
        cellList = [];
        sd = data;
        enableDrag = true;
        var n = data.story.Count;
        var pitch = cellHeight + padY;
        int count;
        if (rectTransform!.rect.height < cellHeight * n)
        {
            enableCycleScrolling = true;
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
            SelectedIdx = 0;
            if (enableCycleScrolling)
            {
                firstCellIdx = n - 1;
                autoScrollingTo = cellList[1];
            }
            else
            {
                firstCellIdx = 0;
            }
        }

        RefreshCells();
    }

    protected override void Start()
    {
        rectTransform ??= RectTransform.Of(gameObject);
        cellRoot ??= transform;
        progressCell = null;
        SelectedIdx = 0;
        firstCellIdx = 0;
        cellHeight = cellTemplate!.pictureRect.rect.height;
        var rect = rectTransform.rect;
        localRect = new Rect(rect.xMin, rect.yMin, rect.width + 2f, rect.height + cellHeight + padY);
        var y = slotY;
        postiveProgressMax = y;
        postiveProgressMin = y - cellHeight;
        nagtiveProgressMax = y + cellHeight;
        nagtiveProgressMin = y;
        Log.Info($"pmax={postiveProgressMax},pmin={postiveProgressMin},nmax={nagtiveProgressMax},nmin={nagtiveProgressMin}");

        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.BeginDrag, _ => { if (enableDrag) { autoScrolling = false; } });
        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.Drag, data => { if (enableDrag) { OnDrag(CarouselMath.ToCanvas(this, data.delta)); } });
        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.EndDrag, _ => { if (enableDrag) { autoScrolling = true; } });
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
        Scroll(y > slotY ? -step : step);
        if (distance < step)
        {
            autoScrolling = false;
        }
    }

    private StoryScrollViewCell NewCell() => CarouselMath.NewCell(cellTemplate!, cellRoot!, new Vector3(0.95f));

    private void OnDrag(Vector2 delta)
    {
        Scroll(delta.Y);
        if (enableCycleScrolling)
        {
            Recycle(delta.Y);
        }
    }

    private void Scroll(float m)
    {
        foreach (var cell in cellList)
        {
            var p = cell.transform.localPosition;
            cell.transform.localPosition = new Vector3(0f, p.Y + m, 0f);
        }

        if (progressCell is not null)
        {
            var y = progressCell.transform.localPosition.Y;
            if ((y > progressLastY && y >= postiveProgressMax) || (y < progressLastY && y <= nagtiveProgressMin))
            {
                progressCell = null;
                OnSelected?.Invoke(SelectedIdx);
            }
        }

        foreach (var cell in cellList)
        {
            if (progressCell is not null || cell.Idx == SelectedIdx)
            {
                continue;
            }

            var y = cell.transform.localPosition.Y;
            var captured = m > 0f
                ? y > postiveProgressMin && y < postiveProgressMax
                : y > nagtiveProgressMin && y < nagtiveProgressMax;
            if (captured)
            {
                progressCell = cell;
                progressLastY = y;
            }
        }

        if (progressCell is null)
        {
            return;
        }

        var pos = progressCell.transform.localPosition.Y;
        var progress = Progress(pos, progressLastY);
        if (progress is >= 0f and <= 1f)
        {
            OnSelectedProgress?.Invoke(progressCell.Idx, progress, pos > progressLastY);
        }

        if (progress > 0.5f && SelectedIdx != progressCell.Idx)
        {
            SelectedIdx = progressCell.Idx;
            autoScrollingTo = progressCell;
        }
    }

    private float Progress(float pos, float start)
    {
        if (CarouselMath.Approximately(pos, start))
        {
            return 0f;
        }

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

    private void Recycle(float dy)
    {
        var pitch = cellHeight + padY;
        var moved = false;
        while (dy < 0f && cellList[0].transform.localPosition.Y < top)
        {
            var last = cellList[^1];
            cellList.RemoveAt(cellList.Count - 1);
            last.transform.SetAsFirstSibling();
            last.transform.localPosition = new Vector3(0f, cellList[0].transform.localPosition.Y + pitch, 0f);
            cellList.Insert(0, last);
            firstCellIdx = _firstCellIdx - 1;
            moved = true;
        }

        while (dy > 0f && cellList[0].transform.localPosition.Y > top + cellHeight)
        {
            var first = cellList[0];
            cellList.RemoveAt(0);
            first.transform.SetAsLastSibling();
            first.transform.localPosition = new Vector3(0f, cellList[^1].transform.localPosition.Y - pitch, 0f);
            cellList.Add(first);
            firstCellIdx = _firstCellIdx + 1;
            moved = true;
        }

        if (moved)
        {
            RefreshCells();
        }
    }

    private void RefreshCells()
    {
        if (sd is null || sd.story.Count == 0)
        {
            return;
        }

        Log.Info($"sd.story.Count={sd.story.Count},firstCellIdx=${firstCellIdx}");
        for (var i = 0; i < cellList.Count; i++)
        {
            var idx = IndexLoop(_firstCellIdx + i);
            cellList[i].SetData(idx, sd.story[idx], bPhone: true);
        }
    }
}
