using Tellumo.Engine;

namespace Velmora;

/// <summary>The hint shown while a step waits: a picture with a text label somewhere among its children.</summary>
public static class GestureOverlay
{
    /// <summary>Hides the overlay and returns its first label, hidden children included, with the text it was authored with in the child's language.</summary>
    public static Text? HideAndFindLabel(GameObject? overlay)
    {
        Hide(overlay);
        return overlay?.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>Shows the overlay; with a hint, puts it on the label first (without one the label keeps its text), in the language the child plays in.</summary>
    public static void Show(GameObject? overlay, Text? label = null, string? hint = null)
    {
        if (label is not null && hint is not null)
        {
            label.text = StepHints.For(hint);
        }

        overlay?.SetActive(true);
    }

    /// <summary>Hides the overlay; its label's authored text is put in the child's language on the way, for the steps that show it as it is.</summary>
    public static void Hide(GameObject? overlay)
    {
        overlay?.SetActive(false);
        if (overlay?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.text = StepHints.For(label.text);
        }
    }
}
