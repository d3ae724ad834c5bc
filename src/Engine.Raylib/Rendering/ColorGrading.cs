/*
 * Redirects the scene into an off-screen texture and draws that back through a grading shader.
 * Begin and End bracket the scene drawing: Begin decides from the weight whether to capture and
 * keeps the answer in capturing, which End obeys and clears. BeginGrade picks the lookup shader
 * when a usable strip is set, else the built-in warm one. The texture is kept between frames and
 * replaced when the size changes. The shaders and textures need an open window, so Dispose must
 * run before it closes.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Blends the 3D image towards its grade by <see cref="RenderSettings.colorGradingWeight"/>: the lookup strip
/// of <see cref="RenderSettings.colorGradingLookup"/> when there is one (N tiles of N×N side by side), else a
/// warm, slightly richer grade. At weight 0 the scene draws straight to the screen and this costs nothing.
/// </summary>
public sealed class ColorGrading : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Mixing by 1.2 overshoots the warm colour away from its grey, which raises saturation, and
    /// 1.08 stretches contrast about 0.5. The picture darkens with squared distance from the
    /// centre: at a corner dot(d, d) is 0.5, so graded is multiplied by 0.825.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float weight;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec3 warm = c.rgb * vec3(1.10, 1.00, 0.82) + vec3(0.03, 0.015, 0.0);
            float luma = dot(warm, vec3(0.299, 0.587, 0.114));
            vec3 rich = mix(vec3(luma), warm, 1.2);
            vec3 graded = clamp((rich - 0.5) * 1.08 + 0.5, 0.0, 1.0);
            vec2 d = fragTexCoord - 0.5;
            graded *= 1.0 - dot(d, d) * 0.35;
            finalColor = vec4(mix(c.rgb, graded, weight), 1.0);
        }
        """;

    // Blue picks two neighbouring tiles, red and green the texel within each; the two are mixed.
    private const string LookupFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D lookup;
        uniform float weight;
        uniform float size;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec3 s = clamp(c.rgb, 0.0, 1.0) * (size - 1.0);
            float b0 = floor(s.b);
            float b1 = min(b0 + 1.0, size - 1.0);
            vec2 inTile = vec2((s.r + 0.5) / (size * size), (s.g + 0.5) / size);
            vec3 g0 = texture(lookup, inTile + vec2(b0 / size, 0.0)).rgb;
            vec3 g1 = texture(lookup, inTile + vec2(b1 / size, 0.0)).rgb;
            finalColor = vec4(mix(c.rgb, mix(g0, g1, s.b - b0), weight), 1.0);
        }
        """;

    private readonly Raylib_cs.Shader shader;
    private readonly int weightLoc;
    private readonly Raylib_cs.Shader lookupShader;
    private readonly int lookupWeightLoc;
    /// <summary>
    /// Takes N, both the tile count and the tile side. With N = 16 a blue of 0.5 scales to 7.5, so
    /// tiles 7 and 8 are mixed half and half.
    /// </summary>
    private readonly int lookupSizeLoc;
    private readonly int lookupLoc;
    private readonly TextureUploads lookups = new();
    /// <summary>
    /// Stays at its default, with Id 0, until a frame is first graded.
    /// </summary>
    private RenderTexture2D target;
    /// <summary>
    /// Remembered so that End matches Begin even if the weight changes while the scene is drawn.
    /// </summary>
    private bool capturing;

    public ColorGrading()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        weightLoc = GetShaderLocation(shader, "weight");
        lookupShader = LoadShaderFromMemory(VertexSource, LookupFragmentSource);
        lookupWeightLoc = GetShaderLocation(lookupShader, "weight");
        lookupSizeLoc = GetShaderLocation(lookupShader, "size");
        lookupLoc = GetShaderLocation(lookupShader, "lookup");
    }

    /// <summary>Starts drawing the scene into the grading target when a grade is to be applied.</summary>
    public void Begin(int width, int height)
    {
        capturing = RenderSettings.colorGradingWeight > 0.001f;
        if (!capturing)
        {
            return;
        }

        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                UnloadRenderTexture(target);
            }

            target = LoadRenderTexture(width, height);
        }

        BeginTextureMode(target);
    }

    /// <summary>Draws the graded scene to the screen.</summary>
    public void End()
    {
        if (!capturing)
        {
            return;
        }

        EndTextureMode();
        var weight = Math.Clamp(RenderSettings.colorGradingWeight, 0f, 1f);
        BeginGrade(weight);
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        // The negative height flips the picture, because a render texture holds its rows bottom
        // up.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        EndShaderMode();
        capturing = false;
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            UnloadRenderTexture(target);
        }

        lookups.Dispose();
        UnloadShader(lookupShader);
        UnloadShader(shader);
    }

    /// <summary>
    /// Leaves a shader mode open on both paths, for End to close after drawing.
    /// </summary>
    private void BeginGrade(float weight)
    {
        var strip = RenderSettings.colorGradingLookup;
        // A strip must be N*N wide and N tall with N at least 2, such as 256 by 16; another shape,
        // or no texture from lookups, falls back to the warm grade.
        if (strip is null || strip.height < 2 || strip.width != strip.height * strip.height || lookups.Get(strip) is not { } lookup)
        {
            SetShaderValue(shader, weightLoc, weight, ShaderUniformDataType.Float);
            BeginShaderMode(shader);
            return;
        }

        // Bilinear filtering blends red and green within a tile; the half-texel offset in the
        // shader keeps samples out of the next tile, and blue is blended by the shader itself.
        SetTextureFilter(lookup, TextureFilter.Bilinear);
        SetShaderValue(lookupShader, lookupWeightLoc, weight, ShaderUniformDataType.Float);
        SetShaderValue(lookupShader, lookupSizeLoc, (float)strip.height, ShaderUniformDataType.Float);
        BeginShaderMode(lookupShader);

        // After the shader change, whose flush of the batch forgets the textures bound to it.
        SetShaderValueTexture(lookupShader, lookupLoc, lookup);
    }
}
