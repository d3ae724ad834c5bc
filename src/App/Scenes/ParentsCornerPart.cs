/*
 * Builds two hidden pages under the settings panel: a gate that puts a question with four answers,
 * and the parents' figures behind it. Build makes the figures page first, stores it in the gate
 * and returns the gate alone, so callers reach the figures through the gate. Layout and wiring
 * happen here, while the ParentGate and ParentsCornerPanel components on the two backdrops receive
 * the blank texts and answer the buttons.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The parents' corner of the settings panel: the gate with its sum, and the page of figures behind it.</summary>
public static class ParentsCornerPart
{
    /// <summary>
    /// Sets the length of gate.choices and the number of buttons. The 1.5 in Build centres a row of
    /// four, so another count needs another offset, (Choices - 1) / 2.
    /// </summary>
    public const int Choices = 4;

    public static string Title => Bilingual.Pick("家长角", "Parents' corner");

    /// <summary>Builds both, hidden, under <paramref name="parent"/>; gives the gate, which opens the corner.</summary>
    public static ParentGate Build(Component parent)
    {
        var corner = Corner(parent);

        var root = UiBuilder.Backdrop(parent, "ParentGate", ShellLook.Shade);
        var gate = root.gameObject.AddComponent<ParentGate>();
        gate.corner = corner;
        var card = UiBuilder.Card(root, "Card", Vector2.Zero, new Vector2(700f, 480f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 200f), new Vector2(700f, 80f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Title, 38f, Color.white, new Vector2(0f, 200f), new Vector2(640f, 70f));
        gate.question = UiBuilder.LabelAt(card, "Question", "", 34f, ShellLook.Ink, new Vector2(0f, 100f), new Vector2(640f, 70f));
        gate.choices = new Text[Choices];
        for (var i = 0; i < Choices; i++)
        {
            // A for loop shares one variable among its lambdas, so without this copy each button
            // would pass 4, the value i has once the loop has ended.
            var index = i;
            // The centres fall at -240, -80, 80 and 240, which leaves gaps of 20 between buttons
            // 140 wide.
            var choice = UiBuilder.Button(card, "Choice" + (i + 1), "", ShellLook.Sun, new Vector2((i - 1.5f) * 160f, -10f), new Vector2(140f, 96f), () => gate.Choose(index), 40f);
            gate.choices[i] = choice.GetComponentInChildren<Text>()!;
            gate.choices[i].color = ShellLook.Ink;
        }

        gate.feedback = UiBuilder.LabelAt(card, "Feedback", "", 26f, ShellLook.Coral, new Vector2(0f, -95f), new Vector2(640f, 50f));
        UiBuilder.Button(card, "Back", Bilingual.Pick("返回", "Back"), ShellLook.Coral, new Vector2(0f, -180f), new Vector2(260f, 72f), gate.Close);
        root.gameObject.SetActive(false);
        return gate;
    }

    private static ParentsCornerPanel Corner(Component parent)
    {
        var root = UiBuilder.Backdrop(parent, "ParentsCorner", ShellLook.Shade);
        var corner = root.gameObject.AddComponent<ParentsCornerPanel>();
        var page = UiBuilder.Card(root, "Page", Vector2.Zero, new Vector2(700f, 640f), Color.white);
        UiBuilder.Card(page, "Ribbon", new Vector2(0f, 280f), new Vector2(700f, 80f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(page, "Title", Title, 36f, Color.white, new Vector2(0f, 280f), new Vector2(640f, 70f));
        corner.body = UiBuilder.LabelAt(page, "Body", "", 22f, ShellLook.Ink, new Vector2(0f, 20f), new Vector2(640f, 400f), TextAnchor.UpperLeft);
        UiBuilder.LabelAt(page, "Privacy", ParentsCornerPanel.Privacy, 20f, ShellLook.Grape, new Vector2(0f, -205f), new Vector2(640f, 36f));
        UiBuilder.Button(page, "Clear", Bilingual.Pick("清除记录", "Clear"), ShellLook.Coral, new Vector2(-160f, -265f), new Vector2(260f, 72f), corner.Clear);
        UiBuilder.Button(page, "Close", Bilingual.Pick("关闭", "Close"), ShellLook.Leaf, new Vector2(160f, -265f), new Vector2(260f, 72f), corner.Close);
        root.gameObject.SetActive(false);
        return corner;
    }
}
