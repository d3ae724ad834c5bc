/*
 * Runs the scan against the simulated table rather than hand-made planes. One test goes at the
 * normal pace to the placed model; the other uses such long frames that the table is found before
 * the scan panel has started, and checks that it is not lost.
 */
using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ar;

namespace Tellumo.App.Tests.Stage;

/// <summary>The real stage over the simulated room, from the scan to a placement tap.</summary>
public sealed class StageScanTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void WithThePermissionsGrantedBeforeTheScanAskedForAtOnceFindsTheTableAndATapOnItPlacesTheStory()
    {
        stage.Open();
        var scan = stage.main.scanPanel!;
        stage.host.RunUntil(() => scan.bValidPlane, 600, "a usable surface in the room");
        stage.host.Step();
        Assert.True(scan.IsPlaneShow());
        Assert.True(scan.tap!.activeSelf);

        // The table's centre is projected through the camera, so the tap hits it wherever the
        // camera stands.
        var table = Camera.main!.WorldToScreenPoint(SimulatedRoom.table.center);
        stage.host.Tap(new Vector2(table.X, table.Y));
        Assert.True(stage.host.HasLog("Hit plane size = "));
        Assert.False(scan.tap.activeSelf);

        stage.host.RunUntilRealTime(() => stage.main.wordObj is not null, "the story's model");
        Assert.Equal(SimulatedRoom.table.center.Y, stage.main.wordObj!.transform.position.Y, 3);
    }

    [Fact]
    public void SurfacesFoundBeforeThePanelsStartStepCanStillBeTapped()
    {
        // A fast clock (--speed 8 on a slow machine) finds the room before the panel's start step runs.
        stage.Open();
        var scan = stage.main.scanPanel!;
        // Four frames of 0.8 s make 3.2 s of engine time.
        stage.host.Step(4, 0.8f);
        var messages = stage.host.logs.Select(l => l.Message).ToList();
        // FindIndex gives -1 when the message is missing, which could pass the order check below,
        // so it is ruled out first.
        Assert.True(messages.FindIndex(m => m.StartsWith("[SimulatedAr] found the table", StringComparison.Ordinal)) is var found && found >= 0);
        Assert.True(found < messages.IndexOf("ScanPanel::Start(ARCore)"));

        Assert.True(scan.bValidPlane && scan.IsPlaneShow());
        Assert.NotNull(scan.PreferredSurface());
    }
}
