using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The tablet's story carousel: a horizontal strip whose middle cell is the selection, enlarged.
/// Endless when the stories do not fit: a small pool of cells is recycled from one end to the other.
/// </summary>
public sealed class StoryScrollViewPad : Behaviour, ScrollViewInterface
{
    public StoryScrollViewCell? cellTemplate;
    public RectTransform? rectTransform;
    public Rect localRect;
    public Transform? cellRoot;
    public float cellWidth;
    public float padX = 40f;
    public List<StoryScrollViewCell> cellList = [];
    public bool autoScrolling;
    public StoryScrollViewCell? autoScrollingTo;
    public float speed = 2048f;
    public bool enableDrag;
    public bool enableCycleScrolling;
    public float postiveProgressMax;
    public float postiveProgressMin;
    public float nagtiveProgressMax;
    public float nagtiveProgressMin;
    public StoryScrollViewCell? progressCell;
    public float progressLastX;
    public StoryData? sd;
    public Vector3 progressCellScaleMax = new(1.2f, 1.2f, 1f);

    private int _firstCellIdx;

    public event Action<int>? OnSelected;

    public event Action<int, float, bool>? OnSelectedProgress;

    public int selectedIdx { get; private set; } = -1;

    public int SelectedIdx => selectedIdx;

    public int firstCellIdx
    {
        get => _firstCellIdx;
        set => _firstCellIdx = IndexLoop(value);
    }

    private int storyCount => sd?.story.Count ?? ResManager.storyData.story.Count;

    public int IndexLoop(int idx) => CarouselMath.IndexLoop(idx, storyCount);

    public void InitWithStoryData(StoryData data)
    {
        cellList = [];
        sd = data;
        enableDrag = true;
        var n = data.story.Count;
        var rect = rectTransform!.rect;
        int count;
        if (rect.width < cellWidth * n)
        {
            enableCycleScrolling = true;
            var k = ((rect.width * 0.5f) - (cellWidth * 0.5f) - padX) / (cellWidth + padX);
            count = (2 * (int)MathF.Ceiling(k)) + 3;
            Log.Info($"view rect={rect} count={count}");
        }
        else
        {
            count = n;
        }

        var s = (1 - count) / 2;
        for (var i = 0; i < count; i++)
        {
            var cell = CarouselMath.NewCell(cellTemplate!, cellRoot!, Vector3.One);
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

        RefreshCells();
    }

    protected override void Start()
    {
        rectTransform ??= RectTransform.Of(gameObject);
        cellRoot ??= transform;
        progressCell = null;
        selectedIdx = -1;
        firstCellIdx = -1;
        cellWidth = cellTemplate!.pictureRect.rect.width;
        var rect = rectTransform.rect;
        localRect = new Rect(0f, 0f, rect.width, rect.height);
        var c = rect.xMin + (rect.width * 0.5f);
        postiveProgressMin = c;
        postiveProgressMax = c + cellWidth;
        nagtiveProgressMin = c - cellWidth;
        nagtiveProgressMax = c;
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
        var x = autoScrollingTo.transform.localPosition.X;
        var distance = MathF.Abs(x);
        Scroll(x > 0f ? -MathF.Min(distance, step) : MathF.Min(distance, step));
        if (distance < step)
        {
            autoScrolling = false;
        }
    }

    private void OnDrag(Vector2 delta)
    {
        Scroll(delta.X);
        if (enableCycleScrolling)
        {
            Recycle(delta.X);
        }
    }

    private void Scroll(float m)
    {
        foreach (var cell in cellList)
        {
            var p = cell.transform.localPosition;
            cell.transform.localPosition = new Vector3(p.X + m, p.Y, p.Z);
        }

        if (progressCell is not null)
        {
            var x = progressCell.transform.localPosition.X;
            if ((x < progressLastX && x <= postiveProgressMin) || (x > progressLastX && x >= nagtiveProgressMax))
            {
                progressCell = null;
                OnSelected?.Invoke(selectedIdx);
            }
        }

        foreach (var cell in cellList)
        {
            var x = cell.transform.localPosition.X;
            cell.transform.localScale = Vector3.Lerp(Vector3.One, progressCellScaleMax, Closeness(x));
            if (progressCell is null && cell.Idx != selectedIdx)
            {
                var captured = m < 0f
                    ? x > postiveProgressMin && x < postiveProgressMax
                    : x > nagtiveProgressMin && x < nagtiveProgressMax;
                if (captured)
                {
                    progressCell = cell;
                    progressLastX = x;
                }
            }
        }

        if (progressCell is null)
        {
            return;
        }

        var pos = progressCell.transform.localPosition.X;
        var progress = Progress(pos, progressLastX);
        if (progress is >= 0f and <= 1f)
        {
            OnSelectedProgress?.Invoke(progressCell.Idx, progress, pos < progressLastX);
        }

        if (progress > 0.5f && selectedIdx != progressCell.Idx)
        {
            selectedIdx = progressCell.Idx;
            autoScrollingTo = progressCell;
        }
    }

    private float Closeness(float x)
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

        return Math.Clamp(t, 0f, 1f);
    }

    private float Progress(float pos, float start)
    {
        if (CarouselMath.Approximately(pos, start))
        {
            return 0f;
        }

        var p = pos > start ? (pos - nagtiveProgressMin) / cellWidth : 1f - ((pos - postiveProgressMin) / cellWidth);
        return Math.Clamp(p, 0f, 1f);
    }

    private void Recycle(float dx)
    {
        var rect = rectTransform!.rect;
        var moved = false;
        while (dx > 0f && cellList[0].transform.localPosition.X > rect.xMin)
        {
            var last = cellList[^1];
            cellList.RemoveAt(cellList.Count - 1);
            last.transform.SetAsFirstSibling();
            last.transform.localPosition = new Vector3(cellList[0].transform.localPosition.X - cellWidth - padX, 0f, 0f);
            cellList.Insert(0, last);
            firstCellIdx = _firstCellIdx - 1;
            moved = true;
        }

        while (dx < 0f && cellList[^1].transform.localPosition.X < rect.xMax)
        {
            var first = cellList[0];
            cellList.RemoveAt(0);
            first.transform.SetAsLastSibling();
            first.transform.localPosition = new Vector3(cellList[^1].transform.localPosition.X + cellWidth + padX, 0f, 0f);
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

        for (var i = 0; i < cellList.Count; i++)
        {
            var idx = IndexLoop(_firstCellIdx + i);
            cellList[i].SetData(idx, sd.story[idx], bPhone: false);
        }
    }
}
