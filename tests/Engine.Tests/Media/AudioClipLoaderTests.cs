/*
 * Checks that WAV and Ogg data become AudioClips with the right format, length and samples, and
 * that damaged data is refused with a useful message. Input comes from WavWriter, from TestWav's
 * hand-built files, or from the espeak-ng and sox programs, whose tests are skipped where the tool
 * is missing. Clip lengths count samples per channel, while GetData and SetData work on
 * interleaved values.
 */
using System.Buffers.Binary;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public class AudioClipLoaderTests
{
    /// <summary>
    /// Eight values make eight mono samples or four stereo ones. The ramp reaches -1 but not +1,
    /// because signed integer samples have no exact code for +1.
    /// </summary>
    private static readonly double[] StereoRamp = [0, 0.5, -0.5, 0.25, 0.75, -1, -0.25, 0.125];

    [Fact]
    public void WavWriterOutputReadsBackWithTheSameFormatAndSamples()
    {
        var samples = new float[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var stream = new MemoryStream();
        WavWriter.Write(stream, samples, channels: 2, frequency: 22050);

        // The upper-case extension with a dot must be accepted just like the plain wav used
        // elsewhere.
        var clip = AudioClipLoader.FromBytes("voice", stream.ToArray(), ".WAV");

        // Six interleaved values over two channels make three samples.
        Assert.Equal(("voice", 2, 22050, 3), (clip.name, clip.channels, clip.frequency, clip.samples));
        Assert.Equal(3f / 22050, clip.length, 6);
        var read = new float[6];
        clip.GetData(read, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            // The tolerance is two steps of a 16-bit sample, enough for rounding and for 1.0 being
            // stored as the highest code.
            Assert.Equal(samples[i], read[i], 1f / 16384);
        }
    }

    [Theory]
    [InlineData(1, 8, false, 1f / 64)]
    [InlineData(1, 16, false, 1f / 16384)]
    [InlineData(1, 24, false, 1e-6f)]
    [InlineData(1, 32, false, 1e-6f)]
    [InlineData(3, 32, false, 0f)]
    [InlineData(1, 16, true, 1f / 16384)]
    [InlineData(3, 32, true, 0f)]
    public void WavSampleFormatsDecodeToTheSameValues(ushort tag, int bits, bool extensible, float tolerance)
    {
        // Running both channel counts catches a decoder that ignores interleaving or the block
        // size.
        foreach (var channels in new[] { 1, 2 })
        {
            var bytes = TestWav.Build(tag, bits, channels, 8000, StereoRamp, extensible);

            var clip = AudioClipLoader.FromBytes("ramp", bytes, "wav");

            Assert.Equal((channels, 8000, StereoRamp.Length / channels), (clip.channels, clip.frequency, clip.samples));
            var read = new float[StereoRamp.Length];
            clip.GetData(read, 0);
            for (var i = 0; i < read.Length; i++)
            {
                // 8-bit has no exact -1..1 ends; the others must hit every value.
                Assert.Equal((float)StereoRamp[i], read[i], tolerance);
            }
        }
    }

    [Fact]
    public void WavChunkWalkSkipsOddSizedChunksAndAcceptsStreamingSizes()
    {
        // Three data bytes need a padding byte after them, so a walk that trusts the size alone
        // would land one byte short of the next chunk.
        var bytes = TestWav.Build(1, 16, 1, 8000, StereoRamp, extraChunk: TestWav.Chunk("LIST", [1, 2, 3]));
        // What a streaming encoder leaves behind: unknown RIFF and data sizes.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), uint.MaxValue);
        // This is the offset of the data chunk's size field, four bytes before the samples. The
        // file is 72 bytes long and the samples take the last 16, which gives 72 - 16 - 4 = 52.
        var dataSize = bytes.Length - StereoRamp.Length * 2 - 4;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(dataSize), uint.MaxValue);

        var clip = AudioClipLoader.FromBytes("streamed", bytes, "wav");

        // With the size unknown, the samples must be taken to run to the end of the file.
        Assert.Equal(StereoRamp.Length, clip.samples);
    }

    public static TheoryData<string, byte[]> DamagedWavs()
    {
        var good = TestWav.Build(1, 16, 1, 8000, StereoRamp);
        byte[] Patched(int at, byte[] value)
        {
            // Patching a copy keeps the good file intact for the entries that follow.
            var copy = (byte[])good.Clone();
            value.CopyTo(copy, at);
            return copy;
        }

        // In the good file the fmt size is at offset 16, the tag at 20, channels at 22, block
        // alignment at 32, bits at 34, and the data chunk starts at 36. Taking 36 bytes therefore
        // drops the data chunk whole, while taking 60 leaves 16 of the 8000 sample bytes promised.
        // One 16-bit value in a stereo file is half a sample, so it counts as none.
        return new()
        {
            { "not a RIFF/WAVE file", "RIFX"u8.ToArray().Concat(good.Skip(4)).ToArray() },
            { "not a RIFF/WAVE file", [1, 2, 3] },
            { "format tag 0x0002", Patched(20, [2, 0]) },
            { "3 channels", Patched(22, [3, 0]) },
            { "12-bit integer", Patched(34, [12, 0]) },
            { "block alignment", Patched(32, [4, 0]) },
            { "runs past the end", Patched(16, [0xFF, 0xFF, 0, 0]) },
            { "no 'fmt ' chunk", TestWav.Riff("WAVE", TestWav.Chunk("data", [0, 0])) },
            { "no 'data' chunk", good.Take(36).ToArray() },
            { "holds no samples", TestWav.Build(1, 16, 1, 8000, []) },
            { "holds no samples", TestWav.Build(1, 16, 2, 8000, [0.5]) },
            { "cut short", TestWav.Build(1, 16, 1, 8000, new double[4000]).Take(60).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedWavs))]
    public void DamagedWavIsRefusedWithTheReason(string reason, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClipLoader.FromBytes("bad", bytes, "wav"));
        Assert.Contains(reason, error.Message);
        // The clip's name must be in the message too, so that a log tells which asset is bad.
        Assert.Contains("'bad'", error.Message);
    }

    [Fact]
    public void UnknownExtensionIsNotSupported()
    {
        Assert.Throws<NotSupportedException>(() => AudioClipLoader.FromBytes("x", [0], ".mp3"));
    }

    [SkippableFact]
    public void EspeakRecordingLoadsWithItsRealLength()
    {
        var espeak = Tools.Find("espeak-ng");
        Skip.If(espeak is null, "espeak-ng is not installed (apt-get install espeak-ng)");
        using var folder = new TempFolder();
        var path = folder.File("hello.wav");
        Tools.Run(espeak, "-w", path, "Hello, little reader. Once upon a time.");

        // Loading by path takes the clip's name from the file name without its extension.
        var clip = AudioClipLoader.Load(path);

        // espeak-ng writes 16-bit mono with a 44-byte header.
        var expectedSamples = (new FileInfo(path).Length - 44) / 2;
        Assert.Equal(("hello", 1, 22050), (clip.name, clip.channels, clip.frequency));
        Assert.Equal(expectedSamples, clip.samples);
        Assert.InRange(clip.length, 1f, 10f);
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        Assert.True(samples.Max(MathF.Abs) > 0.1f, "the recording should not be silent");
    }

    [SkippableTheory]
    [InlineData(1, 22050, 1.5)]
    [InlineData(2, 44100, 0.75)]
    public void OggVorbisFileDecodesWithItsFormatAndLength(int channels, int frequency, double seconds)
    {
        var sox = Tools.Find("sox");
        Skip.If(sox is null, "sox is not installed (apt-get install sox libsox-fmt-all)");
        using var folder = new TempFolder();
        var path = folder.File("tone.ogg");
        // A gain of -6 dB puts the sine's peak near 0.5, and the range checked below leaves room
        // for the lossy coding.
        Tools.Run(sox, "-n", "-r", $"{frequency}", "-c", $"{channels}", path, "synth", $"{seconds}", "sine", "440", "gain", "-6");

        var clip = AudioClipLoader.Load(path);

        Assert.Equal((channels, frequency), (clip.channels, clip.frequency));
        Assert.Equal(seconds, clip.length, 0.01);
        var samples = new float[clip.samples * channels];
        clip.GetData(samples, 0);
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.7f);
    }

    [Fact]
    public void DamagedOggIsRefused()
    {
        // The right signature followed by zeros gets past a check of the first four bytes, so the
        // refusal has to come from the decoder.
        var error = Assert.Throws<InvalidDataException>(() => AudioClipLoader.FromBytes("bad", [.. "OggS"u8, .. new byte[200]], "ogg"));
        Assert.Contains("OGG 'bad'", error.Message);
    }

    [Fact]
    public void ClipReadsAndWritesWrapAroundItsEnd()
    {
        var clip = AudioClip.Create("ring", lengthSamples: 4, channels: 2, frequency: 100);
        // Three stereo samples from position 3 of 4 fill position 3 and then wrap to 0 and 1, so
        // position 2 stays silent.
        clip.SetData([1, 1, 2, 2, 3, 3], offsetSamples: 3);

        var read = new float[8];
        // Offset 5 wraps to 1, so the read visits positions 1, 2, 3 and 0.
        clip.GetData(read, offsetSamples: 5);

        Assert.Equal(new float[] { 3, 3, 0, 0, 1, 1, 2, 2 }, read);
    }
}
