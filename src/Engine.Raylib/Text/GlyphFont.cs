using System.Text;
using Raylib_cs;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// One bundled TTF with glyph atlases at the sizes text is drawn at, each holding just the characters seen so
/// far. Atlases are rasterised lazily and at most <see cref="MaxAtlases"/> are kept, the least recently used
/// giving way. A size only gets its own atlas once it has been drawn <see cref="SteadyFrames"/> frames running;
/// until then, as while a tween changes the size every frame, the nearest atlas kept is scaled to it.
/// </summary>
public sealed class GlyphFont : IDisposable
{
    public const int MaxAtlases = 10;

    public const int SteadyFrames = 3;

    private readonly string file;
    private readonly byte[] data;
    private readonly HashSet<int> codepoints = [];
    private readonly List<int> added = [];
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly Dictionary<int, (long First, long Last)> asked = [];
    private readonly List<int> forgotten = [];
    private int version;
    private long frame;

    public GlyphFont(string file, IEnumerable<int> initial)
    {
        this.file = file;
        data = File.ReadAllBytes(file);
        metrics = TrueTypeMetrics.Read(data);
        advances = new GlyphAdvances(data);
        codepoints.UnionWith(initial);
    }

    public TrueTypeMetrics metrics { get; }

    public GlyphAdvances advances { get; }

    /// <summary>How many atlases are kept now.</summary>
    public int atlasCount => atlases.Count;

    /// <summary>Adds the characters of <paramref name="text"/> this font draws; atlases lacking them are rasterised again when next used.</summary>
    public void Require(string text, Func<int, bool> drawsHere)
    {
        added.Clear();
        var units = 1;
        for (var i = 0; i < text.Length; i += units)
        {
            // Half a surrogate pair decodes as the replacement character, which is what gets drawn for it.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out units);
            var c = rune.Value;
            if (c > ' ' && drawsHere(c) && !codepoints.Contains(c))
            {
                added.Add(c);
            }
        }

        if (added.Count > 0)
        {
            codepoints.UnionWith(added);
            version++;
        }
    }

    /// <summary>Starts a new frame; sizes not drawn in the last one lose their run of steady frames.</summary>
    public void NextFrame()
    {
        frame++;
        forgotten.Clear();
        foreach (var (size, run) in asked)
        {
            if (run.Last < frame - 1)
            {
                forgotten.Add(size);
            }
        }

        foreach (var size in forgotten)
        {
            asked.Remove(size);
        }
    }

    /// <summary>The atlas to draw text of atlas size <paramref name="bucket"/> from: its own, or while that is not (yet) kept, the nearest one.</summary>
    public GlyphAtlas AtlasFor(int bucket)
    {
        var atlas = atlases.GetValueOrDefault(bucket);
        if (atlas == null && (atlases.Count == 0 || (IsSteady(bucket) && MakeRoom())))
        {
            atlas = Build(bucket);
        }

        atlas ??= Nearest(bucket);
        if (atlas.version != version)
        {
            Unload(atlas);
            atlas = Build(atlas.size);
        }

        atlas.lastUsed = frame;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas.Dispose();
        }

        atlases.Clear();
    }

    private bool IsSteady(int bucket)
    {
        (long First, long Last) run = asked.GetValueOrDefault(bucket, (frame, frame));
        if (run.Last < frame - 1)
        {
            run = (frame, frame);
        }

        asked[bucket] = (run.First, frame);
        return frame - run.First >= SteadyFrames - 1;
    }

    /// <summary>Frees the least recently used atlas when the cache is full, unless every one was drawn from this frame.</summary>
    private bool MakeRoom()
    {
        if (atlases.Count < MaxAtlases)
        {
            return true;
        }

        var oldest = atlases.Values.MinBy(a => a.lastUsed)!;
        if (oldest.lastUsed == frame)
        {
            return false;
        }

        Unload(oldest);
        return true;
    }

    private GlyphAtlas Nearest(int bucket) =>
        atlases.Values.MinBy(a => MathF.Abs(MathF.Log(a.size / (float)bucket)))!;

    private GlyphAtlas Build(int size)
    {
        var atlas = GlyphAtlas.Build(file, data, [.. codepoints], size, version);
        atlases[size] = atlas;
        return atlas;
    }

    private void Unload(GlyphAtlas atlas)
    {
        // Text already queued this frame may still point at the texture.
        Rlgl.DrawRenderBatchActive();
        atlases.Remove(atlas.size);
        atlas.Dispose();
    }
}
