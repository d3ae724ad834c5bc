/*
 * Builds small Motion-JPEG AVI files in memory and checks what VideoClip makes of them. Intact
 * files must return their timing, colours and sound, and files with a lost or garbled index must
 * still give up their frames. Files with broken structure must fail with an InvalidDataException
 * that tells why. Damage is aimed by finding a four-character chunk marker with IndexOf and
 * overwriting bytes at a fixed distance from it, so the offsets depend on the AVI layout.
 */
using System.Buffers.Binary;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public class VideoClipTests
{
    private const int AudioFrequency = 8000;
    private const int Fps = 25;

    [Fact]
    public void WrittenVideoReadsBackWithItsTimingFramesAndAudio()
    {
        using var folder = new TempFolder();
        var path = folder.File("splash.avi");
        File.WriteAllBytes(path, TestVideo.Build(frames: 7, Fps, width: 64, height: 48, AudioFrequency));

        using var clip = VideoClip.Load(path);

        Assert.Equal(("splash", 64, 48, 7, 25.0), (clip.name, clip.width, clip.height, clip.frameCount, clip.frameRate));
        Assert.Equal(7 / 25.0, clip.length, 9);
        for (var f = 0; f < clip.frameCount; f++)
        {
            AssertSolid(clip.DecodeFrame(f), TestVideo.Colours[f % TestVideo.Colours.Length]);
        }

        var audio = clip.audioTrack!;
        // At 25 fps each frame carries 8000 / 25 = 320 samples, so seven frames give 2240. The
        // count is per channel, which is why the buffer below is twice as long.
        Assert.Equal((2, AudioFrequency, 7 * AudioFrequency / Fps), (audio.channels, audio.frequency, audio.samples));
        var samples = new float[audio.samples * 2];
        audio.GetData(samples, 0);
        var expected = Enumerable.Range(0, 7).SelectMany(f => TestVideo.AudioFor(f, AudioFrequency / Fps)).ToArray();
        for (var i = 0; i < expected.Length; i++)
        {
            // The tolerance equals two steps of a 16-bit sample, which leaves room for rounding on
            // the way out and back.
            Assert.Equal(expected[i], samples[i], 1f / 16384);
        }
    }

    [Fact]
    public void VideoWithoutAudioHasNoTrack()
    {
        using var clip = VideoClip.FromBytes("silent", TestVideo.Build(frames: 2, fps: 10));

        Assert.Null(clip.audioTrack);
        Assert.Equal(0.2, clip.length, 9);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("garbled")]
    public void FramesAreFoundByWalkingMoviWhenTheIndexIsMissingOrWrong(string damage)
    {
        var bytes = TestVideo.Build(frames: 6, Fps, audioFrequency: AudioFrequency);
        var idx1 = IndexOf(bytes, "idx1"u8);
        if (damage == "removed")
        {
            bytes = bytes[..idx1];
            // The RIFF size at offset 4 counts what follows the first 8 bytes. It has to shrink
            // with the file, or the test would show a truncated file and not a missing index.
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        }
        else
        {
            // Index entries are 16 bytes and start 8 bytes after the marker. Starting at 16 spares
            // the first entry's id and flags, but ruins its offset and length, the whole second
            // entry and the third one's id and flags. The fixed seed gives the same garbage on
            // each run.
            new Random(7).NextBytes(bytes.AsSpan(idx1 + 16, 32));
        }

        using var clip = VideoClip.FromBytes("walked", bytes);

        Assert.Equal(6, clip.frameCount);
        Assert.Equal(6 * AudioFrequency / Fps, clip.audioTrack!.samples);
        // Frame 5 shows colour 0 only while the palette length divides 5, so adding a colour to
        // TestVideo means changing this line.
        AssertSolid(clip.DecodeFrame(5), TestVideo.Colours[0]);
    }

    /// <summary>
    /// Pairs a fragment of the expected message with the bytes that must cause it.
    /// </summary>
    public static TheoryData<string, byte[]> MalformedVideos()
    {
        var good = TestVideo.Build(frames: 3, fps: 10);
        byte[] Patched(params (string Marker, int Delta, byte[] Value)[] patches)
        {
            var copy = (byte[])good.Clone();
            foreach (var (marker, delta, value) in patches)
            {
                // Patches overwrite in place and keep the length, so chunk sizes stay true unless
                // a patch aims at one.
                value.CopyTo(copy, IndexOf(copy, System.Text.Encoding.ASCII.GetBytes(marker)) + delta);
            }

            return copy;
        }

        // In strf, 12 bytes past the marker lies the width (0x2328 is 9000) and at 24 the codec.
        // The frame rate row clears both the stream's rate and the main header's microseconds per
        // frame, so neither can stand in for the other. The oversized chunk row also renames idx1,
        // which leaves walking the movi list as the way to the frames.
        return new()
        {
            { "not a RIFF AVI file", "RIFF\0\0\0\0WAVE"u8.ToArray() },
            { "too short", [1, 2, 3] },
            { "not Motion-JPEG", Patched(("strf", 24, "H264"u8.ToArray())) },
            { "frame size of 9000×48", Patched(("strf", 12, [0x28, 0x23, 0, 0])) },
            { "frame rate", Patched(("vidsMJPG", 24, new byte[4]), ("avih", 8, new byte[4])) },
            { "runs past its container", Patched(("00dc", 4, [0xFF, 0xFF, 0xFF, 0x7F]), ("idx1", 0, "junk"u8.ToArray())) },
            { "runs past its container", good[..(good.Length / 2)] },
            { "no video stream", Patched(("vids", 0, "txts"u8.ToArray())) },
            { "no 'movi' list", Patched(("movi", 0, "junk"u8.ToArray())) },
        };
    }

    [Theory]
    [MemberData(nameof(MalformedVideos))]
    public void MalformedVideoIsRefusedWithTheReason(string reason, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => VideoClip.FromBytes("bad", bytes));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void DamagedBytesAnywhereGiveAClipOrAClearErrorNeverAStrayException()
    {
        var good = TestVideo.Build(frames: 4, fps: 10, width: 16, height: 16, audioFrequency: 1000);
        // A fixed seed makes a failing round repeatable. Each round overwrites one to five bytes,
        // as the upper bound of Next is exclusive.
        var random = new Random(1234);
        for (var round = 0; round < 300; round++)
        {
            var bytes = (byte[])good.Clone();
            for (var flips = random.Next(1, 6); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            // InvalidDataException is accepted from opening and from decoding; any other type
            // escapes both handlers and fails the test.
            try
            {
                using var clip = VideoClip.FromBytes("fuzz", bytes);
                for (var f = 0; f < clip.frameCount; f++)
                {
                    // Caught per frame, so one undecodable frame does not keep the later ones from
                    // being tried.
                    try
                    {
                        clip.DecodeFrame(f);
                    }
                    catch (InvalidDataException)
                    {
                    }
                }
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    private static void AssertSolid(Texture2D frame, (byte R, byte G, byte B) colour)
    {
        var pixels = frame.GetRawTextureData();
        Assert.Equal(frame.width * frame.height * 4, pixels.Length);
        // Looks at the first, middle and last pixel. The middle offset falls on a red byte only if
        // the pixel count is even. JPEG is lossy, hence the margin of 8 on colours, while alpha
        // must be exactly 255.
        foreach (var at in new[] { 0, pixels.Length / 2, pixels.Length - 4 })
        {
            Assert.InRange(pixels[at], colour.R - 8, colour.R + 8);
            Assert.InRange(pixels[at + 1], colour.G - 8, colour.G + 8);
            Assert.InRange(pixels[at + 2], colour.B - 8, colour.B + 8);
            Assert.Equal(255, pixels[at + 3]);
        }
    }

    /// <summary>
    /// Gives the first match, or -1 if there is none, so callers need a marker that the built file
    /// contains.
    /// </summary>
    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> marker) => bytes.AsSpan().IndexOf(marker);
}
