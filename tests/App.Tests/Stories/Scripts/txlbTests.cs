/*
 * Checks txlb, which combines a touch step that any body answers with a film on a board and a
 * switch to a second camera. The constructor wires the board, its player, the camera and the
 * shadow planes, then runs one step, in which the script lowers Next, flattens the board and finds
 * the player. The film tests move the stage's clock by hand, because the board opens on a delay
 * and the player's time follows that clock. Film builds a small video in memory, so no file is
 * needed.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class txlbTests : IDisposable
{
    private readonly ScriptStage stage = new("Telescope", "Moon");
    private readonly GameObject overlay;
    private readonly GameObject board;
    private readonly GameObject subCamera;
    private readonly GameObject[] shadows;
    private readonly VideoPlayer player;
    private readonly txlb scope;

    public txlbTests()
    {
        overlay = stage.Overlay();
        board = ScriptStage.Child(stage.model, "Board");
        player = board.AddComponent<VideoPlayer>();
        player.playOnAwake = false;
        // 24 frames at 12 a second make a two-second film, longer than the roughly 0.8 s the tests
        // play, so it does not end under them.
        player.clip = VideoClip.FromBytes("Sky", Film(24, 12));
        subCamera = ScriptStage.Child(stage.model, "SubCamera");
        subCamera.SetActive(false);
        shadows = [ScriptStage.Child(stage.model, "Shadow A"), ScriptStage.Child(stage.model, "Shadow B")];
        scope = stage.model.AddComponent<txlb>();
        scope.canvasTouchGesture = overlay;
        scope.videoBoard = board;
        scope.subCamera = subCamera;
        scope.shadowPlanes = shadows;
        // Raised before the first step so that a test can see the script lower it at the start.
        stage.animator.SetBool("Next", true);
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AtStartNextIsClearedTheBoardIsFlatAndThePlayerIsTheOneUnderTheModel()
    {
        Assert.False(stage.next);
        Assert.Equal(Vector3.Zero, board.transform.localScale);
        // No test sets videoPlayer; the script has to find the player on the board below the
        // model.
        Assert.Same(player, scope.videoPlayer);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void ATouchStepIsAnsweredByAnyHitAndOnlyLogsItsName()
    {
        stage.animator.SetBool("Next", true);
        scope.Touch("Telescope");
        Assert.True(stage.host.HasLog("Touch: Telescope"));
        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);

        // The step was asked for with Telescope, yet Moon ends it, because the name given to Touch
        // is only logged.
        stage.Tap("Moon");
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Moon"));
        Assert.False(scope.bTouchEnable);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void TheBoardOpensHalfASecondAfterTheFilmStartsAndPauseAndResumeKeepIt()
    {
        scope.PlayVideo();
        Assert.True(stage.host.HasLog("PlayVideo"));
        Assert.True(player.isPlaying);
        // 0.45 s and then 0.55 s in total lie on either side of the half second after which the
        // board opens.
        stage.host.AdvanceBy(0.45f);
        Assert.Equal(Vector3.Zero, board.transform.localScale);
        stage.host.AdvanceBy(0.1f);
        Assert.Equal(Vector3.One, board.transform.localScale);

        // The log count shows whether a call took effect: PlayVideo during playback adds no line,
        // while after a pause it adds exactly one.
        var played = stage.host.logs.Count(l => l.Message == "PlayVideo");
        scope.PlayVideo();
        Assert.Equal(played, stage.host.logs.Count(l => l.Message == "PlayVideo"));

        scope.PauseVideo();
        Assert.True(stage.host.HasLog("PauseVideo"));
        Assert.True(player.isPaused);
        var at = player.time;
        stage.host.AdvanceBy(0.5f);
        Assert.Equal(at, player.time);

        scope.PlayVideo();
        Assert.Equal(played + 1, stage.host.logs.Count(l => l.Message == "PlayVideo"));
        stage.host.AdvanceBy(0.25f);
        // The film was paused after about 0.55 s. Starting over would give only 0.25 s here, so a
        // time beyond the pause proves that it resumed.
        Assert.True(player.time > at);
    }

    [Fact]
    public void PausingAFilmThatIsNotPlayingDoesNothing()
    {
        scope.PauseVideo();
        Assert.False(stage.host.HasLog("PauseVideo"));
        Assert.False(player.isPaused);
    }

    [Fact]
    public void TheSecondCameraTakesOverFromTheShadowPlanes()
    {
        scope.ChangeCamera(1);
        // The planes and the second camera are opposites: 1 shows the camera and hides every
        // plane, 0 puts both back.
        Assert.True(subCamera.activeSelf);
        Assert.All(shadows, s => Assert.False(s.activeSelf));
        scope.ChangeCamera(0);
        Assert.False(subCamera.activeSelf);
        Assert.All(shadows, s => Assert.True(s.activeSelf));
    }

    [Fact]
    public void ListenModeTouchesTheTargetTheHintPointsAt()
    {
        // The hint is placed just above Moon because listen mode picks its target by where the
        // hint is; the name passed to Touch would not lead it there.
        overlay.transform.position = stage.model.transform.Find("Moon")!.position + new Vector3(0f, 0.4f, 0f);
        scope.Touch("Moon");
        var p = stage.camera.WorldToScreenPoint(scope.armed!.Value.from);
        Assert.Equal(stage.OnScreen("Moon"), new Vector2(p.X, p.Y));
        scope.Perform();
        Assert.True(stage.Sounded("Moon"));
        Assert.True(stage.next);
        Assert.Null(scope.armed);
    }

    [Fact]
    public void WithoutItsObjectsEveryEntryPointDoesNothing()
    {
        var bare = new GameObject("Bare").AddComponent<txlb>();
        stage.host.Step();
        bare.PlayVideo();
        bare.PauseVideo();
        bare.ChangeCamera(1);
        // This runs past the half second at which a board would open, so a delayed step that
        // tripped over the missing board would leave an error in the log.
        stage.host.AdvanceBy(0.6f);
        Assert.False(stage.host.HasLog("PlayVideo"));
        Assert.DoesNotContain(stage.host.logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Encodes blank 16 by 16 frames of four bytes a pixel as an AVI. The inner using closes the
    /// writer before ToArray, so whatever it writes on closing is part of the result.
    /// </summary>
    private static byte[] Film(int frames, int fps)
    {
        using var output = new MemoryStream();
        using (var writer = new AviMjpegWriter(output, 16, 16, fps))
        {
            for (var f = 0; f < frames; f++)
            {
                writer.WriteFrame(new byte[16 * 16 * 4]);
            }
        }

        return output.ToArray();
    }
}
