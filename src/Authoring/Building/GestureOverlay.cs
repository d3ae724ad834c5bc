using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Building;

/// <summary>
/// A step's gesture overlay: a world-space canvas that faces the camera at a constant size, with the
/// hint picture at its left, pointing down at its pivot (placed just above the thing to touch), and the
/// hint text on a soft plate beside it, low enough to stay clear of the title bar when the model stands
/// far back. The step component shows it while the step waits and writes the text.
/// </summary>
internal static class GestureOverlay
{
    /// <summary>
    /// The overlay's scale per metre in front of the camera, inside the world node: one canvas unit is
    /// about a window pixel on a 720-pixel-high window with the stage camera's 60° view, for a model
    /// shown at the size of a small table (the stage scales a model to its surface). The overlay grows
    /// and shrinks with the model.
    /// </summary>
    private const double ModelScale = 0.85;

    private static readonly double CanvasScale = Math.Tan(Math.PI / 6) / (360 * World.Scale * ModelScale);

    private const double PictureSize = 124;
    private const double PlateWidth = 300;
    private const double PlateHeight = 64;
    private const double Gap = 6;

    /// <summary>
    /// The overlay; <paramref name="hint"/> is its text for steps that show it without writing one, and
    /// a long hint gets a wider plate.
    /// </summary>
    public static JsonObject Touch(string name, double[] position, string picture, string hint = "", double plateWidth = PlateWidth) => Node(name, position, null, null,
    [
        Component("RectTransform", new JsonObject { ["pivot"] = Numbers(PictureSize / 2 / (PictureSize + Gap + plateWidth), 0), ["sizeDelta"] = Numbers(PictureSize + Gap + plateWidth, PictureSize) }),
        Component("Canvas", new JsonObject { ["renderMode"] = "WorldSpace" }),
        Component("WorldSpaceCanvas", new JsonObject { ["scale"] = CanvasScale }),
    ],
    [
        Node("Picture", null, null, null,
        [
            Component("RectTransform", Box([0, 0], PictureSize, PictureSize)),
            Component("Image", new JsonObject { ["sprite"] = Asset(picture), ["raycastTarget"] = false }),
        ]),
        Node("Plate", null, null, null,
        [
            Component("RectTransform", Box([PictureSize + Gap, 20], plateWidth, PlateHeight)),
            Component("Image", new JsonObject { ["color"] = "#FFFAECEB", ["cornerRadius"] = PlateHeight / 2, ["raycastTarget"] = false }),
        ],
        [
            Node("Label", null, null, null,
            [
                Component("RectTransform", new JsonObject { ["anchorMin"] = Numbers(0, 0), ["anchorMax"] = Numbers(1, 1), ["sizeDelta"] = Numbers(0, 0) }),
                Component("Text", LabelFields(hint)),
            ]),
        ]),
    ], active: false);

    private static JsonObject LabelFields(string hint)
    {
        var fields = new JsonObject
        {
            ["fontSize"] = 38,
            ["color"] = "#343A5E",
            ["alignment"] = "MiddleCenter",
            ["wrapping"] = false,
            ["raycastTarget"] = false,
        };
        if (hint.Length > 0)
        {
            fields["text"] = hint;
        }

        return fields;
    }

    /// <summary>A rectangle placed by its lower-left corner from the canvas's lower-left corner.</summary>
    private static JsonObject Box(double[] corner, double width, double height) => new()
    {
        ["anchorMin"] = Numbers(0, 0),
        ["anchorMax"] = Numbers(0, 0),
        ["pivot"] = Numbers(0, 0),
        ["anchoredPosition"] = Numbers(corner),
        ["sizeDelta"] = Numbers(width, height),
    };
}
