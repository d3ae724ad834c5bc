using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Platform.Desktop.Toast;

/// <summary>
/// A short message near the bottom of the window for <see cref="ShortDuration"/> seconds. The text is
/// handed to the main loop like a post to the phone's UI thread, so it may be shown from any thread.
/// </summary>
public sealed class DesktopToast : IToast
{
    /// <summary>The phone's short toast length.</summary>
    public const float ShortDuration = 2f;

    /// <summary>Above the application's screens, below the permission dialog.</summary>
    public const int SortingOrder = 900;

    public const float BottomGap = 20f;

    public const float Height = 64f;

    public void Show(string text) => MainThreadDispatcher.Enqueue(() => Post(text));

    private static void Post(string text)
    {
        var canvas = UiBuilder.Canvas("Toast", SortingOrder, ShellLook.ReferenceResolution);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        // Low enough that the close buttons of the panels stay free, and never wider than a phone held upright.
        var room = (Screen.width / Math.Max(canvas.scaleFactor, 0.01f)) - 40f;
        var width = Math.Clamp(60f + text.Sum(c => c >= '\u2E80' ? 26f : 15f), 240f, Math.Min(1000f, room));
        var bubble = UiBuilder.Card(canvas, "Bubble", new Vector2(0f, BottomGap), new Vector2(width, Height), new Color(0.15f, 0.16f, 0.22f, 0.9f), new Vector2(0.5f, 0f));
        bubble.raycastTarget = false;
        UiBuilder.Label(bubble, "Text", text, 26f, Color.white, TextAnchor.MiddleCenter, 12f);
        EngineObject.Destroy(canvas.gameObject, ShortDuration);
    }
}
