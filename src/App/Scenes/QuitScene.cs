using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The message screen: why the stage cannot run, a way back and, when it may help, a camera retry.</summary>
public static class QuitScene
{
    public static void Build()
    {
        var canvas = UiParts.Canvas("Canvas", 0);
        var root = UiParts.Backdrop(canvas, "Background", UiParts.Sky);
        var panel = root.gameObject.AddComponent<QuitPanel>();

        var card = UiParts.Card(root, "Card", new Vector2(0f, 20f), new Vector2(860f, 520f), UiParts.Cream);
        UiParts.Card(card, "Ribbon", new Vector2(0f, 220f), new Vector2(860f, 80f), UiParts.Coral).raycastTarget = false;
        UiParts.LabelAt(card, "Title", UiParts.Pick("哎呀，出了点小问题", "Oops, a little problem"), 38f, Color.white, new Vector2(0f, 220f), new Vector2(800f, 70f));
        panel.infoLabel = UiParts.LabelAt(card, "InfoLabel", "", 28f, UiParts.Ink, new Vector2(0f, 50f), new Vector2(760f, 240f));

        panel.okButton = UiParts.Button(card, "OKButton", UiParts.Pick("打开相机权限", "Allow the camera"), UiParts.Leaf, new Vector2(170f, -170f), new Vector2(300f, 84f), panel.OnOK).gameObject;
        panel.normalButton = UiParts.Button(card, "NormalButton", UiParts.Pick("普通模式", "Normal mode"), UiParts.Grape, new Vector2(0f, -170f), new Vector2(300f, 84f), panel.OnNormalMode).gameObject;
        UiParts.Button(card, "BackButton", UiParts.Pick("返回", "Back"), UiParts.Sun, new Vector2(-170f, -170f), new Vector2(300f, 84f), panel.OnBack);
    }
}
