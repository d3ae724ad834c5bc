namespace Tellumo.Engine;

/// <summary>
/// The root of a tree of UI elements drawn over the 3D scene: covering the whole screen, or in world
/// space as a rectangle of its transform seen through the main camera. World-space canvases draw under
/// the screen ones; within each group canvases draw in <see cref="sortingOrder"/> (higher on top). A
/// canvas below another canvas is part of that one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> enabledCanvases = [];
    private static readonly List<Canvas> sortedScratch = [];

    public int sortingOrder { get; set; }

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>A root canvas placed in the world rather than over the screen.</summary>
    public bool isWorldSpace => renderMode == RenderMode.WorldSpace && isRootCanvas;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit: the scaler's factor, 1 without a scaler.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>()?.scaleFactor ?? 1f;

    /// <summary>False for a canvas nested in another one.</summary>
    public bool isRootCanvas => transform.parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>
    /// Fills <paramref name="into"/> with every enabled graphic of every enabled root canvas on screen,
    /// back to front: world-space canvases in front of the main camera, then screen canvases, each group
    /// by sorting order (ties in the order they were enabled), then each canvas's hierarchy depth first,
    /// a parent before its children and later siblings over earlier ones.
    /// </summary>
    public static void GetDrawOrder(List<Graphic> into)
    {
        into.Clear();
        var order = sortedScratch;
        order.Clear();
        foreach (var canvas in enabledCanvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas || (canvas.isWorldSpace && !canvas.isInFrontOfCamera))
            {
                continue;
            }

            var i = order.Count;
            while (i > 0 && DrawsAbove(order[i - 1], canvas))
            {
                i--;
            }

            order.Insert(i, canvas);
        }

        foreach (var canvas in order)
        {
            Collect(canvas.transform, into);
        }

        // Kept between calls to spare the allocation, not the canvases: a scene left behind must not stay reachable from here.
        order.Clear();
    }

    /// <summary>
    /// Whether a world-space canvas lies in front of the main camera. The canvas is assumed to face the
    /// camera (see <see cref="RectTransform.LocalToScreen"/>), so its pivot's depth is every point's depth.
    /// </summary>
    internal bool isInFrontOfCamera =>
        Camera.main is { } camera && camera.WorldToScreenPoint(transform.position).Z > camera.nearClipPlane;

    protected internal override void Awake()
    {
        _ = rectTransform;
        EventSystem.EnsureRegistered();
    }

    protected internal override void OnEnable() => enabledCanvases.Add(this);

    protected internal override void OnDisable() => enabledCanvases.Remove(this);

    internal static void Reset()
    {
        enabledCanvases.Clear();
        sortedScratch.Clear();
    }

    private static bool DrawsAbove(Canvas a, Canvas b) =>
        a.isWorldSpace != b.isWorldSpace ? b.isWorldSpace : a.sortingOrder > b.sortingOrder;

    private static void Collect(Transform node, List<Graphic> into)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }

        var graphic = node.gameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.isActiveAndEnabled)
        {
            into.Add(graphic);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into);
        }
    }
}
