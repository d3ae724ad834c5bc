namespace Tellumo.Engine;

/// <summary>
/// The root of a tree of UI elements drawn over the 3D scene, covering the whole screen. Canvases draw
/// in <see cref="sortingOrder"/> (higher on top); a canvas below another canvas is part of that one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> enabledCanvases = [];
    private static readonly List<Canvas> sortedScratch = [];

    public int sortingOrder { get; set; }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit: the scaler's factor, 1 without a scaler.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>()?.scaleFactor ?? 1f;

    /// <summary>False for a canvas nested in another one.</summary>
    public bool isRootCanvas => transform.parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>
    /// Fills <paramref name="into"/> with every enabled graphic of every enabled root canvas, back to
    /// front: canvases by sorting order (ties in the order they were enabled), then each canvas's
    /// hierarchy depth first, a parent before its children and later siblings over earlier ones.
    /// </summary>
    public static void GetDrawOrder(List<Graphic> into)
    {
        into.Clear();
        var order = sortedScratch;
        order.Clear();
        foreach (var canvas in enabledCanvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas)
            {
                continue;
            }

            var i = order.Count;
            while (i > 0 && order[i - 1].sortingOrder > canvas.sortingOrder)
            {
                i--;
            }

            order.Insert(i, canvas);
        }

        foreach (var canvas in order)
        {
            Collect(canvas.transform, into);
        }
    }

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
