/*
 * Produces a Motion-JPEG AVI in one forward pass and then goes back to fill in what only the end
 * can tell. The constructor writes headers with zero counts to reserve their space. Pictures and
 * sound then go through WriteChunk, which notes each chunk's place for the index and passes it to
 * WriteRaw. Finish appends that index, rewrites the headers over the reserved space and sets the
 * RIFF size. The output position is shared state: nothing else may move the stream between calls.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace Tellumo.Engine.Media;

/// <summary>
/// Writes a Motion-JPEG AVI with an optional 16-bit PCM audio stream, chunk by chunk in the order
/// frames and audio are given. The headers are rewritten with the final counts on <see cref="Finish"/>,
/// so the output stream must be seekable.
/// </summary>
public sealed class AviMjpegWriter : IDisposable
{
    private const int AviHasIndex = 0x10;
    private const int AviIsInterleaved = 0x100;
    /// <summary>
    /// Marks an index entry as decodable by itself, which holds for each JPEG frame; audio entries
    /// get it too.
    /// </summary>
    private const int KeyFrame = 0x10;

    private readonly Stream output;
    /// <summary>
    /// Where the AVI begins in the stream, which need not be zero; Finish returns here to rewrite
    /// the headers.
    /// </summary>
    private readonly long start;
    private readonly int width;
    private readonly int height;
    private readonly int framesPerSecond;
    private readonly int audioChannels;
    private readonly int audioFrequency;
    private readonly int jpegQuality;
    /// <summary>
    /// One entry per chunk in file order, Offset being the stream position of the chunk's 8-byte
    /// header.
    /// </summary>
    private readonly List<(uint Id, long Offset, int Size)> index = [];
    private readonly ImageWriter jpegWriter = new();
    /// <summary>
    /// Position of the 'movi' type code, not of the list's data after it; index offsets and the
    /// list's size both count from here.
    /// </summary>
    private long moviStart;
    private int frameCount;
    private int largestChunk;
    /// <summary>
    /// Sample frames, not floats: 882 interleaved stereo values add 441.
    /// </summary>
    private long audioSamples;
    private bool finished;

    /// <param name="audioChannels">0 for a silent video, else 1 or 2.</param>
    public AviMjpegWriter(Stream output, int width, int height, int framesPerSecond, int audioChannels = 0, int audioFrequency = 0, int jpegQuality = 85)
    {
        // The arguments are checked before the first write, so a refused call leaves the stream
        // untouched.
        if (!output.CanSeek || !output.CanWrite)
        {
            throw new ArgumentException("The AVI writer needs a writable, seekable stream.", nameof(output));
        }

        if (width is < 1 or > ImageDecoder.MaxDimension || height is < 1 or > ImageDecoder.MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height} is outside 1..{ImageDecoder.MaxDimension}.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(framesPerSecond, 1000);
        // The frequency is checked only when there are channels; a silent video ignores it.
        if (audioChannels is < 0 or > AudioClip.MaxChannels || (audioChannels > 0 && audioFrequency is < 1 or > AudioClip.MaxFrequency))
        {
            throw new ArgumentOutOfRangeException(nameof(audioChannels), "Audio is absent (0 channels) or mono/stereo at a valid rate.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(jpegQuality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(jpegQuality, 100);
        this.output = output;
        start = output.Position;
        this.width = width;
        this.height = height;
        this.framesPerSecond = framesPerSecond;
        this.audioChannels = audioChannels;
        this.audioFrequency = audioFrequency;
        this.jpegQuality = jpegQuality;
        WriteHeaders(0);
        // The headers end with the four letters 'movi', so stepping back 4 finds them. For a
        // silent video the headers take 224 bytes, which puts this at start + 220 and the first
        // chunk at offset 4.
        moviStart = output.Position - 4;
    }

    /// <summary>Encodes one RGBA picture (rows top to bottom) of the video's size as the next frame.</summary>
    public void WriteFrame(byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA for {width}×{height}, got {rgba.Length}.", nameof(rgba));
        }

        var jpeg = new MemoryStream();
        jpegWriter.WriteJpg(rgba, width, height, ColorComponents.RedGreenBlueAlpha, jpeg, jpegQuality);
        // GetBuffer avoids a copy but may return an array longer than the JPEG, hence the cut to
        // Length.
        WriteJpegFrame(jpeg.GetBuffer().AsSpan(0, (int)jpeg.Length));
    }

    /// <summary>Stores an already encoded JPEG as the next frame.</summary>
    public void WriteJpegFrame(ReadOnlySpan<byte> jpeg)
    {
        // Looks at the JPEG start marker FF D8 only; the caller must supply a picture of the
        // video's width and height.
        if (jpeg.Length < 4 || jpeg[0] != 0xFF || jpeg[1] != 0xD8)
        {
            throw new ArgumentException("A frame must be JPEG data.", nameof(jpeg));
        }

        // The digits are the stream number, given by the order of the 'strl' lists in
        // WriteHeaders: video is 00, audio 01. Reordering those lists means changing these names
        // too.
        WriteChunk(FourCC.From("00dc"), jpeg);
        frameCount++;
    }

    /// <summary>Appends interleaved audio samples (in -1..1) after the frames written so far.</summary>
    public void WriteAudio(ReadOnlySpan<float> interleaved)
    {
        if (audioChannels == 0)
        {
            throw new InvalidOperationException("This video was opened without an audio stream.");
        }

        if (interleaved.Length % audioChannels != 0)
        {
            throw new ArgumentException("Audio must be whole sample frames.", nameof(interleaved));
        }

        // The audio headers count 2 bytes per sample, so the encoding here and blockAlign in
        // WriteHeaders must agree.
        WriteChunk(FourCC.From("01wb"), Pcm16.Encode(interleaved));
        audioSamples += interleaved.Length / audioChannels;
    }

    /// <summary>Writes the index and the final headers. The stream stays open.</summary>
    public void Finish()
    {
        if (finished)
        {
            return;
        }

        // Set before the writing starts, so later calls return at once, even after an exception
        // here, and no more chunks are accepted.
        finished = true;
        // Taken before the index is written, because 'idx1' lies after the 'movi' list and must
        // not count towards its size.
        var moviEnd = output.Position;
        var entries = new byte[index.Count * 16];
        for (var i = 0; i < index.Count; i++)
        {
            var e = entries.AsSpan(i * 16);
            BinaryPrimitives.WriteUInt32LittleEndian(e, index[i].Id);
            BinaryPrimitives.WriteInt32LittleEndian(e[4..], KeyFrame);
            // An offset too large for 32 bits throws rather than being stored truncated.
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], checked((uint)(index[i].Offset - moviStart)));
            BinaryPrimitives.WriteInt32LittleEndian(e[12..], index[i].Size);
        }

        // Goes straight to WriteRaw: WriteChunk would refuse, as the video is now finished, and
        // would list the index in itself.
        WriteRaw(FourCC.From("idx1"), entries);
        var end = output.Position;
        output.Position = start;
        WriteHeaders(moviEnd - moviStart);
        // A RIFF size leaves out its own 8-byte header, hence the 8. This must follow
        // WriteHeaders, which puts zero back in this field.
        Patch(start + 4, checked((uint)(end - start - 8)));
        // Leaves the stream just after the AVI rather than in its headers.
        output.Position = end;
        output.Flush();
    }

    /// <summary>
    /// May still write the index and headers, so the stream must be open when this runs.
    /// </summary>
    public void Dispose() => Finish();

    private void WriteChunk(uint id, ReadOnlySpan<byte> data)
    {
        if (finished)
        {
            throw new InvalidOperationException("The video is already finished.");
        }

        // Recorded before WriteRaw moves the position, so the entry points at the chunk's header.
        index.Add((id, output.Position, data.Length));
        largestChunk = Math.Max(largestChunk, data.Length);
        WriteRaw(id, data);
    }

    private void WriteRaw(uint id, ReadOnlySpan<byte> data)
    {
        Span<byte> header = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(header, id);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], data.Length);
        output.Write(header);
        output.Write(data);
        // Chunks start on even offsets. The padding byte is not counted in the stored size: 5
        // bytes of data store a size of 5 but take 8 + 5 + 1 = 14 bytes.
        if ((data.Length & 1) != 0)
        {
            output.WriteByte(0);
        }
    }

    /// <summary>Lays out RIFF, hdrl and the opening of movi; the same size every time, so finishing can overwrite it.</summary>
    private void WriteHeaders(long moviSize)
    {
        var hasAudio = audioChannels > 0;
        var blockAlign = audioChannels * 2;
        // Built in memory and written in one go at the current output position, so the caller must
        // place the stream first.
        var h = new BinaryWriter(new MemoryStream());

        void FourCc(string code) => h.Write(FourCC.From(code));

        FourCc("RIFF");
        h.Write(0); // patched at the end
        FourCc("AVI ");

        FourCc("LIST");
        // The sum of what follows in 'hdrl', 8 being a chunk header and 12 a list header with its
        // type: 192 bytes for a silent video, 294 with sound. Adding or resizing a header field
        // means updating this and the enclosing 'strl' size.
        h.Write(4 + (8 + 56) + (12 + (8 + 56) + (8 + 40)) + (hasAudio ? 12 + (8 + 56) + (8 + 18) : 0));
        FourCc("hdrl");
        FourCc("avih");
        h.Write(56);
        // Integer division loses a little, 30 frames giving 33333; the exact rate is in the video
        // stream header as rate over scale.
        h.Write(1_000_000 / framesPerSecond);
        h.Write(0); // max bytes per second
        h.Write(0); // padding granularity
        h.Write(AviHasIndex | AviIsInterleaved);
        h.Write(frameCount);
        h.Write(0); // initial frames
        h.Write(hasAudio ? 2 : 1);
        h.Write(largestChunk + 8);
        h.Write(width);
        h.Write(height);
        h.Write(new byte[16]);

        FourCc("LIST");
        h.Write(4 + (8 + 56) + (8 + 40));
        FourCc("strl");
        WriteStreamHeader(h, "vids", "MJPG", scale: 1, rate: framesPerSecond, length: frameCount, sampleSize: 0);
        FourCc("strf");
        h.Write(40);
        h.Write(40);
        h.Write(width);
        h.Write(height);
        h.Write((short)1); // planes
        h.Write((short)24); // bits per pixel once decoded
        FourCc("MJPG");
        h.Write(width * height * 3);
        h.Write(new byte[16]);

        if (hasAudio)
        {
            FourCc("LIST");
            h.Write(4 + (8 + 56) + (8 + 18));
            FourCc("strl");
            // Rate over scale must give sample frames per second: 44100 Hz stereo has scale 4 and
            // rate 176400. The length is therefore in sample frames as well.
            WriteStreamHeader(h, "auds", null, scale: blockAlign, rate: audioFrequency * blockAlign, length: (int)audioSamples, sampleSize: blockAlign);
            FourCc("strf");
            h.Write(18);
            h.Write(PcmFormat.TagPcm);
            h.Write((short)audioChannels);
            h.Write(audioFrequency);
            h.Write(audioFrequency * blockAlign);
            h.Write((short)blockAlign);
            h.Write((short)16);
            h.Write((short)0);
        }

        FourCc("LIST");
        // The first pass passes 0 and gets 4, a list holding just its type code. A size beyond an
        // int throws.
        h.Write(checked((int)Math.Max(4, moviSize)));
        FourCc("movi");
        h.Flush();
        output.Write(((MemoryStream)h.BaseStream).ToArray());
    }

    private void WriteStreamHeader(BinaryWriter h, string type, string? handler, int scale, int rate, int length, int sampleSize)
    {
        h.Write(FourCC.From("strh"));
        h.Write(56);
        h.Write(FourCC.From(type));
        h.Write(handler is null ? 0u : FourCC.From(handler));
        h.Write(0); // flags
        h.Write((short)0); // priority
        h.Write((short)0); // language
        h.Write(0); // initial frames
        h.Write(scale);
        h.Write(rate);
        h.Write(0); // start
        h.Write(length);
        // Room for the largest chunk of either stream with its header, still 8 on the first pass.
        h.Write(largestChunk + 8);
        h.Write(-1); // quality: default
        h.Write(sampleSize);
        h.Write((short)0);
        h.Write((short)0);
        h.Write((short)(type == "vids" ? width : 0));
        h.Write((short)(type == "vids" ? height : 0));
    }

    /// <summary>
    /// Leaves the output just after the patched value; the caller has to put the position back.
    /// </summary>
    private void Patch(long position, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        output.Position = position;
        output.Write(bytes);
    }
}
