/*
 * Feeds AudioPlayback and VideoPlayback with hand-made time, so no test waits on a real clock. A
 * test builds a short clip, calls Play, moves time on with Advance in 0.1 s steps, through Step
 * for longer stretches, and compares state, position and event counts with what that many steps
 * must give. Video spends its first Advance on preparing, so the looping, stopping and pausing
 * video tests make one extra call before they count steps.
 */
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public class PlaybackTests
{
    /// <summary>
    /// Seconds per step. It is also the length of one frame in the 10 fps test videos, so the
    /// number of steps after preparation equals the number of frames moved.
    /// </summary>
    private const double Frame = 0.1;

    [Fact]
    public void AudioPlaysForTheClipLengthThenStopsAtTheStart()
    {
        var playback = new AudioPlayback { clip = AudioClip.Create("one second", 8000, 1, 8000) };
        playback.Play();

        Step(playback.Advance, 9);
        Assert.True(playback.isPlaying);
        Assert.Equal(0.9f, playback.time, 4);

        // The clip has 8000 samples at 8000 Hz, so the tenth step is its end. Ten additions of 0.1
        // as doubles give slightly less than 1, so an end check on a plain running sum would miss
        // this step.
        playback.Advance(Frame);
        Assert.False(playback.isPlaying);
        Assert.Equal(0f, playback.time);
    }

    [Fact]
    public void LoopingAudioWrapsAndKeepsPlaying()
    {
        var playback = new AudioPlayback { clip = AudioClip.Create("one second", 8000, 1, 8000), loop = true };
        playback.Play();

        // 25 steps are 2.5 s: two wraps of the 1 s clip and 0.5 s left, which is 4000 samples.
        Step(playback.Advance, 25);

        Assert.True(playback.isPlaying);
        Assert.Equal(0.5f, playback.time, 4);
        Assert.Equal(4000, playback.timeSamples);
    }

    [Fact]
    public void PausedAudioHoldsItsTimeUntilUnpaused()
    {
        var playback = new AudioPlayback { clip = AudioClip.Create("one second", 8000, 1, 8000) };
        playback.Play();
        Step(playback.Advance, 3);

        playback.Pause();
        Step(playback.Advance, 20);
        Assert.Equal((false, true, 0.3f), (playback.isPlaying, playback.isPaused, MathF.Round(playback.time, 4)));

        playback.UnPause();
        // Resuming at 0.3 s, seven steps reach the end. Had UnPause restarted the clip, it would
        // stand at 0.7 s and still play.
        Step(playback.Advance, 7);
        Assert.False(playback.isPlaying);
    }

    [Fact]
    public void VideoPreparesOnTheNextAdvanceAndThenPlays()
    {
        using var clip = VideoClip.FromBytes("ten frames", TestVideo.Build(frames: 10, fps: 10));
        var playback = new VideoPlayback { clip = clip };
        var prepared = 0;
        playback.prepareCompleted += () => prepared++;

        playback.Play();
        Assert.Equal((true, false, -1), (playback.isPlaying, playback.isPrepared, playback.frame));

        // Preparing uses up this step: the event fires, yet time stays 0 and the frame goes from
        // -1 to 0.
        playback.Advance(Frame);
        Assert.Equal((1, true, 0.0, 0), (prepared, playback.isPrepared, playback.time, playback.frame));

        Step(playback.Advance, 4);
        Assert.Equal(4, playback.frame);
        Assert.Equal(1, prepared);
    }

    [Fact]
    public void LoopingVideoRaisesTheLoopPointEachTimeRound()
    {
        using var clip = VideoClip.FromBytes("one second", TestVideo.Build(frames: 10, fps: 10));
        var playback = new VideoPlayback { clip = clip, isLooping = true };
        var loops = 0;
        playback.loopPointReached += () => loops++;
        playback.Play();
        playback.Advance(Frame);

        // 3.5 s over a 1 s clip pass the end three times and leave 0.5 s, hence frame 5.
        Step(playback.Advance, 35);

        Assert.Equal(3, loops);
        Assert.True(playback.isPlaying);
        Assert.Equal(5, playback.frame);
    }

    [Fact]
    public void VideoWithoutLoopStopsOnItsLastFrameOnce()
    {
        using var clip = VideoClip.FromBytes("one second", TestVideo.Build(frames: 10, fps: 10));
        var playback = new VideoPlayback { clip = clip };
        var loops = 0;
        playback.loopPointReached += () => loops++;
        playback.Play();
        playback.Advance(Frame);

        // Runs 2 s past the end to show that the event does not repeat and that video holds frame
        // 9, where audio goes back to 0.
        Step(playback.Advance, 30);

        Assert.Equal((1, false, 9), (loops, playback.isPlaying, playback.frame));
    }

    [Fact]
    public void PausedVideoKeepsItsFrameAndStopUnpreparesIt()
    {
        using var clip = VideoClip.FromBytes("one second", TestVideo.Build(frames: 10, fps: 10));
        var playback = new VideoPlayback { clip = clip };
        playback.Play();
        playback.Advance(Frame);
        Step(playback.Advance, 3);

        playback.Pause();
        Step(playback.Advance, 5);
        Assert.Equal((false, true, 3), (playback.isPlaying, playback.isPaused, playback.frame));

        playback.Stop();
        Assert.Equal((false, false, -1, 0.0), (playback.isPlaying, playback.isPrepared, playback.frame, playback.time));
    }

    private static void Step(Action<double> advance, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            advance(Frame);
        }
    }
}
