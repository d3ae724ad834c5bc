using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The GPU pictures that cameras draw into, one per engine render texture, held weakly as the uploads are.
/// A render texture a camera draws into is shown from here rather than from its (unused) pixels. A camera
/// draws into a scratch picture, which is then copied upside down into the shown one: render textures hold
/// their rows from the bottom, uploaded pictures from the top, and whatever shows a texture expects the latter.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly ConditionalWeakTable<Media.RenderTexture, Target> targets = [];
    private readonly List<(WeakReference<Media.RenderTexture> Source, Target Target)> all = [];

    /// <summary>Starts drawing into the scratch picture for <paramref name="texture"/>, made on first use.</summary>
    public void Begin(Media.RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = new Target { scratch = LoadRenderTexture(texture.width, texture.height), picture = LoadRenderTexture(texture.width, texture.height) };
            SetTextureFilter(target.picture.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.picture.Texture, TextureWrap.Clamp);
            targets.Add(texture, target);
            all.Add((new WeakReference<Media.RenderTexture>(texture), target));
        }

        BeginTextureMode(target.scratch);
    }

    /// <summary>Ends the drawing and turns the picture into the shown one, rows from the top.</summary>
    public void End(Media.RenderTexture texture)
    {
        EndTextureMode();
        if (!targets.TryGetValue(texture, out var target))
        {
            throw new InvalidOperationException("A render texture's drawing ended before it began.");
        }

        BeginTextureMode(target.picture);

        // A source rectangle the right way up into a top-down texture space turns the rows over.
        DrawTextureRec(target.scratch.Texture, new Rectangle(0, 0, texture.width, texture.height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        EndTextureMode();
    }

    /// <summary>The picture a camera drew into <paramref name="texture"/>, or null when no camera draws there.</summary>
    public Texture2D? Find(Media.RenderTexture texture) => targets.TryGetValue(texture, out var target) ? target.picture.Texture : null;

    public void ReleaseCollected()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].Source.TryGetTarget(out _))
            {
                all[i].Target.Unload();
                all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, target) in all)
        {
            target.Unload();
        }

        all.Clear();
        targets.Clear();
    }

    private sealed class Target
    {
        public RenderTexture2D scratch;

        public RenderTexture2D picture;

        public void Unload()
        {
            UnloadRenderTexture(scratch);
            UnloadRenderTexture(picture);
        }
    }
}
