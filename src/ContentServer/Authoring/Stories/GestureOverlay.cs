using System.Text.Json.Nodes;
using static Tellumo.ContentServer.Authoring.Stories.Obj;

namespace Tellumo.ContentServer.Authoring.Stories;

/// <summary>
/// A step's gesture overlay: a world-space canvas that faces the camera at a constant size, with the
/// hint picture at its bottom (its pivot, placed just above the thing to touch) and the hint text on a
/// soft plate above it. The step component shows it while the step waits and writes the text.
/// </summary>
internal static class GestureOverlay
{
    /// <summary>
    /// The overlay's scale per metre in front of the camera, inside the world node: one canvas unit is
    /// about a window pixel on a 720-pixel-high window with the stage camera's 60° view, for a model
    /// shown at half size, as on a table. The overlay grows and shrinks with the model's scale.
    /// </summary>
    private const double ModelScale = 0.5;

    private static readonly double CanvasScale = Math.Tan(Math.PI / 6) / (360 * World.Scale * ModelScale);

    private const double Width = 320;
    private const double PictureSize = 112;
    private const double PlateHeight = 58;

    public static JsonObject Touch(string name, double[] position, string picture) => Node(name, position, null, null,
    [
        Component("RectTransform", new JsonObject { ["pivot"] = Numbers(0.5, 0), ["sizeDelta"] = Numbers(Width, PictureSize + PlateHeight + 8) }),
        Component("Canvas", new JsonObject { ["renderMode"] = "WorldSpace" }),
        Component("WorldSpaceCanvas", new JsonObject { ["scale"] = CanvasScale }),
    ],
    [
        Node("Picture", null, null, null,
        [
            Component("RectTransform", Box([0.5, 0], [0.5, 0], [0.5, 0], PictureSize, PictureSize)),
            Component("Image", new JsonObject { ["sprite"] = Asset(picture), ["raycastTarget"] = false }),
        ]),
        Node("Plate", null, null, null,
        [
            Component("RectTransform", Box([0.5, 1], [0.5, 1], [0.5, 1], Width, PlateHeight)),
            Component("Image", new JsonObject { ["color"] = "#FFFAECEB", ["cornerRadius"] = PlateHeight / 2, ["raycastTarget"] = false }),
        ],
        [
            Node("Label", null, null, null,
            [
                Component("RectTransform", new JsonObject { ["anchorMin"] = Numbers(0, 0), ["anchorMax"] = Numbers(1, 1), ["sizeDelta"] = Numbers(0, 0) }),
                Component("Text", new JsonObject
                {
                    ["fontSize"] = 32,
                    ["color"] = "#343A5E",
                    ["alignment"] = "MiddleCenter",
                    ["wrapping"] = false,
                    ["raycastTarget"] = false,
                }),
            ]),
        ]),
    ], active: false);

    private static JsonObject Box(double[] anchorMin, double[] anchorMax, double[] pivot, double width, double height) => new()
    {
        ["anchorMin"] = Numbers(anchorMin),
        ["anchorMax"] = Numbers(anchorMax),
        ["pivot"] = Numbers(pivot),
        ["sizeDelta"] = Numbers(width, height),
    };
}
