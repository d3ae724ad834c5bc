/*
 * Places a canvas in the world in front of a tilted camera and checks projection, tapping, culling
 * and draw order. The constructor builds the camera, canvas and button that the tests share as
 * fields, and runs one step. Expected screen points come from the Screen helper, which goes
 * through the camera itself rather than through RectTransform, so the two paths check each other.
 * Tap feeds touches to the host, and the button's listener counts them in clicks.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.UI;

/// <summary>A world-space canvas is seen through the main camera: its points, its taps, and nothing when behind it.</summary>
public sealed class WorldSpaceCanvasTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);
    private readonly Camera camera;
    private readonly Canvas canvas;
    private readonly RectTransform button;
    private int clicks;

    public WorldSpaceCanvasTests()
    {
        // The canvas is never handed a camera in this class; the tag marks this one as the main
        // camera.
        var eye = new GameObject("Eye") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0.3f, 1.2f, 1.5f);
        eye.transform.rotation = MathUtil.FromEuler(new Vector3(-20f, 15f, 0f));
        camera = eye.AddComponent<Camera>();

        // 0.4 m × 0.2 m at 0.001 m per unit, facing the camera 1.5 m ahead of it.
        canvas = UiBuilder.Canvas(name: "Overlay");
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.transform.position = eye.transform.position + (eye.transform.forward * 1.5f);
        // Sharing the camera's rotation keeps the canvas square to the view, so its rectangles
        // stay upright rectangles on screen.
        canvas.transform.rotation = eye.transform.rotation;
        canvas.transform.localScale = new Vector3(0.001f);
        canvas.rectTransform.sizeDelta = new Vector2(400f, 200f);

        // The button's pivot is its upper-right corner, at (200 - 20, 100 - 10) = (180, 90) from
        // the canvas centre.
        button = UiBuilder.Element(canvas, "Button", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -10f), new Vector2(120f, 60f));
        button.gameObject.AddComponent<Image>();
        button.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void PointsLandWhereTheCameraPutsTheirWorldPositions()
    {
        Assert.Equal(new Rect(-200f, -100f, 400f, 200f), canvas.rectTransform.rect);
        var t = canvas.transform;

        // The button's lower-left corner is 140 × 70 units below and left of the canvas's upper-right corner.
        AssertNear(Screen(t, new Vector2(60f, 30f)), button.LocalToScreen(button.rect.min));
        AssertNear(Screen(t, new Vector2(180f, 90f)), button.LocalToScreen(button.rect.max));
        AssertNear(Screen(t, new Vector2(120f, 60f)), button.screenRect.center);

        // Local points count from the button's pivot at (180, 90), so canvas point (150, 50)
        // becomes (-30, -40).
        var local = button.ScreenToLocal(Screen(t, new Vector2(150f, 50f)));
        Assert.Equal(-30f, local.X, 0.05f);
        Assert.Equal(-40f, local.Y, 0.05f);
    }

    [Fact]
    public void ATapOnTheProjectedButtonReachesItAndATapBesideItDoesNot()
    {
        Tap(button.screenRect.center);
        // This point is inside the canvas, which spans ±200 by ±100, but outside the button, so
        // the count must stay at 1.
        Tap(Screen(canvas.transform, new Vector2(-150f, -80f)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void BehindTheCameraTheCanvasIsNeitherDrawnNorHit()
    {
        // Read before the camera turns, because the rectangle is NaN afterwards.
        var seenAt = button.screenRect.center;
        camera.transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var drawn = new List<Graphic>();
        Canvas.GetDrawOrder(drawn);
        Assert.Empty(drawn);
        Assert.True(float.IsNaN(button.screenRect.x));
        Tap(seenAt);
        // The spot mirrored through the screen centre is tapped as well, as dividing by a negative
        // depth can flip a projected point to the other side.
        Tap(new Vector2(1280f, 720f) - seenAt);
        Assert.Equal(0, clicks);

        camera.enabled = false;
        Canvas.GetDrawOrder(drawn);
        Assert.Empty(drawn);
    }

    [Fact]
    public void WorldSpaceCanvasesDrawUnderScreenCanvasesWhateverTheirOrder()
    {
        canvas.sortingOrder = 10;
        var screen = UiBuilder.Canvas(sortingOrder: 0, name: "Screen");
        var cover = UiFixture.ImageAt(screen, "Cover", new Rect(0f, 0f, 1280f, 720f));
        host.Step();

        var drawn = new List<Graphic>();
        Canvas.GetDrawOrder(drawn);
        // The list runs from back to front: the world canvas comes first despite its order of 10
        // against 0, and the raycast agrees that the cover is on top.
        Assert.Equal([button.GetComponent<Image>()!, cover], drawn);
        Assert.Same(cover.gameObject, EventSystem.RaycastTopmost(button.screenRect.center));
    }

    /// <summary>
    /// Takes a point in canvas units from the canvas centre to the world and then to pixels,
    /// dropping the depth.
    /// </summary>
    private Vector2 Screen(Transform canvasTransform, Vector2 canvasPoint)
    {
        var p = camera.WorldToScreenPoint(canvasTransform.TransformPoint(new Vector3(canvasPoint, 0f)));
        return new Vector2(p.X, p.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Press and release are both given before any frame runs; the two steps let the click arrive
    /// before the caller reads clicks.
    /// </summary>
    private void Tap(Vector2 position)
    {
        host.input.TouchDown(0, position);
        host.input.TouchUp(0);
        host.Step(2);
    }
}
