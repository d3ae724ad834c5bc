using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>Per-pixel ambient, directional, point and spot lighting (Raylib's own shader is unlit).</summary>
public sealed class LightingShader : IDisposable
{
    public const int MaxLights = 8;

    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Types: 0 directional, 1 point, 2 spot. lightParams: x range, y cos of the cone's half angle, z cos where the edge fade starts.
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
        uniform int unlit;
        uniform int lightCount;
        uniform int lightType[MAX_LIGHTS];
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec3 lightParams[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toView = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight;
                float reach = 1.0;
                if (lightType[i] == 0)
                {
                    toLight = -lightDirection[i];
                }
                else
                {
                    vec3 d = lightPosition[i] - fragPosition;
                    float dist = length(d);
                    toLight = d / max(dist, 1e-4);
                    float r = clamp(1.0 - pow(dist / lightParams[i].x, 2.0), 0.0, 1.0);
                    reach = r * r;
                    if (lightType[i] == 2)
                    {
                        float c = dot(-toLight, lightDirection[i]);
                        reach *= smoothstep(lightParams[i].y, lightParams[i].z, c);
                    }
                }
                float lambert = max(dot(n, toLight), 0.0);
                diffuse += lightColor[i] * lambert * reach;
                vec3 halfway = normalize(toLight + toView);
                specular += lightColor[i] * pow(max(dot(n, halfway), 0.0), 32.0) * 0.25 * reach * step(0.0, lambert);
            }
            finalColor = vec4(base.rgb * diffuse + specular, base.a);
        }
        """;

    private readonly int ambientLoc;
    private readonly int viewPosLoc;
    private readonly int unlitLoc;
    private readonly int countLoc;
    private readonly int typeLoc;
    private readonly int positionLoc;
    private readonly int directionLoc;
    private readonly int colorLoc;
    private readonly int paramsLoc;
    private readonly int[] types = new int[MaxLights];
    private readonly Vector3[] positions = new Vector3[MaxLights];
    private readonly Vector3[] directions = new Vector3[MaxLights];
    private readonly Vector3[] colors = new Vector3[MaxLights];
    private readonly Vector3[] parameters = new Vector3[MaxLights];
    private int lastUnlit = -1;

    public LightingShader()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        ambientLoc = Location("ambient");
        viewPosLoc = Location("viewPos");
        unlitLoc = Location("unlit");
        countLoc = Location("lightCount");
        typeLoc = Location("lightType");
        positionLoc = Location("lightPosition");
        directionLoc = Location("lightDirection");
        colorLoc = Location("lightColor");
        paramsLoc = Location("lightParams");
    }

    public Shader shader { get; }

    /// <summary>Sends the scene's ambient light and up to <see cref="MaxLights"/> enabled lights on active objects.</summary>
    public void SetScene(Vector3 viewPosition)
    {
        var count = 0;
        foreach (var light in Light.all)
        {
            if (count == MaxLights)
            {
                break;
            }

            if (!light.isActiveAndEnabled)
            {
                continue;
            }

            var t = light.transform;
            types[count] = (int)light.type;
            positions[count] = t.position;
            directions[count] = Vector3.Normalize(t.forward);
            colors[count] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            var half = Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad;
            parameters[count] = new Vector3(Math.Max(light.range, 0.01f), MathF.Cos(half), MathF.Cos(half * 0.8f));
            count++;
        }

        var ambient = RenderSettings.ambientLight;
        SetShaderValue(shader, ambientLoc, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, countLoc, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            SetShaderValueV(shader, typeLoc, types, ShaderUniformDataType.Int, count);
            SetShaderValueV(shader, positionLoc, positions, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(shader, directionLoc, directions, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(shader, colorLoc, colors, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(shader, paramsLoc, parameters, ShaderUniformDataType.Vec3, count);
        }
    }

    public void SetUnlit(bool unlit)
    {
        var value = unlit ? 1 : 0;
        if (value != lastUnlit)
        {
            SetShaderValue(shader, unlitLoc, value, ShaderUniformDataType.Int);
            lastUnlit = value;
        }
    }

    public void Dispose() => UnloadShader(shader);

    private int Location(string name) => GetShaderLocation(shader, name);
}
