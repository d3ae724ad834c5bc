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

    public void Show(string text) => MainThreadDispatcher.Enqueue(() => Post(text));

    private static void Post(string text)
    {
        var canvas = UiBuilder.Canvas("Toast", SortingOrder, ShellLook.ReferenceResolution);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var bubble = UiBuilder.Card(canvas, "Bubble", new Vector2(0f, 90f), new Vector2(Math.Clamp(60f + (text.Length * 26f), 240f, 1000f), 76f), new Color(0.15f, 0.16f, 0.22f, 0.9f), new Vector2(0.5f, 0f));
        bubble.raycastTarget = false;
        UiBuilder.Label(bubble, "Text", text, 26f, Color.white, TextAnchor.MiddleCenter, 12f);
        EngineObject.Destroy(canvas.gameObject, ShortDuration);
    }
}
