/*
 * Checks audio sources, video players and microphones without real devices, with the host's frame
 * clock driving playback and recording. Tests build clips of known length in memory, advance the
 * host, and compare positions, events and pixels with what the elapsed time implies. Tests that
 * look at pixels must first turn on the static VideoPlayer.decodePictures.
 */
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public sealed class MediaComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnAudioSourcePlaysForTheClipsRealLengthWithoutADevice()
    {
        var source = new GameObject("voice").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("line", 22050 * 2, 1, 22050); // 2 s
        source.Play();

        // 1.95 s is just inside the 2 s clip, and the next 0.1 s takes it just past the end.
        host.AdvanceBy(1.95f);
        Assert.True(source.isPlaying);
        host.AdvanceBy(0.1f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        host.AdvanceBy(5f);
        Assert.True(source.isPlaying);
        // Five seconds of a 2 s loop is two full passes and 1 s of the third.
        Assert.InRange(source.time, 0.9f, 1.1f);
    }

    [Fact]
    public void PlayOnAwakeStartsWithTheObjectAndDisablingStops()
    {
        var go = new GameObject("music");
        // Inactive while being set up, so that the clip is in place before play-on-awake takes
        // effect.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioClip.Create("tune", 44100, 1, 44100);
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        Assert.Contains(source, AudioSource.all);

        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, AudioSource.all);
    }

    [Fact]
    public void AVideoPlayerRaisesPrepareOnceAndTheLoopPointEachTimeItEnds()
    {
        var events = new List<string>();
        var go = new GameObject("splash");
        // The handlers must be attached before the player wakes, or the prepare event could be
        // missed.
        go.SetActive(false);
        var player = go.AddComponent<VideoPlayer>();
        player.clip = VideoClip.FromBytes("splash", TestVideo.Build(frames: 25, fps: 25));
        player.isLooping = true;
        player.prepareCompleted += _ => events.Add($"prepared@{Time.frameCount}");
        player.loopPointReached += _ => events.Add("loop");
        go.SetActive(true);

        // 25 pictures at 25 a second last 1 s, so 2.5 s passes the end twice and stops halfway
        // through the third run.
        host.AdvanceBy(2.5f, 0.02f);

        Assert.Equal(["prepared@1", "loop", "loop"], events);
        Assert.True(player.isPlaying);
    }

    [Fact]
    public void AVideoThatDoesNotLoopStopsOnItsLastFrame()
    {
        var player = new GameObject("once").AddComponent<VideoPlayer>();
        player.clip = VideoClip.FromBytes("once", TestVideo.Build(frames: 10, fps: 10));
        var ended = 0;
        player.loopPointReached += _ => ended++;
        player.Play();

        // The clip lasts 1 s, and the two seconds left over would show a second end event or a
        // restart.
        host.AdvanceBy(3f, 0.05f);

        Assert.Equal(1, ended);
        Assert.False(player.isPlaying);
        // Picture numbers start at zero, so the last of ten is 9.
        Assert.Equal(9, player.frame);
    }

    [Fact]
    public void PicturesGoIntoTheRenderTextureFittedInsideWithBars()
    {
        VideoPlayer.decodePictures = true;
        var player = new GameObject("preview").AddComponent<VideoPlayer>();
        player.clip = VideoClip.FromBytes("wide", TestVideo.Build(frames: 5, fps: 5, width: 64, height: 32));
        // A 64 by 32 picture in a 64 by 64 texture leaves 32 rows over, 16 above and 16 below.
        // Rows 4 and 60 are therefore bar, and row 32 is picture.
        player.targetTexture = new RenderTexture(64, 64);
        player.Play();
        host.Step(2);

        var pixels = player.targetTexture.texture.GetRawTextureData().ToArray();
        (byte, byte, byte, byte) At(int x, int y)
        {
            var i = ((y * 64) + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }

        Assert.Equal((0, 0, 0, 255), At(32, 4)); // bar above the 2:1 picture
        var (r, g, b, _) = At(32, 32); // the first frame is red
        // Thresholds replace exact values because the pictures are JPEG-coded and the colours
        // shift a little.
        Assert.True(r > 200 && g < 60 && b < 60, $"centre is {r},{g},{b}");
        Assert.Equal((0, 0, 0, 255), At(32, 60));
    }

    [Fact]
    public void AFileMicrophoneDeliversItsSamplesOnTheFrameClock()
    {
        var source = AudioClip.Create("spoken", 16000, 1, 16000);
        // The ramp gives each sample its own value, so a value read back tells which sample it
        // was.
        var samples = Enumerable.Range(0, 16000).Select(i => i / 16000f).ToArray();
        source.SetData(samples, 0);
        Microphone.backend = new WavFileMicrophone(source);
        var clip = Microphone.Start(null, loop: true, lengthSec: 2, frequency: 16000)!;

        host.AdvanceBy(0.5f, 0.02f);

        Assert.True(Microphone.IsRecording(null));
        // 0.5 s at 16000 a second is 8000 samples, and the margin of 200 is less than one 0.02 s
        // frame, which is 320.
        Assert.InRange(Microphone.GetPosition(null), 7800, 8200);
        var read = new float[100];
        clip.GetData(read, 4000);
        // Neighbouring samples differ by 0.0000625, so four decimals around 0.25 are enough to
        // notice a shift by one sample.
        Assert.Equal(samples[4000], read[0], 4);
    }

    [Fact]
    public void AVideoBoardShowsThePlayersPictureAsItsSurfacesMainTexture()
    {
        var board = new GameObject("Video Board");
        board.AddComponent<MeshFilter>().primitive = PrimitiveType.Quad;
        var surface = board.AddComponent<MeshRenderer>();
        // Kept to show that playback gives the renderer its own material and leaves the shared one
        // without a texture.
        var shared = surface.sharedMaterial;
        var player = new GameObject("Player").AddComponent<VideoPlayer>();
        player.playOnAwake = false;
        player.renderMode = VideoRenderMode.MaterialOverride;
        player.targetMaterialRenderer = surface;
        player.clip = VideoClip.FromBytes("board", TestVideo.Build(frames: 5, fps: 25, width: 32, height: 16));
        VideoPlayer.decodePictures = true;

        player.Play();
        // Each step lasts as long as one picture at 25 a second.
        host.Step(2, 0.04f);

        var picture = Assert.IsType<RenderTexture>(surface.sharedMaterial.mainTexture);
        // The test never assigns targetTexture, so the player must have made one itself, in the
        // clip's size.
        Assert.Same(player.targetTexture, picture);
        Assert.Equal((32, 16), (picture.width, picture.height));
        Assert.NotSame(shared, surface.sharedMaterial);
        Assert.Null(shared.mainTexture);
        var rgba = picture.texture.GetRawTextureData();
        // The expected colour follows the picture the player reports, so the test does not depend
        // on which one is showing after two steps.
        var (r, g, b) = TestVideo.Colours[player.frame];
        Assert.InRange(rgba[0], r - 40, r + 40);
        Assert.InRange(rgba[1], g - 40, g + 40);
        Assert.InRange(rgba[2], b - 40, b + 40);
    }

    [Fact]
    public void WithoutABackendThereAreNoDevicesAndNothingRecords()
    {
        Assert.Empty(Microphone.devices);
        Assert.Null(Microphone.Start(null, true, 1, 16000));
        Assert.False(Microphone.IsRecording(null));
    }
}
