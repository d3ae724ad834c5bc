/*
 * Draws particle emitters as camera-facing quads through Raylib's immediate-mode batch. Draw
 * gathers the visible emitters, orders them, derives the camera's axes, switches render state, and
 * passes the emitters one by one to DrawEmitter, which sorts particles when blending needs it and
 * emits four corners per particle. The emitter list and the sort buffers are reused between calls,
 * so their contents hold only for the draw in progress. Draw must run inside the camera's 3D mode.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws every emitter's particles as textured quads facing the camera, one batch per emitter. They are
/// tested against the scene's depth but write none, so they never hide one another; see-through emitters
/// are drawn far to near and their particles sorted the same way, additive ones need no order.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private const int DotSize = 64;

    private readonly TextureUploads textures;
    private readonly List<(ParticleSystem System, float Distance)> emitters = [];
    private Texture2D softDot;
    private float[] depths = [];
    private int[] order = [];

    public ParticleRenderer(TextureUploads textures)
    {
        this.textures = textures;
        var image = GenImageGradientRadial(DotSize, DotSize, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        softDot = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    /// <summary>Draws the emitters on the layers <paramref name="camera"/> shows, inside its 3D mode, after the scene's see-through surfaces.</summary>
    public void Draw(Engine.Camera camera)
    {
        var eye = camera.transform.position;
        var cameraRotation = camera.transform.rotation;
        emitters.Clear();
        foreach (var system in ParticleSystem.all)
        {
            if (system.particleCount > 0 && camera.Shows(system.gameObject.layer))
            {
                // Squared distance gives the same order as true distance and saves the square
                // root. It is measured to the emitter's own position, not to its particles.
                emitters.Add((system, Vector3.DistanceSquared(system.transform.position, eye)));
            }
        }

        if (emitters.Count == 0)
        {
            return;
        }

        emitters.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, cameraRotation);

        // Batched geometry takes the depth and culling state in force when it is flushed, so
        // earlier draws must go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (system, _) in emitters)
        {
            DrawEmitter(system, eye, right, up, forward);
        }

        // Flushes the particles while depth writes and culling are still off; restoring first
        // would apply the normal state to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => UnloadTexture(softDot);

    private void DrawEmitter(ParticleSystem system, Vector3 eye, Vector3 right, Vector3 up, Vector3 forward)
    {
        var particles = system.particles;
        var local = system.simulationSpace == ParticleSimulationSpace.Local;
        // World-space particles get the identity, so SortFarToNear can transform both kinds alike.
        var toWorld = local ? system.transform.localToWorldMatrix : Matrix4x4.Identity;
        var scale = system.drawScale;
        var sorted = system.blendMode == ParticleBlendMode.Alpha;
        if (sorted)
        {
            SortFarToNear(particles, toWorld, eye, forward);
        }

        Rlgl.SetBlendMode(system.blendMode == ParticleBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture((textures.Get(system.texture) ?? softDot).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var k = 0; k < particles.Length; k++)
        {
            ref readonly var p = ref particles[sorted ? order[k] : k];
            var centre = local ? Vector3.Transform(p.position, toWorld) : p.position;
            var half = p.size * scale * 0.5f;
            var (sin, cos) = MathF.SinCos(p.rotation * MathUtil.Deg2Rad);
            // Turns the camera's axes by the particle's angle: with size 2, scale 1 and 90
            // degrees, half is 1, across becomes up and upward becomes minus right.
            var across = ((right * cos) + (up * sin)) * half;
            var upward = ((up * cos) - (right * sin)) * half;
            // Flushes beforehand if four more vertices would not fit, so a quad is not split
            // between batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(Byte(p.color.r), Byte(p.color.g), Byte(p.color.b), Byte(p.color.a));
            Corner(centre - across + upward, 0f, 0f);
            Corner(centre - across - upward, 0f, 1f);
            Corner(centre + across - upward, 1f, 1f);
            Corner(centre + across + upward, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SortFarToNear(ReadOnlySpan<Particle> particles, Matrix4x4 toWorld, Vector3 eye, Vector3 forward)
    {
        // The buffers only grow and are shared by the emitters, so entries past the current
        // particle count may be stale.
        if (order.Length < particles.Length)
        {
            depths = new float[particles.Length];
            order = new int[particles.Length];
        }

        for (var i = 0; i < particles.Length; i++)
        {
            // Negated so the farthest sorts first.
            depths[i] = -Vector3.Dot(Vector3.Transform(particles[i].position, toWorld) - eye, forward);
            order[i] = i;
        }

        // Sorts only the filled part and carries the indices along: depths 2 and 5 become keys -2
        // and -5, leaving order as 1, 0.
        Array.Sort(depths, order, 0, particles.Length);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        // The texture coordinate must come first, because the vertex call stores the current one
        // with the position.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest, so 0.5 gives 128, and the clamp keeps the result within 0 to
    /// 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
