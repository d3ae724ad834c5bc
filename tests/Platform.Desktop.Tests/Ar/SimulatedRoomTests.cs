/*
 * Follows the simulated AR world as it finds, grows, merges and forgets planes, and as mouse input
 * moves the phone. The constructor starts the scan and then collects each planesChanged report, so
 * tests read the history of added, updated and removed planes from the list. Time passes only when
 * a test advances or steps the stage's host.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Stage;
using Tellumo.Platform.Desktop.Ar;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Ar;

public sealed class SimulatedRoomTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly List<ARPlanesChangedEventArgs> reports = [];

    public SimulatedRoomTests()
    {
        // The scan is started first, since the handler is attached to the plane manager of the
        // scan panel.
        stage.StartScan();
        stage.scanPanel.m_arPlaneManager!.planesChanged += reports.Add;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void SurfacesInViewAreFoundAfterAMomentAndGrowUntilTheTableIsUsable()
    {
        // Together the two advances straddle the threshold: 0.1 seconds before it nothing is
        // reported, 0.1 seconds after it the table is.
        stage.host.AdvanceBy(SimulatedArWorld.SecondsInViewToFind - 0.1f);
        Assert.Empty(reports);

        stage.host.AdvanceBy(0.2f);
        var found = reports.SelectMany(r => r.added).ToList();
        Assert.Contains(found, p => p.center == SimulatedRoom.table.center);
        // New planes start small; the 0.05 allows for growth since they were found.
        Assert.All(found, p => Assert.True(p.size.X < SimulatedArWorld.StartSide + 0.05f));
        Assert.False(stage.scanPanel.bValidPlane);

        stage.host.AdvanceBy(2.5f);
        Assert.Contains(reports, r => r.updated.Count > 0);
        Assert.True(stage.scanPanel.bValidPlane);
        Assert.True(stage.scanPanel.tap!.activeSelf);

        // The middle of the picture looks at the table: a tap there places on it, sized by the grown plane.
        stage.host.input.TouchDown(0, TableOnScreen());
        stage.host.Step();
        stage.host.input.TouchUp(0);
        stage.host.Step();
        var (position, size) = Assert.Single(stage.placements);
        Assert.Equal(SimulatedRoom.table.center.Y, position.Y, 3);
        Assert.InRange(size, 0.5f, 1f);
    }

    [Fact]
    public void TheRugIsDroppedOnceTheFloorHasGrownOverItAndStoppingForgetsEveryPlane()
    {
        stage.host.AdvanceBy(1f);
        Assert.Contains(reports.SelectMany(r => r.added), p => p.center == SimulatedRoom.rug.center);

        // The rug must be found before this long advance, otherwise its removal would have nothing
        // to report.
        stage.host.AdvanceBy(20f, 0.05f);
        Assert.Contains(reports.SelectMany(r => r.removed), p => p.center == SimulatedRoom.rug.center);
        Assert.DoesNotContain(stage.world.trackedPlanes, p => p.surface == SimulatedRoom.rug);

        stage.world.ForgetPlanes();
        stage.host.Step();
        Assert.Empty(stage.world.trackedPlanes);
        Assert.Empty(stage.scanPanel.m_arPlaneManager!.trackables);
    }

    [Fact]
    public void RightDragTurnsThePhoneAndTheWheelWalksIt()
    {
        var before = stage.world.phone.forward;
        var eye = stage.world.phone.eye;
        stage.host.input.Mouse(new Vector2(200f, 0f), rightButton: true, scroll: 0f);
        stage.host.Step();
        // For unit vectors a dot product below 0.9 means a turn of more than about 26 degrees.
        Assert.True(Vector3.Dot(before, stage.world.phone.forward) < 0.9f);
        stage.host.input.Mouse(Vector2.Zero, rightButton: false, scroll: 2f);
        stage.host.Step();
        // The eye was recorded before the right drag, so the range covers both inputs: the drag
        // may hardly move the phone, and a scroll of 2 walks it about 0.3.
        Assert.InRange(Vector3.Distance(eye, stage.world.phone.eye), 0.25f, 0.35f);
    }

    /// <summary>
    /// Drops the depth of the projected point, as touches take only X and Y.
    /// </summary>
    private static Vector2 TableOnScreen()
    {
        var point = Tellumo.Engine.Camera.main!.WorldToScreenPoint(SimulatedRoom.table.center);
        return new Vector2(point.X, point.Y);
    }
}
