/*
 * Extension methods that hand Tweens.To a getter and setter over a live UI property, then link the
 * tween to the element's GameObject.
 */
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>Tweens of UI elements; each dies with its element.</summary>
public static class UITweens
{
    /// <summary>
    /// Sets the whole colour through the property, so overlapping colour tweens on one graphic
    /// overwrite each other.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, to, duration).SetLink(graphic.gameObject);

    /// <summary>
    /// Values pass through anchoredPosition, which re-reads the anchor reference, so the target
    /// stays relative to the anchors if the parent resizes midway.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, duration).SetLink(rect.gameObject);

    /// <summary>Moves only the horizontal anchored position.</summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float to, float duration) =>
        Tweens.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), to, duration).SetLink(rect.gameObject);
}
