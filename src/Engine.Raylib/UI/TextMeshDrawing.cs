/*
 * Draws text meshes from two parallel lists per mesh, glyph cells and vertex colours, each with
 * the version it was read at. Draw brings the mesh up to date first, re-reads whichever list is
 * behind, then walks both by the same index. A geometry change renews both lists, a colour change
 * just the colours.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws text meshes: each visible character's glyph in its quad, in the colour of the quad's first
/// vertex with its alpha times the text's alpha. Geometry and colours are re-read only when their
/// versions move.
/// </summary>
public sealed class TextMeshDrawing
{
    private readonly TextRenderer text;
    private readonly ConditionalWeakTable<TextMeshText, Cached> meshes = [];

    public TextMeshDrawing(TextRenderer text) => this.text = text;

    public void Draw(TextMeshText mesh, WindowMapping map)
    {
        // Must run before the versions are compared, or this call could draw the previous text.
        mesh.UpdateMeshIfChanged();
        var cached = meshes.GetValue(mesh, _ => new Cached());
        var info = mesh.textInfo;
        if (cached.geometryVersion != mesh.geometryVersion)
        {
            text.Require(mesh.text);
            cached.Read(info);
            cached.geometryVersion = mesh.geometryVersion;
            // New geometry can change the number of visible characters, so the colours are marked
            // stale too; otherwise index i would pair a glyph with another character's colour.
            cached.colorVersion = -1;
        }

        if (cached.colorVersion != mesh.colorVersion)
        {
            cached.ReadColors(info);
            cached.colorVersion = mesh.colorVersion;
        }

        var size = mesh.fontSize * map.scale;
        var alpha = mesh.drawColor.a;
        for (var i = 0; i < cached.glyphs.Count; i++)
        {
            var (character, cell) = cached.glyphs[i];
            var c = cached.colors[i];
            // The clamp keeps the product within a byte: a vertex alpha of 200 with a text alpha
            // of 0.5 gives 100, and a text alpha of 1.5 still gives 200.
            var tint = new Raylib_cs.Color(c.r, c.g, c.b, (byte)MathF.Round(c.a * Math.Clamp(alpha, 0f, 1f)));
            text.DrawGlyph(character, map.ToWindow(new Vector2(cell.xMin, cell.yMax)), cell.height * map.scale, size, tint);
        }
    }

    private sealed class Cached
    {
        public List<(char Character, Rect Cell)> glyphs { get; } = [];

        public List<Color32> colors { get; } = [];

        /// <summary>
        /// Starts at -1 so that a mesh at version 0 is still read the first time.
        /// </summary>
        public int geometryVersion { get; set; } = -1;

        public int colorVersion { get; set; } = -1;

        public void Read(TextMeshInfo info)
        {
            glyphs.Clear();
            foreach (var character in info.characterInfo)
            {
                if (character.isVisible)
                {
                    var vertices = info.meshInfo[character.meshIndex].vertices;
                    var bottomLeft = vertices[character.vertexIndex];
                    // A quad's vertices lie together, and the one two places after the first is
                    // the opposite corner, so these two span the cell.
                    var topRight = vertices[character.vertexIndex + 2];
                    glyphs.Add((character.character, Rect.MinMax(new Vector2(bottomLeft.X, bottomLeft.Y), new Vector2(topRight.X, topRight.Y))));
                }
            }
        }

        public void ReadColors(TextMeshInfo info)
        {
            colors.Clear();
            foreach (var character in info.characterInfo)
            {
                // The same filter and order as in Read keep both lists aligned.
                if (character.isVisible)
                {
                    colors.Add(info.meshInfo[character.meshIndex].colors32[character.vertexIndex]);
                }
            }
        }
    }
}
