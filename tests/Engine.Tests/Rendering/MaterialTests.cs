/*
 * Covers shader lookup by name, the properties a material stores, and how renderers share
 * materials or take their own. The last test goes through a whole story package, from JSON entries
 * to an instantiated object, to show that a shader name in a template reaches the renderer. Shader
 * lookups are global state, so a shader that is withdrawn stays hidden until EngineLoop.Reset().
 */
using System.Text;
using Tellumo.Testing;

namespace Tellumo.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Standard")]
    [InlineData("DepthMask")]
    [InlineData("Custom/ARShadow")]
    [InlineData("Custom/EmisOp")]
    [InlineData("Legacy Shaders/Self-Illumin/Diffuse")]
    [InlineData("UI/FlowLight")]
    public void TheRenderersShadersAreFoundByNameAndAWithdrawnOneIsNotUntilTheNextReset(string name)
    {
        var shader = Shader.Find(name);
        Assert.Equal(name, shader?.name);
        // Repeated lookups give the same object, so shaders can be compared by reference.
        Assert.Same(shader, Shader.Find(name));

        HeadlessHost.WithoutShader(name);
        Assert.Null(Shader.Find(name));
        EngineLoop.Reset();
        // The reset brings back the earlier shader object and does not build a new one.
        Assert.Same(shader, Shader.Find(name));
    }

    [Fact]
    public void AnUnknownShaderIsNotFound()
    {
        // Differs from the existing "Custom/EmisOp" in the case of one letter, so the lookup must
        // be case-sensitive.
        Assert.Null(Shader.Find("Custom/Emisop"));
        Assert.Null(Shader.Find(""));
    }

    [Fact]
    public void NamedPropertiesAreKeptPerMaterialAndTheMainTextureAndColourAreThePlainFields()
    {
        var material = new Material(Shader.Find("Custom/EmisOp")!);
        var glow = new object();
        var skin = new object();
        material.SetFloat("_OpacityValue", 0.4f);
        material.SetTexture("_EmisMap", glow);
        // The names _MainTex and _Color are routed to mainTexture and color, which are read back
        // below.
        material.SetTexture("_MainTex", skin);
        material.SetColor("_Color", Color.red);

        // A float that was never set reads as 0; an unset colour likewise reads as Color.clear.
        Assert.Equal((0.4f, 0f), (material.GetFloat("_OpacityValue"), material.GetFloat("_Unset")));
        Assert.Same(glow, material.GetTexture("_EmisMap"));
        Assert.Same(skin, material.mainTexture);
        Assert.Equal(Color.red, material.color);
        Assert.Equal(Color.clear, material.GetColor("_Tint"));
        Assert.True(material.HasProperty("_OpacityValue") && material.HasProperty("_EmisMap"));
        Assert.False(new Material().HasProperty("_OpacityValue"));

        // The clone needs its own property storage: changing a float and clearing a texture on it
        // must not reach the source.
        var copy = material.Clone();
        copy.SetFloat("_OpacityValue", 0.1f);
        copy.SetTexture("_EmisMap", null);
        Assert.Equal(0.4f, material.GetFloat("_OpacityValue"));
        Assert.Same(glow, material.GetTexture("_EmisMap"));
    }

    [Fact]
    public void CopiesOfAnObjectShareItsMaterialUntilOneTakesItsOwn()
    {
        var original = new GameObject("Fish");
        // Named before copying, so the name can be followed into the copies and into the material
        // one of them takes.
        original.AddComponent<MeshRenderer>().sharedMaterial.name = "Scales";
        var first = EngineObject.Instantiate(original).GetComponent<MeshRenderer>()!;
        var second = EngineObject.Instantiate(original).GetComponent<MeshRenderer>()!;
        Assert.Same(first.sharedMaterial, second.sharedMaterial);

        // Reading material is what makes the private copy. It also becomes the renderer's
        // sharedMaterial, and later reads return it again without another copy.
        var own = first.material;
        own.color = Color.blue;
        Assert.Same(own, first.material);
        Assert.Same(own, first.sharedMaterial);
        Assert.Equal("Scales", own.name);
        // The blue went to the private copy, so the sibling still shows the white of the shared
        // one.
        Assert.Equal(Color.white, second.sharedMaterial.color);
        Assert.Same(original.GetComponent<MeshRenderer>()!.sharedMaterial, second.sharedMaterial);

        var third = EngineObject.Instantiate(first.gameObject).GetComponent<MeshRenderer>()!;
        // A copy of a renderer that owns its material starts out sharing that material. This
        // assert must come before the next one, because reading third.material there gives the new
        // renderer its own.
        Assert.Same(own, third.sharedMaterial);
        Assert.NotSame(own, third.material);
    }

    /// <summary>
    /// A null error marks the case that must load. The others are a name no shader has and a number
    /// where a name belongs.
    /// </summary>
    [Theory]
    [InlineData("\"Custom/EmisOp\"", null)]
    [InlineData("\"Custom/Glow\"", "MeshRenderer.material.shader: expected the name of a shader, not Custom/Glow")]
    [InlineData("3", "MeshRenderer.material.shader: expected the name of a shader, not 3")]
    public void APackageNamesAMaterialsShader(string shader, string? error)
    {
        var entries = new Dictionary<string, byte[]>
        {
            ["package.json"] = Encoding.UTF8.GetBytes("""{ "formatVersion": 1, "root": "Fish" }"""),
            ["templates/Fish.json"] = Encoding.UTF8.GetBytes($$"""
                { "name": "Fish", "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer", "fields": { "material": { "shader": {{shader}}, "mainTextureOffset": [0.5, 0] } } } ] }
                """),
        };
        var errors = new List<string>();
        var package = StoryPackage.FromEntries(entries, errors);
        if (error is not null)
        {
            // The message gives the path as component, field and member, followed by the rejected
            // value.
            Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
            return;
        }

        Assert.Empty(errors);
        var renderer = package!.LoadTemplate("Fish")!.Instantiate()!.GetComponent<MeshRenderer>()!;
        Assert.Equal("Custom/EmisOp", renderer.sharedMaterial.shader.name);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), renderer.sharedMaterial.mainTextureOffset);
    }
}
