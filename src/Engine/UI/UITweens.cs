using System.Numerics;

namespace Tellumo.Engine;

/// <summary>Tweens of UI elements; each dies with its element.</summary>
public static class UITweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, to, duration).SetLink(graphic.gameObject);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, duration).SetLink(rect.gameObject);
}
