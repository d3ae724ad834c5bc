using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws "Custom/EmisOp": the surface lit by its own emission map and faded by its opacity value, blended
/// over what lies behind it. A surface without an emission map glows with nothing.
/// </summary>
public sealed unsafe class EmissiveFadeShader : IDisposable
{
    public const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform float opacity;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 glow = texture(emissionMap, fragTexCoord).rgb;
            finalColor = vec4(min(base.rgb * ambient + glow, vec3(1.0)), base.a * clamp(opacity, 0.0, 1.0));
        }
        """;

    private readonly int opacityLoc;
    private readonly int ambientLoc;
    private readonly Texture2D black;

    public EmissiveFadeShader()
    {
        shader = LoadShaderFromMemory(LightingShader.VertexSource, FragmentSource);
        opacityLoc = GetShaderLocation(shader, "opacity");
        ambientLoc = GetShaderLocation(shader, "ambient");
        LightingShader.SetTextureTransform(shader, Vector2.Zero, Vector2.One);

        // The mesh draw binds the material's emission map to this sampler.
        shader.Locs[(int)ShaderLocationIndex.MapEmission] = GetShaderLocation(shader, "emissionMap");
        var image = GenImageColor(1, 1, Raylib_cs.Color.Black);
        black = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    public Raylib_cs.Shader shader { get; }

    /// <summary>Readies the shader for one surface and puts its emission map (or none) into the material.</summary>
    public void Prepare(ref Raylib_cs.Material material, float opacity, Texture2D? emission)
    {
        var ambient = RenderSettings.ambientLight;
        SetShaderValue(shader, ambientLoc, new Vector3(ambient.r, ambient.g, ambient.b) + new Vector3(0.35f), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, opacityLoc, opacity, ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Emission].Texture = emission ?? black;
    }

    public void Dispose()
    {
        UnloadTexture(black);
        UnloadShader(shader);
    }
}
