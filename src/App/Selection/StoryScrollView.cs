using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// What the two story carousels share: the cells along one axis, dragging, recycling from one end to
/// the other, and the scrolling step that captures the neighbour travelling toward the selected slot
/// and reports how far it has come. The layouts give the geometry, the gliding and the progress value.
/// </summary>
public abstract class StoryScrollView : Behaviour, ScrollViewInterface
{
    public StoryScrollViewCell? cellTemplate;
    public RectTransform? rectTransform;
    public Rect localRect;
    public Transform? cellRoot;
    public List<StoryScrollViewCell> cellList = [];
    public bool autoScrolling;
    public StoryScrollViewCell? autoScrollingTo;
    public bool enableDrag;
    public bool enableCycleScrolling;
    public float postiveProgressMax;
    public float postiveProgressMin;
    public float nagtiveProgressMax;
    public float nagtiveProgressMin;
    public StoryScrollViewCell? progressCell;
    public StoryData? sd;

    /// <summary>The phone's list runs down its vertical axis, the tablet's strip along its horizontal one.</summary>
    private readonly bool vertical;

    private int _firstCellIdx;

    /// <summary>The side card the child tapped, which the glide keeps heading for past the cards between.</summary>
    private StoryScrollViewCell? tappedCell;

    protected StoryScrollView(bool vertical) => this.vertical = vertical;

    public event Action<int>? OnSelected;

    public event Action<int, float, bool>? OnSelectedProgress;

    public abstract int SelectedIdx { get; }

    public int firstCellIdx
    {
        get => _firstCellIdx;
        set => _firstCellIdx = IndexLoop(value);
    }

    /// <summary>Where <see cref="progressCell"/> was captured, along the axis.</summary>
    protected abstract float progressStart { get; set; }

    /// <summary>Cell size and gap along the axis.</summary>
    protected abstract float pitch { get; }

    private int storyCount => sd?.story.Count ?? ResManager.storyData.story.Count;

    public int IndexLoop(int idx)
    {
        var n = storyCount;
        if (n <= 0)
        {
            return idx;
        }

        while (idx >= n)
        {
            idx -= n;
        }

        while (idx < 0)
        {
            idx += n;
        }

        return idx;
    }

    /// <summary>Builds the cells with story <paramref name="startIndex"/> in the slot.</summary>
    public void InitWithStoryData(StoryData data, int startIndex = 0)
    {
        cellList = [];
        sd = data;
        enableDrag = true;
        BuildCells(data.story.Count);
        if (startIndex > 0 && startIndex < data.story.Count)
        {
            firstCellIdx = _firstCellIdx + startIndex;
            Select(IndexLoop(SelectedIdx + startIndex));
        }

        RefreshCells();
    }

    protected override void Start()
    {
        rectTransform ??= RectTransform.Of(gameObject);
        cellRoot ??= transform;
        progressCell = null;
        Measure();
        Log.Info($"pmax={postiveProgressMax},pmin={postiveProgressMin},nmax={nagtiveProgressMax},nmin={nagtiveProgressMin}");

        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.BeginDrag, _ => { if (enableDrag) { autoScrolling = false; tappedCell = null; } });
        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.Drag, data => { if (enableDrag) { OnDrag(ToCanvas(data.delta)); } });
        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.EndDrag, _ => { if (enableDrag) { autoScrolling = true; } });
        EventHelper.SetUpEventDeletgate(gameObject, EventTriggerType.PointerClick, data => { if (enableDrag && !data.dragging) { GlideTo(data.pointerCurrentRaycast?.GetComponentInParent<StoryScrollViewCell>()); } });
    }

    /// <summary>A tapped side card glides into the slot, as if the child had dragged it there.</summary>
    public void GlideTo(StoryScrollViewCell? cell)
    {
        if (cell is null || !cellList.Contains(cell) || cell.Idx == SelectedIdx)
        {
            return;
        }

        tappedCell = cell;
        autoScrollingTo = cell;
        autoScrolling = true;
    }

    /// <summary>The selection, cell size, slot and thresholds before any data.</summary>
    protected abstract void Measure();

    /// <summary>Creates and places the cells for <paramref name="n"/> stories, story 0 in the slot.</summary>
    protected abstract void BuildCells(int n);

    protected abstract void Select(int idx);

    /// <summary>How far (0..1 inside the slot's reach) the travelling cell at <paramref name="pos"/> has come from <paramref name="start"/>.</summary>
    protected abstract float TravelProgress(float pos, float start);

    /// <summary>Moves end cells across after a drag by <paramref name="d"/>; true when any moved.</summary>
    protected abstract bool Recycle(float d);

    /// <summary>Called for every cell after each scrolling step, with its new position along the axis.</summary>
    protected virtual void OnCellScrolled(StoryScrollViewCell cell, float position)
    {
    }

    private float Along(StoryScrollViewCell cell) => vertical ? cell.transform.localPosition.Y : cell.transform.localPosition.X;

    protected StoryScrollViewCell NewCell(Vector3 scale)
    {
        var go = EngineObject.Instantiate(cellTemplate!.gameObject, cellRoot!);
        go.SetActive(true);
        go.transform.localScale = scale;
        return go.GetComponent<StoryScrollViewCell>()!;
    }

    private void Place(StoryScrollViewCell cell, float position) =>
        cell.transform.localPosition = vertical ? new Vector3(0f, position, 0f) : new Vector3(position, 0f, 0f);

    /// <summary>The last cell goes before the first, one pitch further back in list order.</summary>
    protected void CycleLastToFront()
    {
        var last = cellList[^1];
        cellList.RemoveAt(cellList.Count - 1);
        last.transform.SetAsFirstSibling();
        Place(last, Along(cellList[0]) - listDirection * pitch);
        cellList.Insert(0, last);
        firstCellIdx = _firstCellIdx - 1;
    }

    /// <summary>The first cell goes after the last, one pitch further on in list order.</summary>
    protected void CycleFirstToBack()
    {
        var first = cellList[0];
        cellList.RemoveAt(0);
        first.transform.SetAsLastSibling();
        Place(first, Along(cellList[^1]) + listDirection * pitch);
        cellList.Add(first);
        firstCellIdx = _firstCellIdx + 1;
    }

    /// <summary>
    /// The scrolling step: moves the strip by <paramref name="m"/>, settles the travelling cell that has
    /// reached the slot, captures the next one and reports its progress, selecting it past half way.
    /// </summary>
    protected void Scroll(float m)
    {
        foreach (var cell in cellList)
        {
            var p = cell.transform.localPosition;
            cell.transform.localPosition = vertical ? new Vector3(0f, p.Y + m, 0f) : new Vector3(p.X + m, p.Y, p.Z);
        }

        if (progressCell is not null)
        {
            var a = Along(progressCell);
            var start = progressStart;
            var arrived = (Forward(a, start) && !Forward(forwardArrival, a)) || (Forward(start, a) && !Forward(a, backArrival));
            if (arrived)
            {
                progressCell = null;
                OnSelected?.Invoke(SelectedIdx);
            }
        }

        var forward = Forward(m, 0f);
        foreach (var cell in cellList)
        {
            var a = Along(cell);
            OnCellScrolled(cell, a);
            if (progressCell is null && cell.Idx != SelectedIdx)
            {
                var captured = forward
                    ? a > postiveProgressMin && a < postiveProgressMax
                    : a > nagtiveProgressMin && a < nagtiveProgressMax;
                if (captured)
                {
                    progressCell = cell;
                    progressStart = a;
                }
            }
        }

        if (progressCell is null)
        {
            return;
        }

        var pos = Along(progressCell);
        var progress = ApproximatelyEqual(pos, progressStart) ? 0f : TravelProgress(pos, progressStart);
        if (progress is >= 0f and <= 1f)
        {
            OnSelectedProgress?.Invoke(progressCell.Idx, progress, Forward(pos, progressStart));
        }

        if (progress > 0.5f && SelectedIdx != progressCell.Idx)
        {
            Select(progressCell.Idx);
            autoScrollingTo = tappedCell ?? progressCell;
        }
    }

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>+1 when the list runs along the axis (left to right), -1 when against it (top to bottom).</summary>
    private float listDirection => vertical ? -1f : 1f;

    /// <summary>Forward is the way the next story travels into the slot: left on the tablet, up on the phone.</summary>
    private bool Forward(float to, float from) => vertical ? to > from : to < from;

    /// <summary>The slot edge of each capture region, where a cell travelling that way arrives.</summary>
    private float forwardArrival => vertical ? postiveProgressMax : postiveProgressMin;

    private float backArrival => vertical ? nagtiveProgressMin : nagtiveProgressMax;

    private void OnDrag(Vector2 delta) => Move(vertical ? delta.Y : delta.X);

    /// <summary>One step of the glide toward <see cref="autoScrollingTo"/>; the ends recycle as when dragging, so a glide never runs out of cards.</summary>
    protected void Glide(float m, bool arrived)
    {
        // A slow frame must not carry a card from outside the slot's reach to its centre in one jump,
        // past the point where it becomes the selection.
        var parts = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(m) / (pitch * 0.25f)));
        for (var i = 0; i < parts; i++)
        {
            Move(m / parts);
        }

        if (arrived)
        {
            autoScrolling = false;
            tappedCell = null;
        }
    }

    private void Move(float d)
    {
        Scroll(d);
        if (enableCycleScrolling && Recycle(d))
        {
            RefreshCells();
        }
    }

    /// <summary>Pointer movement arrives in screen pixels; the strip moves in canvas units, so the cell stays under the finger.</summary>
    private Vector2 ToCanvas(Vector2 screenDelta)
    {
        var scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        return scale > 0f ? screenDelta / scale : screenDelta;
    }

    private void RefreshCells()
    {
        if (sd is null || sd.story.Count == 0)
        {
            return;
        }

        if (vertical)
        {
            Log.Info($"sd.story.Count={sd.story.Count},firstCellIdx=${firstCellIdx}");
        }

        for (var i = 0; i < cellList.Count; i++)
        {
            var idx = IndexLoop(_firstCellIdx + i);
            cellList[i].SetData(idx, sd.story[idx], bPhone: vertical);
        }
    }
}
