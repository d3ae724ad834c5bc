/*
 * Plays a WAV file from a temporary folder through WavFileMicrophone and inspects the clip that
 * Start returns. Advance moves the recording on by a number of seconds, and GetPosition tells
 * where in the clip it has got to. The file holds a ramp, so the value of a sample reveals which
 * source sample it came from. At 1000 Hz one sample lasts one millisecond, which keeps the
 * expected positions easy to work out.
 */
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public class WavFileMicrophoneTests
{
    private const int Rate = 1000;

    [Fact]
    public void DeliversTheFileInRealTimeThenSilenceWrappingInTheClip()
    {
        using var folder = new TempFolder();
        var path = WriteRamp(folder, seconds: 1.5, channels: 1, Rate);
        var mic = new WavFileMicrophone(path);

        // A null device name selects this microphone, just as its own deviceName does.
        var clip = mic.Start(null, loop: true, lengthSec: 1, frequency: Rate)!;
        Assert.Equal((1, Rate, Rate), (clip.channels, clip.frequency, clip.samples));

        var positions = new List<int>();
        // Eight steps of 0.25 s record 2 s into a 1 s clip, so the position returns to 0 twice,
        // and the 1.5 s file runs out during the second pass.
        for (var step = 0; step < 8; step++)
        {
            mic.Advance(0.25);
            positions.Add(mic.GetPosition(null));
        }

        Assert.Equal([250, 500, 750, 0, 250, 500, 750, 0], positions);
        Assert.True(mic.IsRecording(null));
        var samples = new float[Rate];
        clip.GetData(samples, 0);
        // The second pass round the clip holds the file's last half second, then silence.
        Assert.Equal(Ramp(1000), samples[0], 1f / 16384);
        Assert.Equal(Ramp(1499), samples[499], 1f / 16384);
        Assert.All(samples[500..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void WithoutLoopRecordingEndsWhenTheClipIsFull()
    {
        using var folder = new TempFolder();
        var mic = new WavFileMicrophone(WriteRamp(folder, seconds: 3, channels: 1, Rate));
        mic.Start(mic.deviceName, loop: false, lengthSec: 1, frequency: Rate);

        mic.Advance(0.6);
        Assert.Equal((true, 600), (mic.IsRecording(null), mic.GetPosition(null)));

        // 1200 samples would overrun the 1000 in the clip, so recording ends and the position
        // reads 0, not 1000 or a wrapped 200. The file lasts 3 s, so it is the clip that sets the
        // end.
        mic.Advance(0.6);
        Assert.Equal((false, 0), (mic.IsRecording(null), mic.GetPosition(null)));
    }

    [Fact]
    public void StereoFileAtAnotherRateIsMixedToMonoAndResampled()
    {
        using var folder = new TempFolder();
        var mic = new WavFileMicrophone(WriteRamp(folder, seconds: 1, channels: 2, Rate));

        var clip = mic.Start(null, loop: true, lengthSec: 2, frequency: 2 * Rate)!;
        mic.Advance(1);

        var samples = new float[2 * Rate];
        clip.GetData(samples, 0);
        // The right channel is silent, so the mix is half the ramp; odd samples fall between source samples.
        Assert.Equal(2 * Rate, mic.GetPosition(null));
        // Sample 200 at 2000 Hz is source sample 100: 0.05, halved to 0.025. Sample 201 falls
        // midway between sources 100 and 101, so it is the mean of their halves.
        Assert.Equal(Ramp(100) / 2, samples[200], 1f / 8192);
        Assert.Equal((Ramp(100) + Ramp(101)) / 4, samples[201], 1f / 8192);
    }

    [Fact]
    public void UnknownDeviceOrBadLengthGivesNoClip()
    {
        using var folder = new TempFolder();
        var mic = new WavFileMicrophone(WriteRamp(folder, seconds: 1, channels: 1, Rate));

        Assert.Null(mic.Start("USB headset", loop: true, lengthSec: 1, frequency: Rate));
        Assert.Null(mic.Start(null, loop: true, lengthSec: 0, frequency: Rate));
        Assert.False(mic.IsRecording(null));
        Assert.Single(mic.devices);
    }

    /// <summary>Left channel: a ramp over the file; right (if any): zero.</summary>
    private static float Ramp(int sample) => sample % 2000 / 2000f;

    /// <summary>
    /// The ramp starts again after 2000 samples, so a value identifies its position only within the
    /// first 2000.
    /// </summary>
    private static string WriteRamp(TempFolder folder, double seconds, int channels, int frequency)
    {
        var count = (int)(seconds * frequency);
        var samples = new float[count * channels];
        for (var i = 0; i < count; i++)
        {
            // Samples are interleaved by channel; only the first channel is set, and the others
            // keep the zeros of the new array.
            samples[i * channels] = Ramp(i);
        }

        var path = folder.File("voice.wav");
        using var file = File.Create(path);
        WavWriter.Write(file, samples, channels, frequency);
        return path;
    }
}
