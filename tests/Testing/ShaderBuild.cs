using Tellumo.Engine;

namespace Tellumo.Testing;

/// <summary>Makes the renderer's shader set that of a build lacking some of them, until the engine is next reset.</summary>
public static class ShaderBuild
{
    public static void Without(string shaderName) => Shader.Withdraw(shaderName);
}
