/*
 * Places one card over a full backdrop and wires its three buttons to the QuitPanel added to that
 * backdrop. Nothing is decided here: the message label is left blank and handed to the panel
 * together with two of the buttons.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The message screen: why the stage cannot run, a way back and, when it may help, a camera retry.</summary>
public static class QuitScene
{
    public static void Build()
    {
        var canvas = UiBuilder.Canvas("Canvas", 0, ShellLook.ReferenceResolution);
        var root = UiBuilder.Backdrop(canvas, "Background", ShellLook.Sky);
        var panel = root.gameObject.AddComponent<QuitPanel>();

        var card = UiBuilder.Card(root, "Card", new Vector2(0f, 20f), new Vector2(860f, 520f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 220f), new Vector2(860f, 80f), ShellLook.Coral).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("哎呀，出了点小问题", "Oops, a little problem"), 38f, Color.white, new Vector2(0f, 220f), new Vector2(800f, 70f));
        panel.infoLabel = UiBuilder.LabelAt(card, "InfoLabel", "", 28f, ShellLook.Ink, new Vector2(0f, 50f), new Vector2(760f, 240f));

        // This button and the next are stored as game objects, so the panel can switch each on or
        // off whole, picture and caption together. The back button is not handed over.
        panel.okButton = UiBuilder.Button(card, "OKButton", Bilingual.Pick("打开相机权限", "Allow the camera"), ShellLook.Leaf, new Vector2(170f, -170f), new Vector2(300f, 84f), panel.OnOK).gameObject;
        panel.normalButton = UiBuilder.Button(card, "NormalButton", Bilingual.Pick("普通模式", "Normal mode"), ShellLook.Grape, new Vector2(0f, -170f), new Vector2(300f, 84f), panel.OnNormalMode).gameObject;
        UiBuilder.Button(card, "BackButton", Bilingual.Pick("返回", "Back"), ShellLook.Sun, new Vector2(-170f, -170f), new Vector2(300f, 84f), panel.OnBack);
    }
}
