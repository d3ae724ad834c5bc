namespace Tellumo.Engine;

/// <summary>A visible UI element: a colour, a rectangle, and whether pointer events may land on it.</summary>
public abstract class Graphic : Behaviour
{
    private Color colorValue = Color.white;

    public Color color
    {
        get => colorValue;
        set
        {
            var previous = colorValue;
            colorValue = value;
            OnColorChanged(previous);
        }
    }

    /// <summary>Elements that are not raycast targets let pointer events through to what lies below.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The state tint a <see cref="Button"/> puts on its target graphic (white otherwise).</summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>The colour to draw with: <see cref="color"/> times the state tint.</summary>
    public Color drawColor => colorValue * stateTint;

    /// <summary>A material of its own (a light sweep); none draws with the default interface material.</summary>
    public Material? material { get; set; }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>The root canvas this element is drawn on, if any.</summary>
    public Canvas? canvas
    {
        get
        {
            var canvas = GetComponentInParent<Canvas>(includeInactive: true);
            while (canvas is not null && !canvas.isRootCanvas)
            {
                canvas = canvas.transform.parent?.GetComponentInParent<Canvas>(includeInactive: true);
            }

            return canvas;
        }
    }

    protected internal override void Awake() => _ = rectTransform;

    protected virtual void OnColorChanged(Color previous)
    {
    }
}
