/*
 * Drives the scan panel with made-up surfaces and reads what it would place. A test queues planes
 * in layer.pending and steps the host so the panel takes them in, then sets layer.answer as the
 * reply to the next raycast and taps. A placement shows up in stage.placements. The last two tests
 * turn on Global.bHuaweiAR and give their planes through a fake vendor SDK instead.
 */
using System.Numerics;
using Preview;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class ScanPanelTests : IDisposable
{
    private static readonly Vector3 onTable = new(0.2f, 0.5f, -0.5f);
    private readonly FakeArLayer layer = new();
    private readonly StageFixture stage;

    public ScanPanelTests()
    {
        // The fake layer goes in through the fixture's constructor, and the panels' start steps
        // are run before a test queues its first plane.
        stage = new StageFixture(layer: layer);
        stage.StartScan();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void OnlyAPlaneAboveHalfAMetreBothWaysMakesTapsCountThenAnyShownPlaneCanBeTapped()
    {
        // The sides average 0.5, but 0.4 is below the threshold on its own, so this plane shows
        // that both sides are checked.
        var small = Plane(1, 0.6f, 0.4f);
        layer.pending.added.Add(small);
        stage.host.Step();
        AimAt(small);
        Tap();
        Assert.False(stage.scanPanel.bValidPlane);
        Assert.Empty(stage.placements);
        Assert.True(stage.scanPanel.demo!.activeSelf);

        layer.pending.added.Add(Plane(2, 0.6f, 0.6f));
        stage.host.Step();
        Assert.True(stage.scanPanel.bValidPlane);
        Assert.False(stage.scanPanel.demo.activeSelf);
        Assert.True(stage.scanPanel.tap!.activeSelf);

        // The aim is still on the small plane: once plane 2 has made taps count, plane 1 can be
        // tapped too, and its size is (0.6 + 0.4) / 2 = 0.5.
        Tap();
        var (position, size) = Assert.Single(stage.placements);
        Assert.Equal(onTable, position);
        Assert.Equal(0.5f, size, 3);
        Assert.False(stage.scanPanel.tap.activeSelf);
        Assert.False(stage.scanPanel.IsPlaneShow());
    }

    [Fact]
    public void APlaneThatGrowsPastTheThresholdInAnUpdateBecomesUsableAndItsMeanSideIsTheSize()
    {
        layer.pending.added.Add(Plane(1, 0.3f, 0.3f));
        stage.host.Step();
        Assert.False(stage.scanPanel.bValidPlane);

        // The same id as before makes this a change to plane 1; its size becomes (1.0 + 0.6) / 2 =
        // 0.8.
        var grown = Plane(1, 1.0f, 0.6f);
        layer.pending.updated.Add(grown);
        stage.host.Step();
        Assert.True(stage.scanPanel.bValidPlane);

        AimAt(grown);
        Tap();
        Assert.Equal(0.8f, Assert.Single(stage.placements).Size, 3);
    }

    [Fact]
    public void OnlyTheFrameTheFingerLiftsCountsAndNotOverTheInterface()
    {
        UsablePlaneUnderFinger();
        stage.host.input.TouchDown(0, StageFixture.ScreenCentre);
        // Five frames with the finger held down place nothing; the frame after TouchUp does.
        stage.host.Step(5);
        Assert.Empty(stage.placements);
        stage.host.input.TouchUp(0);
        stage.host.Step();
        Assert.Single(stage.placements);

        stage.placements.Clear();
        // The placement above hid the scan, so it has to be shown again before another tap can
        // count.
        stage.scanPanel.Show(true);
        var canvas = UiBuilder.Canvas("Buttons", 10, ShellLook.ReferenceResolution);
        // The backdrop lies under the screen centre, where Tap puts the finger, so the interface
        // takes the touch until the canvas is switched off.
        UiBuilder.Backdrop(canvas, "Blocker", Color.white);
        stage.host.Step();
        Tap();
        Assert.Empty(stage.placements);

        canvas.gameObject.SetActive(false);
        Tap();
        Assert.Single(stage.placements);
    }

    [Fact]
    public void AHitOnAPlaneTheManagerDoesNotKnowPlacesWithSizeOneAndAHitAtTheOriginIsNone()
    {
        UsablePlaneUnderFinger();
        layer.answer.Clear();
        // The point is about 7 cm from the origin, not exactly on it, and still counts as no hit,
        // so the scan stays open.
        layer.answer.Add(new ArRaycastHit(new Vector3(0.05f, 0f, 0.05f), 1f, new TrackableId(99), TrackableType.PlaneWithinPolygon));
        Tap();
        Assert.Empty(stage.placements);
        Assert.True(stage.scanPanel.IsPlaneShow());

        layer.answer.Clear();
        // No plane with id 99 was ever queued, so there are no sides to average and the size falls
        // back to 1.
        layer.answer.Add(new ArRaycastHit(onTable, 1f, new TrackableId(99), TrackableType.PlaneWithinInfinity));
        Tap();
        Assert.Equal(1f, Assert.Single(stage.placements).Size);
    }

    [Fact]
    public void ThePointZeroZeroIsNoHitWithoutAskingTheARLayer()
    {
        UsablePlaneUnderFinger();
        // Starting at 7 shows that the early return leaves the size as the caller passed it, while
        // w and h come back as 0.
        var size = 7f;
        var hit = stage.scanPanel.GetHitPose(Vector2.Zero, out var w, out var h, ref size);
        Assert.Equal(Vector3.Zero, hit);
        Assert.Equal((0f, 0f, 7f), (w, h, size));
        Assert.Equal(0, layer.raycasts);
    }

    [Fact]
    public void TheVendorHitListGivesItsFirstPlaneEvenBehindAPoint()
    {
        Global.bHuaweiAR = true;
        var frame = new FakeVendorFrame();
        var plane = new FakeVendorPlane(1.2f, 0.6f);
        // The point is first and nearest but is passed over; the plane after it wins with (1.2 +
        // 0.6) / 2 = 0.9, and the larger plane behind is not looked at.
        frame.hits.Add(new VendorArHitResult(new Vector3(1f, 0.51f, 0f), 0.9f, new FakeVendorPoint(new Vector3(1f, 0.51f, 0f))));
        frame.hits.Add(new VendorArHitResult(onTable, 1f, plane));
        frame.hits.Add(new VendorArHitResult(new Vector3(3f, 0f, 0f), 2f, new FakeVendorPlane(4f, 4f)));
        var sdk = new Tellumo.App.Tests.Stage.FakeVendorSdk(frame);
        PlatformServices.VendorAr = sdk;

        var size = 1f;
        var hit = stage.scanPanel.GetHitPose(new Vector2(0.5f, 0.5f), out var w, out var h, ref size);
        Assert.Equal(onTable, hit);
        Assert.Equal((1.2f, 0.6f), (w, h));
        Assert.Equal(0.9f, size, 3);
        Assert.True(stage.host.HasLog("Hit plane size = 0.9"));
    }

    [Fact]
    public void TheVendorControllerReportsAUsablePlaneEveryPhysicsStepWhileItExists()
    {
        Global.bHuaweiAR = true;
        var frame = new FakeVendorFrame();
        PlatformServices.VendorAr = new FakeVendorSdk(frame);
        var controller = new GameObject("Controller").AddComponent<WorldARController>();
        var raised = 0;
        controller.RecogizedPlaneEvent += () => raised++;

        // A side of exactly 0.5 is not enough: the limit must be exceeded.
        frame.planes.Add(new FakeVendorPlane(0.6f, 0.5f));
        stage.host.AdvanceBy(0.2f);
        Assert.Equal(0, raised);

        frame.planes.Add(new FakeVendorPlane(0.6f, 0.6f));
        stage.host.AdvanceBy(0.2f, 0.02f);
        // 0.2 s in steps of 0.02 s is about ten physics steps; the range leaves room for one more
        // or less from rounding.
        Assert.InRange(raised, 9, 11);
    }

    private static ArPlaneData Plane(ulong id, float x, float z) => new(new TrackableId(id), onTable, new Vector2(x, z));

    private void AimAt(ArPlaneData plane)
    {
        layer.answer.Clear();
        layer.answer.Add(new ArRaycastHit(onTable, 1f, plane.trackableId, TrackableType.PlaneWithinPolygon));
    }

    private void UsablePlaneUnderFinger()
    {
        var plane = Plane(5, 1f, 1f);
        layer.pending.added.Add(plane);
        stage.host.Step();
        AimAt(plane);
    }

    /// <summary>
    /// Press and lift each get their own frame, so the panel sees the finger go down before it sees
    /// it leave.
    /// </summary>
    private void Tap()
    {
        stage.host.input.TouchDown(0, StageFixture.ScreenCentre);
        stage.host.Step();
        stage.host.input.TouchUp(0);
        stage.host.Step();
    }
}
