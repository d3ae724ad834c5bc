/*
 * Turns an AVI stream into a VideoClip, or into an estimate of its decoded size, by locating
 * frames without decoding them. Both entry points run ReadLayout, which scans the top-level
 * chunks, parses the stream headers, picks one video and one audio stream, and then fills the
 * frame tables. The tables come from the index if it fits the file, otherwise from walking the
 * 'movi' list. Read also gathers the sound into an AudioClip. Reads seek to absolute positions on
 * one shared stream, so the AVI must start at position 0 and nothing else may use the stream
 * meanwhile.
 */
using System.Buffers.Binary;

namespace Tellumo.Engine.Media;

/// <summary>
/// Parses a RIFF AVI holding a Motion-JPEG video stream and optionally a PCM audio stream. Every chunk
/// is checked against its parent before it is read, so a damaged file is refused rather than read past.
/// </summary>
internal sealed class AviReader
{
    /// <summary>
    /// These limits are tested against sizes claimed by the file before memory is set aside for
    /// them.
    /// </summary>
    public const int MaxFrameBytes = 16 * 1024 * 1024;
    public const int MaxFrames = 1_000_000;
    public const int MaxAudioBytes = 256 * 1024 * 1024;
    public const int MaxHeaderBytes = 64 * 1024;
    private const int MaxListDepth = 4;

    private static readonly uint Riff = FourCC.From("RIFF");
    private static readonly uint Avi = FourCC.From("AVI ");
    private static readonly uint List = FourCC.From("LIST");
    private static readonly uint Hdrl = FourCC.From("hdrl");
    private static readonly uint Strl = FourCC.From("strl");
    private static readonly uint Movi = FourCC.From("movi");
    private static readonly uint Avih = FourCC.From("avih");
    private static readonly uint Strh = FourCC.From("strh");
    private static readonly uint Strf = FourCC.From("strf");
    private static readonly uint Idx1 = FourCC.From("idx1");
    private static readonly uint Vids = FourCC.From("vids");
    private static readonly uint Auds = FourCC.From("auds");
    /// <summary>
    /// Codes are compared as exact integers, so each accepted spelling is listed.
    /// </summary>
    private static readonly uint[] MjpegCodes = [FourCC.From("MJPG"), FourCC.From("mjpg"), FourCC.From("JPEG"), FourCC.From("jpeg")];

    private readonly string owner;
    private readonly Stream stream;
    private readonly List<StreamHeader> streams = [];
    private readonly List<AviFrame> frames = [];
    /// <summary>
    /// Chunks of the chosen audio stream in playing order; audioBytes is kept equal to the sum of
    /// their sizes.
    /// </summary>
    private readonly List<AviFrame> audioChunks = [];
    private long audioBytes;
    /// <summary>
    /// Frame duration from the main header, used only if the video stream header gives no usable
    /// rate.
    /// </summary>
    private uint microSecondsPerFrame;
    /// <summary>
    /// Points at the list's type code, so its first chunk is 4 bytes further on; -1 means no 'movi'
    /// list was found.
    /// </summary>
    private long moviStart = -1;
    private long moviEnd;
    private (long Start, long End)? index;
    /// <summary>
    /// Positions in the streams list, which are also the numbers in chunk names; -1 matches no
    /// chunk, since a parsed number has no sign.
    /// </summary>
    private int videoStream = -1;
    private int audioStream = -1;

    private AviReader(string name, Stream stream)
    {
        owner = $"AVI '{name}'";
        this.stream = stream;
    }

    /// <summary>Reads the headers and the frame table; the clip keeps <paramref name="stream"/> for its frames.</summary>
    public static VideoClip Read(string name, Stream stream)
    {
        var reader = new AviReader(name, stream);
        var video = reader.ReadLayout();
        // An audio stream is selected only if its format was parsed, so Audio has a value here.
        // Without audio chunks the clip is silent.
        var audio = reader.audioStream >= 0 && reader.audioChunks.Count > 0 ? reader.ReadAudio(name, reader.streams[reader.audioStream].Audio!.Value) : null;
        return new VideoClip(name, stream, video.Width, video.Height, reader.FrameRate(video), [.. reader.frames], audio);
    }

    /// <summary>What the film decodes to, from its headers and frame table, before its sound track is read.</summary>
    public static DecodedSize ReadSize(string name, Stream stream)
    {
        var reader = new AviReader(name, stream);
        var video = reader.ReadLayout();
        // Divides first to count whole sample frames only: 10 bytes of 16-bit stereo, 4 to a
        // frame, give 2 frames and so 4 samples.
        var samples = reader.audioStream >= 0 && reader.streams[reader.audioStream].Audio is { } audio ? reader.audioBytes / audio.BlockAlign * audio.Channels : 0;
        return DecodedSize.Film(video.Width, video.Height, reader.frames.Count, samples);
    }

    /// <summary>The streams' headers and every frame's and audio chunk's place; the video stream's header.</summary>
    private StreamHeader ReadLayout()
    {
        if (stream.Length < 12)
        {
            throw Malformed("the file is too short to be an AVI");
        }

        var head = ReadBytes(0, 12);
        if (U32(head, 0) != Riff || U32(head, 8) != Avi)
        {
            throw Malformed("not a RIFF AVI file");
        }

        // A RIFF size larger than the file is cut to the file's length, and bytes after the RIFF
        // chunk are ignored.
        var riffEnd = Math.Min(stream.Length, 8L + U32(head, 4));
        foreach (var chunk in Chunks(12, riffEnd))
        {
            if (chunk.Id == List && chunk.ListType == Hdrl)
            {
                ParseHeaderList(chunk);
            }
            else if (chunk.Id == List && chunk.ListType == Movi)
            {
                // Only noted here, as the headers and index may come in any order; if there are
                // several 'movi' lists the last one counts.
                moviStart = chunk.DataStart;
                moviEnd = chunk.End;
            }
            else if (chunk.Id == Idx1)
            {
                index = (chunk.DataStart, chunk.End);
            }
        }

        // Must come before the index or the list is read, because StreamOf matches chunk names
        // against the streams chosen here.
        var video = SelectStreams();
        if (moviStart < 0)
        {
            throw Malformed("no 'movi' list");
        }

        if (index is not { } idx || !ReadIndex(idx.Start, idx.End))
        {
            // A rejected index may already have added entries, which would appear twice once the
            // list is walked.
            frames.Clear();
            audioChunks.Clear();
            audioBytes = 0;
            WalkMovi(moviStart + 4, moviEnd, depth: 1);
        }

        if (frames.Count == 0)
        {
            throw Malformed("the video stream has no frames");
        }

        return video;
    }

    private void ParseHeaderList(Chunk hdrl)
    {
        // A list's data begins with its 4-byte type code, so its children start after it.
        foreach (var chunk in Chunks(hdrl.DataStart + 4, hdrl.End))
        {
            if (chunk.Id == Avih)
            {
                var avih = ReadChunkData(chunk, 40);
                microSecondsPerFrame = U32(avih, 0);
            }
            else if (chunk.Id == List && chunk.ListType == Strl)
            {
                // Streams of unknown type are added too, since a stream's place in the list is its
                // number in chunk names.
                streams.Add(ParseStreamList(chunk));
            }
        }
    }

    private StreamHeader ParseStreamList(Chunk strl)
    {
        byte[]? strh = null;
        byte[]? strf = null;
        foreach (var chunk in Chunks(strl.DataStart + 4, strl.End))
        {
            if (chunk.Id == Strh)
            {
                strh = ReadChunkData(chunk, 48);
            }
            else if (chunk.Id == Strf)
            {
                strf = ReadChunkData(chunk, 0);
            }
        }

        if (strh is null || strf is null)
        {
            throw Malformed($"stream {streams.Count} lacks its 'strh' or 'strf' header");
        }

        var type = U32(strh, 0);
        // Bytes 20 and 24 hold scale and rate; their quotient is the frame rate for video.
        var header = new StreamHeader(type, U32(strh, 20), U32(strh, 24));
        if (type == Vids)
        {
            // The compression code occupies bytes 16 to 19, the last field read below. A negative
            // height there marks rows stored top to bottom, so only its magnitude is kept.
            if (strf.Length < 20)
            {
                throw Malformed("the video format header is too short");
            }

            header = header with
            {
                Width = BinaryPrimitives.ReadInt32LittleEndian(strf.AsSpan(4)),
                Height = Math.Abs(BinaryPrimitives.ReadInt32LittleEndian(strf.AsSpan(8))),
                Compression = U32(strf, 16),
            };
        }
        else if (type == Auds)
        {
            try
            {
                header = header with { Audio = PcmFormat.Parse(strf, $"{owner} audio") };
            }
            catch (InvalidDataException e)
            {
                // Audio stays null, so SelectStreams passes over this stream and its chunks are
                // skipped, while the video still loads.
                Log.Warning($"[AviReader] {e.Message}; the video plays without its sound.");
            }
        }

        return header;
    }

    private StreamHeader SelectStreams()
    {
        videoStream = streams.FindIndex(s => s.Type == Vids);
        if (videoStream < 0)
        {
            throw Malformed("no video stream");
        }

        var video = streams[videoStream];
        if (!MjpegCodes.Contains(video.Compression))
        {
            throw Malformed($"the video is '{FourCC.ToText(video.Compression)}', not Motion-JPEG");
        }

        if (video.Width is < 1 or > ImageDecoder.MaxDimension || video.Height is < 1 or > ImageDecoder.MaxDimension)
        {
            throw Malformed($"a frame size of {video.Width}×{video.Height} is outside 1..{ImageDecoder.MaxDimension}");
        }

        // The first audio stream with a parsed format wins; none leaves -1 and a silent clip.
        audioStream = streams.FindIndex(s => s.Audio is not null);
        if (streams.Count > 99)
        {
            throw Malformed($"{streams.Count} streams is more than chunk names can address");
        }

        return video;
    }

    private double FrameRate(StreamHeader video)
    {
        // Prefers the stream's own fraction, such as 30000 / 1001 for 29.97, over the main
        // header's whole microseconds, where 33333 gives 30.0003.
        var rate = video.Scale > 0 && video.Rate > 0 ? (double)video.Rate / video.Scale
            : microSecondsPerFrame > 0 ? 1_000_000.0 / microSecondsPerFrame
            : 0;
        if (rate is <= 0 or > 1000)
        {
            throw Malformed($"a frame rate of {rate:0.###} per second is not usable");
        }

        return rate;
    }

    /// <summary>False when the index does not fit the 'movi' list; the caller then walks the list instead.</summary>
    private bool ReadIndex(long start, long end)
    {
        const int EntrySize = 16;
        // Leftover bytes too few for a whole entry are dropped. The limit below allows for both
        // video and audio entries and is tested before the index is loaded.
        var count = (end - start) / EntrySize;
        if (count > 2L * MaxFrames)
        {
            return false;
        }

        var entries = ReadBytes(start, (int)(count * EntrySize));
        // Settled by the first entry of a chosen stream, by looking for its chunk name at the
        // offset, and then kept for the rest of the index.
        long? baseOffset = null;
        for (var i = 0; i < count; i++)
        {
            var id = U32(entries, i * EntrySize);
            var offset = U32(entries, (i * EntrySize) + 8);
            var size = U32(entries, (i * EntrySize) + 12);
            if (StreamOf(id) is not { } kind)
            {
                continue;
            }

            // Offsets count from the 'movi' type code in most files, from the file start in some.
            baseOffset ??= ChunkHeaderMatches(moviStart + offset, id) ? moviStart
                : ChunkHeaderMatches(offset, id) ? 0
                : null;
            // The name was found at neither place, so the offsets cannot be relied on.
            if (baseOffset is not { } b)
            {
                return false;
            }

            // Entries point at the chunk header, so the data is 8 bytes on: with 'movi' at 220 and
            // an offset of 4, the data starts at 232.
            var dataStart = b + offset + 8;
            if (dataStart < moviStart + 4 || dataStart + size > moviEnd)
            {
                return false;
            }

            Add(kind, dataStart, size);
        }

        // An index listing only audio counts as unusable too.
        return frames.Count > 0;
    }

    private void WalkMovi(long start, long end, int depth)
    {
        foreach (var chunk in Chunks(start, end))
        {
            if (chunk.Id == List)
            {
                // The walk starts at depth 1, so three levels of lists inside 'movi' are followed
                // and a fourth is refused, which bounds the recursion.
                if (depth >= MaxListDepth)
                {
                    throw Malformed("lists inside 'movi' are nested too deeply");
                }

                WalkMovi(chunk.DataStart + 4, chunk.End, depth + 1);
            }
            else if (StreamOf(chunk.Id) is { } kind)
            {
                Add(kind, chunk.DataStart, chunk.Size);
            }
        }
    }

    /// <summary>
    /// Both the index and the walk end up here, so the limits hold either way. Exceeding one throws
    /// and refuses the file; it does not make ReadIndex fall back to the walk.
    /// </summary>
    private void Add(ChunkKind kind, long dataStart, uint size)
    {
        if (kind == ChunkKind.Audio)
        {
            audioBytes += size;
            if (audioBytes > MaxAudioBytes)
            {
                throw Malformed($"the audio track is larger than {MaxAudioBytes} bytes");
            }

            // The total was checked above, so the size fits an int.
            audioChunks.Add(new AviFrame(dataStart, (int)size));
            return;
        }

        if (frames.Count >= MaxFrames)
        {
            throw Malformed($"more than {MaxFrames} frames");
        }

        if (size > MaxFrameBytes)
        {
            throw Malformed($"frame {frames.Count} is {size} bytes, more than {MaxFrameBytes}");
        }

        if (size == 0)
        {
            // An empty chunk is a dropped frame: the previous picture stays on screen.
            if (frames.Count == 0)
            {
                throw Malformed("the first video frame is empty");
            }

            // Repeats the last entry instead of skipping it, so the frame count and the timing of
            // later frames stay right.
            frames.Add(frames[^1]);
            return;
        }

        frames.Add(new AviFrame(dataStart, (int)size));
    }

    /// <summary>
    /// Splits a name such as '00dc' into stream 0 and kind 'dc'. Names that don't start with two
    /// digits, and those of streams not chosen, give null and are ignored by the callers.
    /// </summary>
    private ChunkKind? StreamOf(uint id)
    {
        var text = FourCC.ToText(id);
        if (!int.TryParse(text.AsSpan(0, 2), System.Globalization.NumberStyles.None, null, out var number))
        {
            return null;
        }

        var suffix = text[2..];
        if (number == videoStream && suffix is "dc" or "db")
        {
            return ChunkKind.Video;
        }

        return number == audioStream && suffix == "wb" ? ChunkKind.Audio : null;
    }

    private AudioClip ReadAudio(string name, PcmFormat format)
    {
        // Chunks are joined before decoding, so a sample split across two of them is still read
        // whole. The buffer is filled exactly, as audioBytes is their total.
        var bytes = new byte[audioBytes];
        var at = 0;
        foreach (var chunk in audioChunks)
        {
            stream.Position = chunk.Offset;
            stream.ReadExactly(bytes, at, chunk.Size);
            at += chunk.Size;
        }

        if (bytes.Length < format.BlockAlign)
        {
            throw Malformed("the audio track holds no whole sample");
        }

        return new AudioClip(name, format.Channels, format.Frequency, format.Decode(bytes));
    }

    /// <summary>
    /// Tests the range first, so a wild offset from the index gives false here rather than the
    /// exception ReadBytes would throw.
    /// </summary>
    private bool ChunkHeaderMatches(long position, uint id) =>
        position >= 0 && position + 8 <= stream.Length && U32(ReadBytes(position, 4), 0) == id;

    /// <summary>The chunks laid end to end in [start, end); one that overruns its parent is an error.</summary>
    private IEnumerable<Chunk> Chunks(long start, long end)
    {
        // Runs lazily: a damaged chunk throws only when the loop reaches it, after earlier ones
        // were handled. Callers may read elsewhere between steps, because each header is fetched
        // by absolute position.
        var at = start;
        while (at + 8 <= end)
        {
            // The 4 extra bytes are a list's type code. They are left out near the end of the
            // container, where no list with a type could fit.
            var header = ReadBytes(at, 12 <= end - at ? 12 : 8);
            var id = U32(header, 0);
            var size = U32(header, 4);
            var dataStart = at + 8;
            if (dataStart + size > end)
            {
                throw Malformed($"chunk '{FourCC.ToText(id)}' at byte {at} runs past its container");
            }

            var isList = id == List || id == Riff;
            if (isList && size < 4)
            {
                throw Malformed($"list at byte {at} has no type");
            }

            yield return new Chunk(id, isList ? U32(header, 8) : 0, dataStart, size);
            // Odd-sized data is followed by a padding byte: a chunk at 100 of size 5 has data at
            // 108 and its successor at 114.
            at = dataStart + size + (size & 1);
        }
    }

    /// <summary>
    /// Loads a whole header chunk; the minimum lets callers read fixed offsets without further
    /// checks, and the upper limit keeps the allocation small.
    /// </summary>
    private byte[] ReadChunkData(Chunk chunk, int minimum)
    {
        if (chunk.Size < minimum || chunk.Size > MaxHeaderBytes)
        {
            throw Malformed($"header '{FourCC.ToText(chunk.Id)}' is {chunk.Size} bytes");
        }

        return ReadBytes(chunk.DataStart, (int)chunk.Size);
    }

    private byte[] ReadBytes(long position, int count)
    {
        // Checked before the array is allocated, so a position past the end is reported as
        // malformed data.
        if (position < 0 || position + count > stream.Length)
        {
            throw Malformed($"a read at byte {position} runs past the end of the file");
        }

        var bytes = new byte[count];
        stream.Position = position;
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static uint U32(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));

    private InvalidDataException Malformed(string reason) => new($"{owner}: {reason}.");

    private enum ChunkKind
    {
        Video,
        Audio,
    }

    private readonly record struct Chunk(uint Id, uint ListType, long DataStart, uint Size)
    {
        /// <summary>
        /// End of the data proper, without any padding byte.
        /// </summary>
        public long End => DataStart + Size;
    }

    /// <summary>
    /// Width, Height and Compression stay 0 except for video, and Audio stays null unless an audio
    /// format was parsed.
    /// </summary>
    private sealed record StreamHeader(uint Type, uint Scale, uint Rate)
    {
        public int Width { get; init; }

        public int Height { get; init; }

        public uint Compression { get; init; }

        public PcmFormat? Audio { get; init; }
    }
}
