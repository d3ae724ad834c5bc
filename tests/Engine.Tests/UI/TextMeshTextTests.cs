/*
 * Checks the character records, quads, line breaks and colour handling that TextMeshText exposes
 * through textInfo. MakeText builds a centred text element and forces its mesh, so a test can read
 * textInfo at once. The colour tests then edit the live colour array, step the host and compare
 * version counters and object identity to tell a colour push from a rebuild. One test installs its
 * own font metrics to show that the layout takes its widths from there.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.UI;

public sealed class TextMeshTextTests : IDisposable
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Cyan = new(0, 255, 255, 255);
    private readonly HeadlessHost host = new(1280, 720);

    public void Dispose() => host.Dispose();

    [Fact]
    public void RecordsMarkSpacesAndLineBreaksInvisibleAndGiveEachCharacterAQuad()
    {
        var text = MakeText("Hi 你\n好", width: 1000);

        var info = text.textInfo;
        Assert.Equal(6, info.characterCount);
        Assert.Equal(2, info.lineCount);
        Assert.Equal("Hi 你\n好", new string([.. info.characterInfo.Select(c => c.character)]));
        Assert.Equal([true, true, false, true, false, true], info.characterInfo.Select(c => c.isVisible));
        // Each character owns four vertices, the invisible space and line break included, so a
        // character's first vertex is its index times 4 and the six characters need 24 colours.
        Assert.Equal([0, 4, 8, 12, 16, 20], info.characterInfo.Select(c => c.vertexIndex));
        Assert.All(info.characterInfo, c => Assert.Equal(0, c.meshIndex));
        Assert.Equal(24, info.meshInfo[0].colors32.Length);
        Assert.Equal(1, info.characterInfo[5].lineNumber);
    }

    [Fact]
    public void QuadsFollowTheFontMetricsAndAlignment()
    {
        // 20-unit font: a Chinese character is 20 wide, lines are 24 high; the rectangle spans -50..50 across and -100..100 up.
        var text = MakeText("一二", width: 100);
        text.horizontalAlignment = HorizontalAlignment.Center;
        text.verticalAlignment = VerticalAlignment.Top;
        text.ForceMeshUpdate();

        // Vertices go round a quad from bottom left to top left, top right and bottom right. Two
        // 20-wide characters centred on 0 span -20 to 20, and the top line runs from 100 down to
        // 76; v[6] is the second character's top right.
        var v = text.textInfo.meshInfo[0].vertices;
        Assert.Equal(new Vector3(-20, 76, 0), v[0]);
        Assert.Equal(new Vector3(-20, 100, 0), v[1]);
        Assert.Equal(new Vector3(0, 100, 0), v[2]);
        Assert.Equal(new Vector3(0, 76, 0), v[3]);
        Assert.Equal(new Vector3(20, 100, 0), v[6]);
    }

    /// <summary>
    /// Seven 20-wide characters in 100 units break after the fifth. "aaa bbb" breaks at its space,
    /// so the second line starts at index 4, while a word with no space is split where the width
    /// runs out. An index of -1 means there is no second line, as FindIndex returns it when nothing
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 100f, 2, 5)]
    [InlineData("aaa bbb", 60f, 2, 4)]
    [InlineData("aaa bbb", 200f, 1, -1)]
    [InlineData("abcdefghij", 60f, 2, 5)]
    public void LinesWrapInsideTheRectangleWidth(string value, float width, int lines, int firstOnSecondLine)
    {
        var text = MakeText(value, width);

        Assert.Equal(lines, text.textInfo.lineCount);
        var records = text.textInfo.characterInfo;
        Assert.Equal(firstOnSecondLine, Array.FindIndex(records, c => c.lineNumber == 1));
        if (firstOnSecondLine >= 0)
        {
            // The second line starts again at the left edge.
            Assert.Equal(-width / 2, text.textInfo.meshInfo[0].vertices[records[firstOnSecondLine].vertexIndex].X, 3);
        }
    }

    [Fact]
    public void PushingColoursTouchesOnlyTheColours()
    {
        var text = MakeText("你好，小狗", width: 1000);
        var info = text.textInfo;
        var mesh = info.meshInfo[0];
        var vertices = mesh.vertices;
        // A copy is needed as well as the reference: the same array could still have been changed
        // in place.
        var before = vertices.ToArray();
        var geometry = text.geometryVersion;
        var colours = text.colorVersion;

        // Character 1 owns vertices 4 to 7, so the check below expects four white, four cyan and
        // then white again.
        mesh.colors32.AsSpan(info.characterInfo[1].vertexIndex, 4).Fill(Cyan);
        text.PushVertexColors();
        host.Step();

        Assert.Same(info, text.textInfo);
        Assert.Same(vertices, text.textInfo.meshInfo[0].vertices);
        Assert.Equal(before, vertices);
        Assert.Equal(geometry, text.geometryVersion);
        Assert.Equal(colours + 1, text.colorVersion);
        Assert.Equal([White, White, White, White, Cyan, Cyan, Cyan, Cyan, White], mesh.colors32.Take(9));
    }

    [Fact]
    public void TintAlphaFadesWithoutTouchingVertexColoursAndARebuildRestoresTheTextColour()
    {
        var text = MakeText("你好", width: 1000);
        var mesh = text.textInfo.meshInfo[0];
        mesh.colors32.AsSpan(0, 4).Fill(Cyan);

        // Only the alpha changes here, and the hand-written cyan has to survive the next step, so
        // the fade may not be written into the vertex colours.
        text.color = new Color(1, 1, 1, 0);
        host.Step();
        Assert.Equal(Cyan, mesh.colors32[0]);
        Assert.Equal(0f, text.color.a);

        // New text makes a new mesh and drops the cyan. Its vertices are opaque white although the
        // text's alpha is still 0, so alpha stays out of the vertex colours in a rebuild too.
        text.text = "小狗";
        host.Step();
        Assert.NotSame(mesh, text.textInfo.meshInfo[0]);
        Assert.All(text.textInfo.meshInfo[0].colors32, c => Assert.Equal(White, c));

        // Unlike the alpha change, a new colour has to reach the vertices, and must be there when
        // textInfo is read without a step.
        text.color = Color.red;
        Assert.All(text.textInfo.meshInfo[0].colors32, c => Assert.Equal(new Color32(255, 0, 0, 255), c));
    }

    [Fact]
    public void InstalledMetricsDriveTheLayout()
    {
        FontMetrics.current = new MonospaceMetrics();
        var text = MakeText("abc", width: 1000);
        text.horizontalAlignment = HorizontalAlignment.Left;
        text.ForceMeshUpdate();

        // Vertex 4 is the bottom left of the second character: the left edge of a 1000-wide
        // rectangle is -500, and one character advances by 10.
        Assert.Equal(-500 + 10, text.textInfo.meshInfo[0].vertices[4].X);
    }

    /// <summary>
    /// The rectangle is pivoted at its centre, so vertex positions run from -width / 2 to width / 2
    /// across and from -100 to 100 up.
    /// </summary>
    private static TextMeshText MakeText(string value, float width)
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "line", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(width, 200));
        var text = rect.gameObject.AddComponent<TextMeshText>();
        text.fontSize = 20;
        text.text = value;
        text.ForceMeshUpdate();
        return text;
    }

    /// <summary>
    /// Gives each character the same advance whatever the font or size, so expected positions are
    /// just the index times 10.
    /// </summary>
    private sealed class MonospaceMetrics : IFontMetrics
    {
        public float Advance(string font, char character, float fontSize) => 10f;

        public float LineHeight(string font, float fontSize) => 30f;

        public bool HasGlyph(string font, char character) => true;
    }
}
