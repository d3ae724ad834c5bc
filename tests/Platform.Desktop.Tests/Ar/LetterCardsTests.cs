/*
 * Drives the letter cards with simulated touches and wheel input, and also lays cards directly
 * through LetterCards.Lay. ShowTray has to come first, as it starts the scan and opens the tray
 * over it. One test checks who receives the wheel, the held card or the phone; the other checks
 * the height at which overlapping cards lie.
 */
using System.Numerics;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ar;

namespace Tellumo.Platform.Desktop.Tests.Ar;

/// <summary>The letter card tray over the simulated room, handled with a mouse.</summary>
public sealed class LetterCardsTests : IDisposable
{
    private readonly StageFixture stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheWheelTurnsTheCardBeingDraggedAndWalksThePhoneOnlyOnceItIsLaid()
    {
        var tray = ShowTray();
        var table = Camera.main!.WorldToScreenPoint(SimulatedRoom.table.center);

        // Every input is followed by a step, because the tray reacts to it when a frame runs.
        stage.host.input.TouchDown(0, tray.slots[0].center);
        stage.host.Step();
        stage.host.input.TouchMove(0, new Vector2(table.X, table.Y));
        stage.host.Step();
        Assert.True(tray.holding);
        var card = tray.cards[^1].transform;
        var eye = stage.world.phone.eye;

        stage.host.input.Mouse(Vector2.Zero, rightButton: false, scroll: 2f);
        stage.host.Step();
        var turned = Vector3.Transform(Vector3.UnitX, card.rotation);
        // A turn by angle a about the Y axis takes the X axis to (cos a, 0, -sin a), so Atan2(-Z,
        // X) gives the angle back. A scroll of 2 must yield two notches' worth.
        Assert.Equal(2 * LetterCards.TurnDegreesPerWheelNotch, MathF.Atan2(-turned.Z, turned.X) * 180f / MathF.PI, 1);
        Assert.True(Vector3.Distance(eye, stage.world.phone.eye) < 0.01f, "the phone stays put while a card turns");

        stage.host.input.TouchUp(0);
        stage.host.Step();
        Assert.False(tray.holding);
        stage.host.input.Mouse(Vector2.Zero, rightButton: false, scroll: 2f);
        stage.host.Step();
        Assert.True(Vector3.Distance(eye, stage.world.phone.eye) > 0.05f, "the wheel walks the phone again");
    }

    [Fact]
    public void OverlappingCardsLieOneAboveTheOtherInTheOrderTheyWereLaid()
    {
        var tray = ShowTray();
        var centre = SimulatedRoom.table.center;

        var p = tray.Lay('P', centre).transform;
        var i = tray.Lay('I', centre + new Vector3(LetterCards.Side * 0.7f, 0f, 0f)).transform;
        // At offsets of 0.7 and 1.4 sides, each card overlaps its neighbour by 0.3 of a side,
        // while P and G do not touch.
        var g = tray.Lay('G', centre + new Vector3(LetterCards.Side * 1.4f, 0f, 0f)).transform;

        Assert.True(p.position.Y < i.position.Y && i.position.Y < g.position.Y, "each card laid lies above the one before it");
        Assert.True(g.position.Y - centre.Y < 0.001f, "the cards still lie on the table");
    }

    private LetterCards ShowTray()
    {
        stage.StartScan();
        LetterCards.Show();
        stage.host.Step();
        return LetterCards.current!;
    }
}
