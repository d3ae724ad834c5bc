using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The GPU pictures that cameras draw into, one per engine render texture, held weakly as the uploads are.
/// A render texture a camera draws into is shown from here rather than from its (unused) pixels.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly ConditionalWeakTable<Media.RenderTexture, Target> targets = [];
    private readonly List<(WeakReference<Media.RenderTexture> Source, Target Target)> all = [];

    /// <summary>The GPU picture for <paramref name="texture"/>, made on first use.</summary>
    public RenderTexture2D For(Media.RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = new Target { picture = LoadRenderTexture(texture.width, texture.height) };
            SetTextureFilter(target.picture.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.picture.Texture, TextureWrap.Clamp);
            targets.Add(texture, target);
            all.Add((new WeakReference<Media.RenderTexture>(texture), target));
        }

        return target.picture;
    }

    /// <summary>The picture a camera drew into <paramref name="texture"/>, or null when no camera draws there.</summary>
    public Texture2D? Find(Media.RenderTexture texture) => targets.TryGetValue(texture, out var target) ? target.picture.Texture : null;

    public void ReleaseCollected()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].Source.TryGetTarget(out _))
            {
                UnloadRenderTexture(all[i].Target.picture);
                all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, target) in all)
        {
            UnloadRenderTexture(target.picture);
        }

        all.Clear();
        targets.Clear();
    }

    private sealed class Target
    {
        public RenderTexture2D picture;
    }
}
