namespace Tellumo.Engine;

/// <summary>A bar showing a value from 0 to 1 by stretching its fill rectangle over that part of its width.</summary>
public sealed class Slider : Behaviour
{
    private float valueField;
    private RectTransform? fill;

    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => valueField;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == valueField)
            {
                return;
            }

            valueField = clamped;
            UpdateFill();
            onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Anchored from the left edge to the value's fraction of its parent, full height.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateFill();
        }
    }

    private void UpdateFill()
    {
        if (fill is null)
        {
            return;
        }

        fill.anchorMin = System.Numerics.Vector2.Zero;
        fill.anchorMax = new System.Numerics.Vector2(valueField, 1f);
    }
}
