using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws "UI/FlowLight" over an interface image: a wide and a narrow band of light, slanted, a set
/// distance apart, sweeping from left to right with "_MoveTime" × "_MoveSpeed", in the sprite's own
/// 0..1 coordinates (the rates place the sprite within its texture). Only the picture's opaque parts glow.
/// The program lives as long as the window's GL context.
/// </summary>
public sealed class FlowLightShader
{
    public const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 flowColor;
        uniform vec4 spriteRect;
        uniform vec4 bands;
        uniform vec2 motion;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 uv = (vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) - spriteRect.zw) / max(spriteRect.xy, vec2(1e-6));
            float skew = bands.z;
            float distance = bands.w;
            float x = uv.x - skew * uv.y;
            float centre = motion.x * motion.y * 0.25 - (0.25 + distance);
            float dw = x - centre;
            float dn = x - (centre - distance);
            float light = exp(-dw * dw / max(bands.x, 1e-6)) + exp(-dn * dn / max(bands.y, 1e-6));
            finalColor = vec4(min(base.rgb + flowColor.rgb * (flowColor.a * light * base.a), vec3(1.0)), base.a);
        }
        """;

    private readonly Raylib_cs.Shader shader;
    private readonly int colorLoc;
    private readonly int rectLoc;
    private readonly int bandsLoc;
    private readonly int motionLoc;

    public FlowLightShader()
    {
        shader = LoadShaderFromMemory(null, FragmentSource);
        colorLoc = GetShaderLocation(shader, "flowColor");
        rectLoc = GetShaderLocation(shader, "spriteRect");
        bandsLoc = GetShaderLocation(shader, "bands");
        motionLoc = GetShaderLocation(shader, "motion");
    }

    /// <summary>Draws what follows, until <see cref="End"/>, with the sweep of <paramref name="material"/>.</summary>
    public void Begin(Material material)
    {
        var color = material.GetColor("_FlowlightColor");
        // The light's strength rides in the colour's alpha.
        SetShaderValue(shader, colorLoc, new Vector4(color.r, color.g, color.b, color.a * material.GetFloat("_Power")), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, rectLoc, new Vector4(material.GetFloat("_WidthRate"), material.GetFloat("_HeightRate"), material.GetFloat("_XOffset"), material.GetFloat("_YOffset")), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, bandsLoc, new Vector4(material.GetFloat("_LargeWidth"), material.GetFloat("_LittleWidth"), material.GetFloat("_SkewRadio"), material.GetFloat("_Lengthlitandlar")), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, motionLoc, new Vector2(material.GetFloat("_MoveTime"), material.GetFloat("_MoveSpeed")), ShaderUniformDataType.Vec2);
        BeginShaderMode(shader);
    }

    public void End() => EndShaderMode();
}
