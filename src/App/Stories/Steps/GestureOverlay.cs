using Tellumo.Engine;

namespace Velmora;

/// <summary>The hint shown while a step waits: a picture with a text label somewhere among its children.</summary>
public static class GestureOverlay
{
    /// <summary>Hides the overlay and returns its first label, hidden children included.</summary>
    public static Text? HideAndFindLabel(GameObject? overlay)
    {
        overlay?.SetActive(false);
        return overlay?.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>Shows the overlay; with a hint, puts it on the label first (without one the label keeps its text).</summary>
    public static void Show(GameObject? overlay, Text? label = null, string? hint = null)
    {
        if (label is not null && hint is not null)
        {
            label.text = hint;
        }

        overlay?.SetActive(true);
    }

    public static void Hide(GameObject? overlay) => overlay?.SetActive(false);
}
