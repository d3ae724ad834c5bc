/*
 * Compiles the lit and unlit surface programs and packs lights into the uniform arrays the lit one
 * reads. SetScene gathers the enabled lights into sceneLights and hands them to SetLights, which
 * can also be called directly with a caller's own lights. SetLights turns each light into four
 * parallel array entries, so that one shader formula serves every type, then uploads them with
 * their count. The values stay in the lit program until the next call, so one of the two must run
 * before lit surfaces are drawn with changed lights or a new viewpoint.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The scene's surface shaders: per-pixel ambient, directional, point and spot lighting, and an unlit one.
/// They are separate programs because a software rasteriser runs both sides of a branch, so an unlit
/// surface in the lit program would still pay for every light.
/// </summary>
public sealed class LightingShader : IDisposable
{
    /// <summary>
    /// Must equal MAX_LIGHTS in FragmentSource; it also sizes the arrays below.
    /// </summary>
    public const int MaxLights = 8;

    /// <summary>
    /// uvTransform holds the scale in xy and the offset in zw. Uniforms start at zero, which would
    /// map every vertex to texture coordinate (0, 0), so a program built on this source needs
    /// SetTextureTransform before its first draw. The normal is multiplied with w = 0 so that
    /// translation does not affect it.
    /// </summary>
    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One branch-free formula for every light type, because a software rasteriser runs both sides of a
    // branch: lightVector is a position (w 1) or the direction towards a directional light (w 0);
    // lightParams x is 1/range² (0 for no fall-off), y and z the cosines where a spot's edge fade ends and
    // starts (-2 and -1.5 for lights without a cone).
    public const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightVector[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec3 lightParams[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toView = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 d = lightVector[i].xyz - fragPosition * lightVector[i].w;
                float dist2 = max(dot(d, d), 1e-8);
                vec3 toLight = d * inversesqrt(dist2);
                float r = clamp(1.0 - dist2 * lightParams[i].x, 0.0, 1.0);
                float reach = r * r * smoothstep(lightParams[i].y, lightParams[i].z, dot(-toLight, lightDirection[i]));
                float facing = dot(n, toLight);
                float lambert = max(facing, 0.0);
                diffuse += lightColor[i] * (lambert * reach);
                float s = max(dot(n, normalize(toLight + toView)), 0.0);
                s *= s; s *= s; s *= s; s *= s; s *= s;
                specular += lightColor[i] * (s * 0.25 * reach * step(0.0, facing));
            }
            finalColor = vec4(base.rgb * diffuse + specular, base.a);
        }
        """;

    /// <summary>
    /// Reads no normal, light or ambient value, so SetLights has no effect on it.
    /// </summary>
    public const string UnlitFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private readonly int ambientLoc;
    private readonly int viewPosLoc;
    private readonly int countLoc;
    private readonly int vectorLoc;
    private readonly int directionLoc;
    private readonly int colorLoc;
    private readonly int paramsLoc;
    /// <summary>
    /// Scratch space reused by each SetScene call; only the first count entries belong to the
    /// current scene.
    /// </summary>
    private readonly ShaderLight[] sceneLights = new ShaderLight[MaxLights];
    /// <summary>
    /// Index i in these four arrays describes the same light. Entries past the count keep values
    /// from earlier calls, which the shader's loop does not reach.
    /// </summary>
    private readonly Vector4[] vectors = new Vector4[MaxLights];
    private readonly Vector3[] directions = new Vector3[MaxLights];
    private readonly Vector3[] colors = new Vector3[MaxLights];
    private readonly Vector3[] parameters = new Vector3[MaxLights];

    public LightingShader()
    {
        lit = LoadShaderFromMemory(VertexSource, FragmentSource);
        unlit = LoadShaderFromMemory(VertexSource, UnlitFragmentSource);
        ambientLoc = Location("ambient");
        viewPosLoc = Location("viewPos");
        countLoc = Location("lightCount");
        vectorLoc = Location("lightVector");
        directionLoc = Location("lightDirection");
        colorLoc = Location("lightColor");
        paramsLoc = Location("lightParams");
        SetTextureTransform(lit, Vector2.Zero, Vector2.One);
        SetTextureTransform(unlit, Vector2.Zero, Vector2.One);
    }

    public Raylib_cs.Shader lit { get; }

    public Raylib_cs.Shader unlit { get; }

    /// <summary>Sends the scene's ambient light and up to <see cref="MaxLights"/> enabled lights on active objects.</summary>
    public void SetScene(Vector3 viewPosition)
    {
        var count = 0;
        foreach (var light in Light.all)
        {
            // Slots are filled in the order of Light.all, whatever a light's distance or
            // brightness; disabled lights take none.
            if (count == MaxLights)
            {
                break;
            }

            if (light.isActiveAndEnabled)
            {
                var t = light.transform;
                // Intensity is folded into the colour because the shader has no separate uniform
                // for it; components may exceed 1.
                var color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
                sceneLights[count++] = new ShaderLight(light.type, t.position, t.forward, color, light.range, light.spotAngle);
            }
        }

        var ambient = RenderSettings.ambientLight;
        SetLights(new Vector3(ambient.r, ambient.g, ambient.b), viewPosition, sceneLights.AsSpan(0, count));
    }

    /// <summary>Sends the ambient light and the first <see cref="MaxLights"/> lights.</summary>
    public void SetLights(Vector3 ambient, Vector3 viewPosition, ReadOnlySpan<ShaderLight> lights)
    {
        var count = Math.Min(lights.Length, MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            // The shader compares a dot product with cosines, which needs unit length.
            var direction = Vector3.Normalize(light.Direction);
            var positional = light.Type != LightType.Directional;
            // With w = 0 the shader drops the surface position, so a directional light comes from
            // the same direction everywhere; it is negated because the shader wants the way
            // towards the light.
            vectors[i] = positional ? new Vector4(light.Position, 1f) : new Vector4(-direction, 0f);
            directions[i] = direction;
            colors[i] = light.Color;
            // The floor keeps 1 / range² finite. For range 10 that is 0.01, so at distance 5 the
            // shader gets r = 1 - 25 * 0.01 = 0.75 and a fall-off of r² = 0.5625, reaching 0 at
            // distance 10.
            var range = Math.Max(light.Range, 0.01f);
            // SpotAngle is the full cone. An angle of 60 gives a half of 30 degrees: light is full
            // within 24 degrees (cosine 0.914) and fades to nothing at 30 (0.866). The clamp keeps
            // the two cosines apart and in rising order, as smoothstep needs.
            var half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad;
            // A cosine is at least -1, above both -2 and -1.5, so smoothstep gives 1 and lights
            // without a cone are not dimmed.
            parameters[i] = new Vector3(
                positional ? 1f / (range * range) : 0f,
                light.Type == LightType.Spot ? MathF.Cos(half) : -2f,
                light.Type == LightType.Spot ? MathF.Cos(half * 0.8f) : -1.5f);
        }

        SetShaderValue(lit, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, countLoc, count, ShaderUniformDataType.Int);
        // With no lights lightCount is 0 and the old array values go unread, so nothing more needs
        // sending.
        if (count > 0)
        {
            SetShaderValueV(lit, vectorLoc, vectors, ShaderUniformDataType.Vec4, count);
            SetShaderValueV(lit, directionLoc, directions, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(lit, colorLoc, colors, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(lit, paramsLoc, parameters, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>Sets how a program built on <see cref="VertexSource"/> maps mesh texture coordinates: times scale, plus offset.</summary>
    public static void SetTextureTransform(Raylib_cs.Shader shader, Vector2 offset, Vector2 scale) =>
        SetShaderValue(shader, GetShaderLocation(shader, "uvTransform"), new Vector4(scale, offset.X, offset.Y), ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        UnloadShader(lit);
        UnloadShader(unlit);
    }

    private int Location(string name) => GetShaderLocation(lit, name);
}
