using Tellumo.Engine;

namespace Velmora;

/// <summary>The splash: the Tellumo title video, then the selection screen that suits the window.</summary>
public static class StartScene
{
    public static void Build()
    {
        var canvas = UiParts.Canvas("Canvas", 0);
        UiParts.Backdrop(canvas, "Background", UiParts.Sky);
    }
}
