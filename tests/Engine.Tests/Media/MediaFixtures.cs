/*
 * Supplies the media tests with temporary folders, hand-built WAV files, small AVI clips and a way
 * to run external programs. TestWav assembles a file from the inside out: Build encodes the
 * samples and the format block, Chunk wraps them, and Riff adds the outer header. TestVideo feeds
 * solid pictures to AviMjpegWriter. The WAV bytes are put together without the engine's own
 * writer, so a mistake shared by writer and loader cannot hide.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The Path initialiser runs before this body, so the name is already settled when the folder
    /// is created.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    /// <summary>
    /// The new GUID keeps tests that run at the same time out of each other's folders.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tellumo-media-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

internal static class TestWav
{
    /// <summary>A WAV file in any layout, with optional chunks placed before 'fmt '.</summary>
    public static byte[] Build(ushort tag, int bits, int channels, int frequency, double[] samples, bool extensible = false, byte[]? extraChunk = null)
    {
        var bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * bytesPerSample);
            var v = samples[i];
            // Only 32-bit data looks at the tag, where 3 means floating point, so that case must
            // stand before the 32-bit integer default.
            switch (bits, tag)
            {
                case (32, 3):
                    BinaryPrimitives.WriteSingleLittleEndian(s, (float)v);
                    break;
                case (8, _):
                    // 8-bit WAV samples are unsigned with silence at 128, so 0.5 becomes 192 and
                    // 1.0 is clamped from 256 to 255.
                    s[0] = (byte)Math.Clamp(Math.Round((v * 128) + 128), 0, 255);
                    break;
                case (16, _):
                    // Scaling by 32768 makes -1 exact, while +1 would overflow and is clamped to
                    // 32767.
                    BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Clamp(Math.Round(v * 32768), short.MinValue, short.MaxValue));
                    break;
                case (24, _):
                    var i24 = (int)Math.Clamp(Math.Round(v * 8388608), -8388608, 8388607);
                    // There is no 24-bit integer type to write, so the bytes go out one at a time,
                    // lowest first: 0.5 is 0x400000 and is stored as 00 00 40.
                    s[0] = (byte)i24;
                    s[1] = (byte)(i24 >> 8);
                    s[2] = (byte)(i24 >> 16);
                    break;
                default:
                    BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Clamp(Math.Round(v * 2147483648.0), int.MinValue, int.MaxValue));
                    break;
            }
        }

        var fmt = new MemoryStream();
        var w = new BinaryWriter(fmt);
        // The extensible layout puts 0xFFFE here and moves the real tag into the extension below.
        w.Write(extensible ? (ushort)0xFFFE : tag);
        w.Write((ushort)channels);
        w.Write(frequency);
        w.Write(frequency * channels * bytesPerSample);
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        if (extensible)
        {
            // The extension's 22 bytes are two for the valid bits, four for the channel mask and
            // sixteen for the sub-format, which opens with the real tag.
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write(tag);
            w.Write(new byte[14]);
        }

        var chunks = new MemoryStream();
        if (extraChunk is not null)
        {
            chunks.Write(extraChunk);
        }

        chunks.Write(Chunk("fmt ", fmt.ToArray()));
        chunks.Write(Chunk("data", data));
        return Riff("WAVE", chunks.ToArray());
    }

    public static byte[] Chunk(string id, byte[] data)
    {
        // Chunks start on even offsets, so odd data gets a zero byte that the size field does not
        // count: 3 bytes of data give a 12-byte chunk whose size says 3.
        var result = new byte[8 + data.Length + (data.Length & 1)];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(result, 0);
        BinaryPrimitives.WriteInt32LittleEndian(result.AsSpan(4), data.Length);
        data.CopyTo(result, 8);
        return result;
    }

    public static byte[] Riff(string type, byte[] body)
    {
        var result = new byte[12 + body.Length];
        "RIFF"u8.CopyTo(result);
        // The size counts what follows the field itself, which is the four-byte type and the body.
        BinaryPrimitives.WriteInt32LittleEndian(result.AsSpan(4), 4 + body.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(result, 8);
        body.CopyTo(result, 12);
        return result;
    }
}

internal static class TestVideo
{
    public static readonly (byte R, byte G, byte B)[] Colours = [(255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 255), (0, 0, 0)];

    /// <summary>A small AVI whose frames are solid colours, cycling through <see cref="Colours"/>, with a stereo ramp as audio when asked.</summary>
    public static byte[] Build(int frames, int fps, int width = 64, int height = 48, int audioFrequency = 0)
    {
        var output = new MemoryStream();
        // The writer is disposed before the bytes are taken, so whatever it completes on closing
        // is in the result. An audio frequency of zero also sets zero channels, which gives a clip
        // without sound.
        using (var writer = new AviMjpegWriter(output, width, height, fps, audioFrequency > 0 ? 2 : 0, audioFrequency))
        {
            for (var f = 0; f < frames; f++)
            {
                writer.WriteFrame(Solid(width, height, Colours[f % Colours.Length]));
                if (audioFrequency > 0)
                {
                    writer.WriteAudio(AudioFor(f, audioFrequency / fps));
                }
            }
        }

        return output.ToArray();
    }

    /// <summary>Stereo samples of frame <paramref name="frame"/>: left rises, right is its negative.</summary>
    public static float[] AudioFor(int frame, int samplesPerFrame)
    {
        var samples = new float[samplesPerFrame * 2];
        for (var i = 0; i < samplesPerFrame; i++)
        {
            // The ramp climbs from -1 to 0.99 over 200 samples and repeats, counting from the
            // start of the clip so that it carries on across pictures. With 1764 samples a
            // picture, picture 1 starts at 1764 % 200 = 164, which is 0.64.
            var v = (((frame * samplesPerFrame) + i) % 200 / 100f) - 1f;
            samples[2 * i] = v;
            samples[(2 * i) + 1] = -v;
        }

        return samples;
    }

    public static byte[] Solid(int width, int height, (byte R, byte G, byte B) colour)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = colour.R;
            rgba[i + 1] = colour.G;
            rgba[i + 2] = colour.B;
            // Alpha is fully opaque, whatever the colour.
            rgba[i + 3] = 255;
        }

        return rgba;
    }
}

internal static class Tools
{
    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator)
            .Select(dir => System.IO.Path.Combine(dir, program))
            .FirstOrDefault(System.IO.File.Exists);

    public static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            // Passing arguments one by one leaves the quoting of spaces to the platform.
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both pipes are drained at the same time, because a program that fills one while the
        // other is being read to its end would block and never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {stderr.Result}");
    }
}
