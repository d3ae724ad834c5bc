/*
 * Builds interface objects in code, from the canvas down to panels and text. A caller makes a
 * Canvas first and passes its transform as the parent of what follows. Panel rests on Element for
 * its placing, while Label adds text to an object that already exists, so that object must be
 * placed beforehand.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Desktop.Demos;

/// <summary>Small builders for demonstration screens, placing elements by their top-left corner as a page is read.</summary>
public static class UiParts
{
    public static Canvas Canvas(string name, Vector2 referenceResolution)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>An element whose top-left corner is <paramref name="area"/>'s position below the parent's top-left corner.</summary>
    public static GameObject Element(string name, Transform parent, Rect area)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        // With both anchors on the same corner, sizeDelta below is the element's own size and does
        // not depend on the parent's.
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = area.size;
        // Y grows upwards here but downwards in the area, so an area at (20, 60) is placed at (20,
        // -60).
        rect.anchoredPosition = new Vector2(area.x, -area.y);
        return go;
    }

    /// <summary>An element covering its parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        // The anchors span the parent, so a zero difference means exactly the parent's size.
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        return go;
    }

    public static Image Panel(string name, Transform parent, Rect area, Color color, float cornerRadius = 0f)
    {
        var image = Element(name, parent, area).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(GameObject go, string text, float size, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        // Keeps the text from taking touches meant for what lies behind it.
        label.raycastTarget = false;
        return label;
    }
}
