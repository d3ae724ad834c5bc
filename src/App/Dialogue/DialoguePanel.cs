/*
 * Compares screen height and width each frame and rewrites the label's left and right offsets only
 * when the orientation changes; the device class is read at that moment.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Keeps the side margins of the dialogue text band right for the orientation and device class.</summary>
public sealed class DialoguePanel : Behaviour
{
    public RectTransform? labelTransform;

    /// <summary>
    /// Starts as Unknown, which matches neither result, so the first call sets the margins.
    /// </summary>
    [NonSerialized]
    public LocalScreenOrientation screenOrientation = LocalScreenOrientation.Unknown;

    protected override void Start() => UpdateMargins();

    protected override void Update() => UpdateMargins();

    private void UpdateMargins()
    {
        // A square screen counts as landscape.
        var orientation = Screen.height > Screen.width ? LocalScreenOrientation.Portrait : LocalScreenOrientation.Landscape;
        if (orientation == screenOrientation)
        {
            return;
        }

        screenOrientation = orientation;
        var margin = (orientation, Global.isDeviceTablet()) switch
        {
            (LocalScreenOrientation.Portrait, true) => 200f,
            (LocalScreenOrientation.Portrait, false) => 60f,
            (_, true) => 400f,
            _ => 600f,
        };

        if (labelTransform is not null)
        {
            // The right offset is negative to move that edge inwards; the vertical offsets are
            // kept.
            labelTransform.offsetMin = new Vector2(margin, labelTransform.offsetMin.Y);
            labelTransform.offsetMax = new Vector2(-margin, labelTransform.offsetMax.Y);
        }
    }
}
