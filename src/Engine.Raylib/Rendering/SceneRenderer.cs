using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws the engine's 3D scene: every enabled camera from low to high depth, each showing the enabled mesh
/// renderers and particle emitters on the layers it shows — first the cameras with a target texture, into
/// their pictures, then the screen's cameras, each into its part of the screen.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LightingShader lighting = new();
    private readonly EmissiveFadeShader emissive = new();
    private readonly PrimitiveMeshes primitives = new();
    private readonly ModelCache models = new();
    private readonly TextureUploads textures;
    private readonly ParticleRenderer particles;
    private readonly List<Engine.Camera> cameras = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> opaque = [];
    private readonly Texture2D whiteTexture;
    private const string OpacityProperty = "_OpacityValue";
    private const string EmissionMapProperty = "_EmisMap";

    private Raylib_cs.Material material;
    private Vector3 eye;
    private float pixelsPerUnitAtOneMetre;

    public SceneRenderer(TextureUploads textures)
    {
        this.textures = textures;
        particles = new ParticleRenderer(textures);
        material = LoadMaterialDefault();
        material.Shader = lighting.lit;
        whiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draws the cameras that have a target texture into their pictures; outside any other texture drawing.</summary>
    public void DrawTargets()
    {
        Collect(toTextures: true);
        foreach (var camera in cameras)
        {
            var texture = camera.targetTexture!;
            textures.targets.Begin(texture);
            DrawCamera(camera, texture.width, texture.height);
            textures.targets.End(texture);
        }
    }

    /// <summary>Draws the screen's cameras into the current picture of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public void Draw(int width, int height)
    {
        Collect(toTextures: false);
        if (cameras.Count == 0)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        if (CameraPicture.isRequested)
        {
            DeliverCameraPicture(cameras[0], width, height);
        }

        for (var i = FirstVisible(width, height); i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var part = camera.PixelRect(width, height);
            if (part.width >= width && part.height >= height)
            {
                DrawCamera(camera, width, height);
                continue;
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport((int)part.x, (int)part.y, (int)part.width, (int)part.height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)part.x, (int)part.y, (int)part.width, (int)part.height);
            DrawCamera(camera, (int)part.width, (int)part.height);
            Rlgl.DisableScissorTest();
            Rlgl.Viewport(0, 0, width, height);
        }
    }

    // A camera that clears the whole screen to its colour hides every camera drawn before it; on software
    // rendering drawing them anyway would double the frame (a story's second camera taking over the view).
    private int FirstVisible(int width, int height)
    {
        for (var i = cameras.Count - 1; i > 0; i--)
        {
            var part = cameras[i].PixelRect(width, height);
            if (cameras[i].clearFlags == CameraClearFlags.SolidColor && part.x <= 0 && part.y <= 0 && part.width >= width && part.height >= height)
            {
                return i;
            }
        }

        return 0;
    }

    // Drawn alone first and read back; the full frame is then drawn over it.
    private void DeliverCameraPicture(Engine.Camera camera, int width, int height)
    {
        DrawCamera(camera, width, height, CameraPicture.Layer);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            CameraPicture.Deliver(rgba, image.Width, image.Height);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        particles.Dispose();
        primitives.Dispose();
        models.Dispose();
        lighting.Dispose();
        emissive.Dispose();
    }

    private void Collect(bool toTextures)
    {
        cameras.Clear();
        foreach (var camera in Engine.Camera.allCameras)
        {
            if (camera.isActiveAndEnabled && (camera.targetTexture is not null) == toTextures)
            {
                var i = cameras.Count;
                while (i > 0 && cameras[i - 1].depth > camera.depth)
                {
                    i--;
                }

                cameras.Insert(i, camera);
            }
        }
    }

    private void DrawCamera(Engine.Camera camera, int width, int height, int? onlyLayer = null)
    {
        Clear(camera);
        eye = camera.transform.position;
        pixelsPerUnitAtOneMetre = height / (2f * MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad));
        var view = MatrixMapping.View(eye, camera.transform.rotation);
        var projection = MatrixMapping.Projection(camera.fieldOfView, width / (float)Math.Max(1, height), camera.nearClipPlane, camera.farClipPlane);

        BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        lighting.SetScene(eye);

        transparent.Clear();
        opaque.Clear();
        foreach (var renderer in MeshRenderer.all)
        {
            if (!camera.Shows(renderer.gameObject.layer) || (onlyLayer is { } only && renderer.gameObject.layer != only))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(renderer.transform.position, eye);
            if (IsSeeThrough(renderer.sharedMaterial))
            {
                transparent.Add((renderer, distance));
            }
            else
            {
                opaque.Add((renderer, distance));
            }
        }

        // Depth masks first (they hide what lies behind them), then near to far, so the depth test spares
        // the lighting of hidden surfaces: on software rendering shading is most of the frame.
        opaque.Sort(static (a, b) => DrawRank(a).CompareTo(DrawRank(b)));
        foreach (var (renderer, _) in opaque)
        {
            DrawRenderer(renderer);
        }

        // Far to near, so nearer see-through surfaces blend over farther ones.
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (renderer, _) in transparent)
        {
            DrawRenderer(renderer);
        }

        if (onlyLayer is null)
        {
            particles.Draw(camera);
        }

        EndMode3D();
    }

    private static (bool, float) DrawRank((MeshRenderer Renderer, float Distance) entry) =>
        (entry.Renderer.sharedMaterial.shader.name != Shader.DepthMaskName, entry.Distance);

    private static bool IsSeeThrough(Engine.Material m) =>
        m.color.a < 0.999f || (m.shader.name == Shader.EmissiveFadeName && m.GetFloat(OpacityProperty) < 0.999f);

    private static void Clear(Engine.Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                // Depth only: the colour mask keeps what earlier cameras drew.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var filter = renderer.GetComponent<MeshFilter>();
        if (filter is null || !filter.enabled)
        {
            return;
        }

        var source = renderer.sharedMaterial;
        if (source.shader.name == Shader.ShadowCatcherName)
        {
            // The renderer casts no shadows, so a shadow catcher has nothing to show.
            return;
        }

        var depthOnly = source.shader.name == Shader.DepthMaskName;
        if (depthOnly)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
        }

        DrawSurface(renderer, filter, source);
        if (depthOnly)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(true, true, true, true);
        }
    }

    private void DrawSurface(MeshRenderer renderer, MeshFilter filter, Engine.Material source)
    {
        var world = renderer.transform.localToWorldMatrix;
        var tint = ColorConversion.ToRaylib(source.color);
        if (filter.model is ModelAsset asset)
        {
            if (models.Get(asset) is { } model)
            {
                DrawModel(model, world, tint, source);
            }

            return;
        }

        SetSurface(source, tint, textures.Get(source.mainTexture));
        foreach (var (mesh, local) in primitives.Get(filter.primitive, ScreenPixels(world)))
        {
            DrawMesh(mesh, material, MatrixMapping.ToRaylib(local * world));
        }
    }

    private void DrawModel(Model model, Matrix4x4 world, Raylib_cs.Color tint, Engine.Material source)
    {
        var texture = textures.Get(source.mainTexture);
        var root = Matrix4x4.Transpose(model.Transform) * world;
        for (var i = 0; i < model.MeshCount; i++)
        {
            var own = model.Materials[model.MeshMaterial[i]].Maps[(int)MaterialMapIndex.Albedo];
            SetSurface(source, Multiply(own.Color, tint), texture ?? (own.Texture.Id != 0 ? own.Texture : null));
            DrawMesh(model.Meshes[i], material, MatrixMapping.ToRaylib(root));
        }
    }

    /// <summary>About how many pixels across a unit primitive under this world matrix appears.</summary>
    private float ScreenPixels(Matrix4x4 world)
    {
        var size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var distance = MathF.Max(Vector3.Distance(world.Translation, eye), 0.01f);
        return size * pixelsPerUnitAtOneMetre / distance;
    }

    private void SetSurface(Engine.Material source, Raylib_cs.Color color, Texture2D? texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? whiteTexture;
        switch (source.shader.name)
        {
            case Shader.EmissiveFadeName:
                emissive.Prepare(ref material, source.GetFloat(OpacityProperty), textures.Get(source.GetTexture(EmissionMapProperty)));
                material.Shader = emissive.shader;
                break;
            case Shader.SelfIlluminatedName:
                material.Shader = lighting.unlit;
                break;
            default:
                material.Shader = source.unlit ? lighting.unlit : lighting.lit;
                break;
        }

        // A moved or tiled texture repeats, as a flip-book sheet or a scrolling surface expects.
        var scale = source.mainTextureScale;
        if (texture is { } moved && (source.mainTextureOffset != Vector2.Zero || scale != Vector2.One))
        {
            SetTextureWrap(moved, TextureWrap.Repeat);
        }

        // Materials count texture rows from the bottom, the uploaded textures from the top.
        var offset = new Vector2(source.mainTextureOffset.X, 1f - scale.Y - source.mainTextureOffset.Y);
        LightingShader.SetTextureTransform(material.Shader, offset, scale);
    }

    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
