/*
 * Makes throwaway 2 by 2 textures, and sprites that each cover one whole texture, for tests that
 * need distinguishable frames. Textures are named by index, so a count of 3 gives T0, T1 and T2,
 * and a count of 0 gives an empty array.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.App.Tests.Stories;

/// <summary>Small named textures and sprites for flip-books.</summary>
internal static class Pictures
{
    public static Texture2D[] Textures(int count) => [.. Enumerable.Range(0, count).Select(i => new Texture2D(2, 2) { name = "T" + i })];

    public static Sprite[] Sprites(int count) => [.. Textures(count).Select(t => Sprite.FromTexture(t, t.width, t.height))];
}
