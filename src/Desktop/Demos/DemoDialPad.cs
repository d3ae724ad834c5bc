/*
 * Builds the pad from the outside in: a holder at the requested place, the pad inside it, the
 * number field, then the keys in a grid of three columns and four rows. The Phone component is
 * added to the pad before the keys, because their press handlers are its methods. The caller gets
 * that Phone back.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>A dial pad as a story package lays it out: the number, twelve keys named by what they do, the pad sliding in from the left.</summary>
public static class DemoDialPad
{
    private const float Key = 72f;
    private const float Gap = 8f;

    private static readonly Color Pad = Color.FromBytes(38, 50, 86, 235);
    private static readonly Color Digit = Color.FromBytes(76, 132, 214, 255);
    private static readonly Color Delete = Color.FromBytes(214, 96, 86, 255);
    private static readonly Color Dial = Color.FromBytes(72, 170, 98, 255);

    public static Phone Build(Component canvas, Vector2 topLeft)
    {
        // Three keys and the gaps around them: 3 × 72 + 4 × 8 = 248. The holder is 398 high: 70
        // for the number area, four rows of 80 and a last gap.
        var width = (3 * Key) + (4 * Gap);
        var holder = UiBuilder.ElementAt(canvas, "Phone Holder", new Rect(topLeft.X, topLeft.Y, width, 70f + (4 * (Key + Gap)) + Gap));
        var corner = new Vector2(0f, 1f);
        // Starts at x = -288, its full width plus 40 to the left of the holder's corner, so it
        // begins outside the holder.
        var pad = UiBuilder.Element(holder, "Phone", corner, corner, corner, new Vector2(-width - 40f, 0f), holder.sizeDelta);
        pad.gameObject.AddComponent<Image>().color = Pad;

        // The number comes first: the pad takes the first label below it as its number.
        var field = UiBuilder.Card(pad, "Number Field", new Vector2(Gap, -Gap), new Vector2(width - (2 * Gap), 54f), Color.white, corner);
        UiBuilder.Label(field, "Number", "", 30f, Pad);

        var phone = pad.gameObject.AddComponent<Phone>();
        string[] rows = ["123", "456", "789"];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var digit = rows[row][column].ToString();
                KeyAt(pad, digit, digit, Digit, row, column, 34f, phone.OnTouchKey);
            }
        }

        phone.delButton = KeyAt(pad, "Del", "删除\nDelete", Delete, 3, 0, 18f, phone.OnDel);
        KeyAt(pad, "0", "0", Digit, 3, 1, 34f, phone.OnTouchKey);
        KeyAt(pad, "Dial", "拨号\nDial", Dial, 3, 2, 18f, phone.OnDial);
        return phone;
    }

    private static GameObject KeyAt(Component pad, string name, string caption, Color color, int row, int column, float fontSize, Action<GameObject> press)
    {
        // Declared before the button exists because the click handler captures it; the handler
        // reads it when pressed, after the assignment.
        GameObject? key = null;
        // Offsets run from the pad's top left corner with y negative downwards: row 1, column 2
        // lands at (168, -158).
        var position = new Vector2(Gap + (column * (Key + Gap)), -(70f + Gap + (row * (Key + Gap))));
        key = UiBuilder.Button(pad, name, caption, color, position, new Vector2(Key), () => press(key!), fontSize, new Vector2(0f, 1f)).gameObject;
        return key;
    }
}
