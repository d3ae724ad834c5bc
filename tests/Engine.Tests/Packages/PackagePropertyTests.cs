/*
 * Sets UI component properties from template JSON and checks both the values that arrive and the
 * errors for names, types or assets that do not fit. Load builds the entries in memory and hands
 * them to StoryPackage.FromEntries, so no zip is involved and the faults come back in a list
 * instead of through the log. Each package carries the same picture and sound, and only the
 * template differs between tests.
 */
using System.Numerics;
using System.Text;
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Packages;

/// <summary>UI parts expose properties, not fields; a package sets them with the same value kinds and checks.</summary>
public sealed class PackagePropertyTests : IDisposable
{
    /// <summary>
    /// The root names the template that Load stores as templates/Hint.json, so the templates in
    /// these tests are all filed under that name.
    /// </summary>
    private const string Manifest = """{ "formatVersion": 1, "root": "Hint" }""";

    private readonly HeadlessHost host = new();

    public PackagePropertyTests()
    {
        // Registration comes before any Load, because the templates refer to these components by
        // type name.
        ComponentRegistry.Register<Canvas>();
        ComponentRegistry.Register<RectTransform>();
        ComponentRegistry.Register<Text>();
        ComponentRegistry.Register<Image>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void PropertiesOfEveryValueKindAreSet()
    {
        var package = Load("""
            { "name": "Hint", "components": [ { "type": "Canvas", "fields": { "sortingOrder": 3, "renderMode": "WorldSpace" } },
                                              { "type": "RectTransform", "fields": { "sizeDelta": [400, 200] } } ],
              "children": [ { "name": "Label", "components": [
                  { "type": "RectTransform", "fields": { "anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 12], "sizeDelta": [-20, 40] } },
                  { "type": "Text", "fields": { "text": "点击", "fontSize": 32, "color": "#FF8000", "alignment": "MiddleCenter", "wrapping": false, "raycastTarget": false } } ] },
                { "name": "Hand", "components": [ { "type": "Image", "fields": { "sprite": { "asset": "Hand.png" }, "cornerRadius": 8 } } ] } ] }
            """, out var errors);
        Assert.Empty(errors);

        var root = package!.LoadTemplate("Hint")!.Instantiate()!;
        var canvas = root.GetComponent<Canvas>()!;
        Assert.Equal((3, RenderMode.WorldSpace), (canvas.sortingOrder, canvas.renderMode));
        var label = root.transform.Find("Label")!.gameObject;
        var rect = label.GetComponent<RectTransform>()!;
        Assert.Equal((Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0f)), (rect.anchorMin, rect.anchorMax, rect.pivot));
        Assert.Equal((new Vector2(0, 12), new Vector2(-20, 40)), (rect.anchoredPosition, rect.sizeDelta));
        // The anchors span the parent's full width of 400, and sizeDelta takes 20 off, giving 380.
        // Vertically both anchors are 0, so the height is the 40 of sizeDelta alone. The pivot
        // (0.5, 0) then puts the left edge at -190 and the bottom at 0.
        Assert.Equal(new Rect(-190, 0, 380, 40), rect.rect);
        var text = label.GetComponent<Text>()!;
        Assert.Equal(("点击", 32f, TextAnchor.MiddleCenter, false, false), (text.text, text.fontSize, text.alignment, text.wrapping, text.raycastTarget));
        // Each pair of hex digits is divided by 255, so 80 becomes 128/255 and not exactly one
        // half.
        Assert.Equal(new Color(1f, 128 / 255f, 0f), text.color);
        // The template names a picture file where a Sprite is wanted, so the load has to wrap the
        // texture: the sprite covers all 2×3 pixels and takes the asset's name.
        var sprite = root.transform.Find("Hand")!.gameObject.GetComponent<Image>()!.sprite!;
        var texture = Assert.IsType<Texture2D>(sprite.texture);
        Assert.Equal((2, 3, new Rect(0, 0, 2, 3), "Hand.png"), (texture.width, texture.height, sprite.rect, sprite.name));
    }

    /// <summary>
    /// The two asset cases differ on purpose: Ding.wav is in the package but has the wrong type,
    /// while Missing.png is not there at all.
    /// </summary>
    [Theory]
    [InlineData("Text", "\"textColour\": \"#FFFFFF\"", "unknown field or property 'textColour'")]
    [InlineData("Text", "\"style\": 1", "unknown field or property 'style'")]
    [InlineData("Canvas", "\"scaleFactor\": 2", "unknown field or property 'scaleFactor'")]
    [InlineData("Text", "\"fontSize\": \"big\"", "Text.fontSize: expected a number")]
    [InlineData("Text", "\"alignment\": \"Centre\"", "Text.alignment: expected one of")]
    [InlineData("RectTransform", "\"sizeDelta\": [10]", "RectTransform.sizeDelta: expected an array of numbers for a Vector2")]
    [InlineData("Image", "\"sprite\": { \"asset\": \"Ding.wav\" }", "Image.sprite: asset 'Ding.wav' is a AudioClip, not a Sprite")]
    [InlineData("Image", "\"sprite\": { \"asset\": \"Missing.png\" }", "Image.sprite: no asset 'Missing.png' in the package")]
    [InlineData("Text", "\"text\": 5", "Text.text: expected a string")]
    public void UnknownOrWronglyTypedPropertiesRefuseThePackage(string type, string fields, string expected)
    {
        // With two dollar signs single braces are literal JSON and double braces insert a value,
        // so the innermost pair is the fields object around the inserted text.
        var package = Load($$"""{ "name": "Hint", "components": [ { "type": "{{type}}", "fields": { {{fields}} } } ] }""", out var errors);
        Assert.Null(package);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    private static StoryPackage? Load(string template, out List<string> errors)
    {
        var entries = new Dictionary<string, byte[]>
        {
            ["package.json"] = Encoding.UTF8.GetBytes(Manifest),
            ["templates/Hint.json"] = Encoding.UTF8.GetBytes(template),
            ["assets/Hand.png"] = Png(2, 3),
            ["assets/Ding.wav"] = Wav(),
        };
        // The list is created here and filled by FromEntries, so a caller can read it even when
        // the package comes back null.
        errors = [];
        return StoryPackage.FromEntries(entries, errors);
    }

    private static byte[] Png(int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(new byte[width * height * 4], width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The sound has to be a real WAV, since one case expects the error to call the asset an
    /// AudioClip.
    /// </summary>
    private static byte[] Wav()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, new float[100], 1, 8000);
        return stream.ToArray();
    }
}
