/*
 * Checks that Voice.Trimmed cuts the quiet around a spoken word down to a twentieth of a second on
 * each side, and returns a recording with no sound unchanged. The input is built by Wav from
 * sample counts, so the expected sizes can be worked out exactly.
 */
using Tellumo.Authoring.Building;

namespace Tellumo.Authoring.Tests.Building;

public sealed class VoiceTests
{
    private const int Rate = 22050;

    [Fact]
    public void TrimmingKeepsTheWordAndABreathOfQuietAroundIt()
    {
        var wav = Wav(Rate / 2, Rate / 5, Rate / 2);

        var trimmed = Voice.Trimmed(wav);

        // 4410 loud samples plus twice 1102, as 22050 / 20 is cut to a whole number, make 6614.
        // The file is then 44 + 13228 = 13272 bytes.
        var kept = (Rate / 5) + (2 * (Rate / 20));
        Assert.Equal(44 + (kept * 2), trimmed.Length);
        // Both sizes in the header must shrink with the samples: 13264 at byte 4 and 13228 at byte
        // 40.
        Assert.Equal(trimmed.Length - 8, BitConverter.ToInt32(trimmed, 4));
        Assert.Equal(kept * 2, BitConverter.ToInt32(trimmed, 40));
        Assert.Equal(wav[8..40], trimmed[8..40]);
        Assert.Equal(0, BitConverter.ToInt16(trimmed, 44));
        // Sample 1102 is the first loud one, so the quiet kept in front has exactly the expected
        // length.
        Assert.NotEqual(0, BitConverter.ToInt16(trimmed, 44 + ((Rate / 20) * 2)));
        Assert.Equal(kept / (double)Rate, Voice.Seconds(trimmed), 6);
    }

    [Fact]
    public void ARecordingWithoutSoundIsKeptWhole()
    {
        var wav = Wav(Rate / 4, 0, 0);

        Assert.Equal(wav, Voice.Trimmed(wav));
    }

    /// <summary>A 16-bit mono WAV as espeak-ng writes it: quiet, a loud tone, quiet.</summary>
    private static byte[] Wav(int before, int loud, int after)
    {
        var samples = before + loud + after;
        var wav = new byte[44 + (samples * 2)];
        "RIFF"u8.CopyTo(wav);
        BitConverter.GetBytes(wav.Length - 8).CopyTo(wav, 4);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BitConverter.GetBytes(16).CopyTo(wav, 16);
        BitConverter.GetBytes((short)1).CopyTo(wav, 20);
        BitConverter.GetBytes((short)1).CopyTo(wav, 22);
        BitConverter.GetBytes(Rate).CopyTo(wav, 24);
        BitConverter.GetBytes(Rate * 2).CopyTo(wav, 28);
        BitConverter.GetBytes((short)2).CopyTo(wav, 32);
        BitConverter.GetBytes((short)16).CopyTo(wav, 34);
        "data"u8.CopyTo(wav.AsSpan(36));
        BitConverter.GetBytes(samples * 2).CopyTo(wav, 40);
        for (var i = 0; i < loud; i++)
        {
            // The tone alternates between 8000 and -8000 and is never zero, so even its first
            // sample can be told from the quiet.
            BitConverter.GetBytes((short)(i % 2 == 0 ? 8000 : -8000)).CopyTo(wav, 44 + ((before + i) * 2));
        }

        return wav;
    }
}
