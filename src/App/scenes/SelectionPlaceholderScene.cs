using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The selection screen until the story carousel takes its place: consent first, settings, and a friendly word that stories are coming.</summary>
public static class SelectionPlaceholderScene
{
    public static void Build()
    {
        var canvas = UiParts.Canvas("Canvas", 0);
        var root = UiParts.Backdrop(canvas, "Background", UiParts.Sky);
        UiParts.LabelAt(root, "Title", UiParts.Pick("小喇叭", "Tellumo"), 72f, Color.white, new Vector2(0f, 160f), new Vector2(900f, 110f));
        var card = UiParts.Card(root, "Card", new Vector2(0f, -40f), new Vector2(720f, 220f), UiParts.Cream);
        UiParts.Label(card, "Coming", UiParts.Pick("故事马上就来啦！", "Stories are on their way!"), 40f, UiParts.Ink, TextAnchor.MiddleCenter, 24f);
        ShellPanels.Settings();
        ShellPanels.Privacy();
    }
}
