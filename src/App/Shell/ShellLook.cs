/*
 * Holds the shared layout size and palette as read-only values, so screens that use them change
 * together.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The shell's screens in one friendly look: the size they are designed at and their colours.</summary>
public static class ShellLook
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Color Sky = Color.FromBytes(126, 200, 240, 255);
    public static readonly Color Cream = Color.FromBytes(255, 250, 236, 255);
    public static readonly Color Ink = Color.FromBytes(52, 58, 94, 255);
    public static readonly Color Sun = Color.FromBytes(255, 200, 72, 255);
    public static readonly Color Coral = Color.FromBytes(255, 122, 107, 255);
    public static readonly Color Leaf = Color.FromBytes(96, 196, 124, 255);
    public static readonly Color Grape = Color.FromBytes(150, 118, 220, 255);
    /// <summary>
    /// Channels here are fractions from 0 to 1, not bytes; alpha 0.55 lets 45 percent of the
    /// background through, while the colours above are opaque.
    /// </summary>
    public static readonly Color Shade = new(0.1f, 0.12f, 0.25f, 0.55f);
}
