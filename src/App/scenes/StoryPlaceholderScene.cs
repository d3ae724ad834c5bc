/*
 * Builds a backdrop with a status label, a button back to the selection scene and a permission
 * panel, all tied together by a StoryPlaceholder component.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The story stage until it is built.</summary>
public static class StoryPlaceholderScene
{
    public static void Build()
    {
        var canvas = UiParts.Canvas("Canvas", 0);
        var root = UiParts.Backdrop(canvas, "Background", UiParts.Sky);
        var stage = root.gameObject.AddComponent<StoryPlaceholder>();
        stage.status = UiParts.LabelAt(root, "Status", "", 40f, Color.white, Vector2.Zero, new Vector2(900f, 120f));
        UiParts.Button(root, "Back", UiParts.Pick("返回", "Back"), UiParts.Sun, new Vector2(24f, -24f), new Vector2(180f, 80f), () => SceneManager.LoadScene(SceneNames.Selection), anchor: Vector2.UnitY);
        // StoryPlaceholder.Start skips the permission request when this field is null, so it must
        // be set before Start runs.
        stage.permissionPanel = ShellPanels.Permission();
    }
}
