using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Text laid out as one quad per character with per-vertex colours that scripts may recolour
/// character by character. A rebuild (from text, font, size, spacing, alignment and rectangle)
/// happens on <see cref="ForceMeshUpdate"/> or before the frame is drawn when something changed;
/// it gives every vertex the text colour's red, green and blue, opaque. The colour's alpha is not
/// written into the vertices: it fades the whole text at drawing (drawn alpha = vertex alpha × tint
/// alpha), so a fade keeps per-character colours.
/// </summary>
public sealed class TextMeshText : Graphic
{
    private readonly List<PlacedGlyph> glyphs = [];
    private string textValue = "";
    private string fontValue = "";
    private float fontSizeValue = 36f;
    private float lineSpacingValue = 1f;
    private HorizontalAlignment horizontal = HorizontalAlignment.Left;
    private VerticalAlignment vertical = VerticalAlignment.Top;
    private bool wrap = true;
    private bool dirty = true;
    private Rect laidOutIn;

    public string text
    {
        get => textValue;
        set => Set(ref textValue, value ?? "");
    }

    /// <summary>The font's name; empty for the host's default font.</summary>
    public string font
    {
        get => fontValue;
        set => Set(ref fontValue, value ?? "");
    }

    public float fontSize
    {
        get => fontSizeValue;
        set => Set(ref fontSizeValue, value);
    }

    /// <summary>Line pitch as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set => Set(ref lineSpacingValue, value);
    }

    public HorizontalAlignment horizontalAlignment
    {
        get => horizontal;
        set => Set(ref horizontal, value);
    }

    public VerticalAlignment verticalAlignment
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    public bool enableWordWrapping
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>The layout at the last rebuild.</summary>
    public TextMeshInfo textInfo { get; private set; } = new([], [new TextMeshMesh(0)], 0);

    /// <summary>Rises at every rebuild; the renderer re-reads the geometry when it changes.</summary>
    public int geometryVersion { get; private set; }

    /// <summary>Rises at every colour push and rebuild; the renderer re-reads the colours when it changes.</summary>
    public int colorVersion { get; private set; }

    /// <summary>Lays the text out again now and gives every vertex the text colour.</summary>
    public void ForceMeshUpdate()
    {
        var area = rectTransform.rect;
        var style = new TextStyle(fontValue, fontSizeValue, lineSpacingValue, horizontal, vertical, wrap);
        var lineCount = TextLayout.Lay(textValue, style, area, FontMetrics.current, glyphs);

        var characters = new TextMeshCharacter[glyphs.Count];
        var mesh = new TextMeshMesh(glyphs.Count * 4);
        var opaque = Color32.From(color.WithAlpha(1f));
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var v = i * 4;
            characters[i] = new TextMeshCharacter(g.character, g.isVisible, 0, v, g.line);
            var cell = g.cell;
            mesh.vertices[v] = new Vector3(cell.xMin, cell.yMin, 0f);
            mesh.vertices[v + 1] = new Vector3(cell.xMin, cell.yMax, 0f);
            mesh.vertices[v + 2] = new Vector3(cell.xMax, cell.yMax, 0f);
            mesh.vertices[v + 3] = new Vector3(cell.xMax, cell.yMin, 0f);
            mesh.colors32.AsSpan(v, 4).Fill(opaque);
        }

        textInfo = new TextMeshInfo(characters, [mesh], lineCount);
        laidOutIn = area;
        dirty = false;
        geometryVersion++;
        colorVersion++;
    }

    /// <summary>Sends the vertex colours written into <see cref="textInfo"/> to the drawn mesh; geometry stays.</summary>
    public void PushVertexColors() => colorVersion++;

    /// <summary>Rebuilds when something changed since the last rebuild; the renderer calls it before drawing.</summary>
    public void UpdateMeshIfChanged()
    {
        if (dirty || rectTransform.rect != laidOutIn)
        {
            ForceMeshUpdate();
        }
    }

    protected internal override void LateUpdate() => UpdateMeshIfChanged();

    protected override void OnColorChanged(Color previous)
    {
        var c = color;
        if (c.r == previous.r && c.g == previous.g && c.b == previous.b)
        {
            return;
        }

        var opaque = Color32.From(c.WithAlpha(1f));
        foreach (var mesh in textInfo.meshInfo)
        {
            mesh.colors32.AsSpan().Fill(opaque);
        }

        colorVersion++;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
