/*
 * Times the frame described by BenchFrame, drawn with direct raylib calls, and gives the median in
 * milliseconds. Run owns the window, and Measure owns what is loaded into it: it prepares lights,
 * meshes and fonts once, then repeats a 3D pass, the flat images and the text runs. Only the
 * frames after the warm-up enter the median.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Tellumo.FrameBench;

/// <summary>The same frame with Raylib-cs alone: no engine objects, no frame loop, no UI model, no text layout.</summary>
public static unsafe class BareRaylibBench
{
    public static double Run(int width, int height, string fontFolder, int warmup, int measured)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags for the window's creation must be set before InitWindow. Neither vsync nor a
        // target frame rate is asked for here, so the loop does not pace itself.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, "Tellumo bare bench");
        try
        {
            // Measure is a method of its own so that its using locals are disposed, on return or
            // on a throw, before the finally block runs.
            return Measure(height, fontFolder, warmup, measured);
        }
        finally
        {
            // Only once the meshes and shader are released: they live in the window's GL context.
            CloseWindow();
        }
    }

    private static double Measure(int height, string fontFolder, int warmup, int measured)
    {
        using var lighting = new LightingShader();
        SetLights(lighting);
        var material = LoadMaterialDefault();
        material.Shader = lighting.lit;
        using var primitives = new PrimitiveMeshes();
        PrimitiveType[] shapes = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule];
        var text = string.Concat(BenchFrame.Lines);
        var latin = LoadFont(Path.Combine(fontFolder, "DejaVuSans.ttf"), text.Where(c => !FontChoice.IsCjk(c)));
        var cjk = LoadFont(Path.Combine(fontFolder, "DroidSansFallbackFull.ttf"), text.Where(c => FontChoice.IsCjk(c)));
        var runs = BenchFrame.Lines.Select(Runs).ToArray();
        var camera = new Camera3D(new Vector3(0f, 6f, 10f), new Vector3(0f, 0f, -6f), Vector3.UnitY, 60f, CameraProjection.Perspective);

        // Round primitives in the tessellation the engine picks for their size on screen.
        var pixelsPerUnitAtOneMetre = height / (2f * MathF.Tan(camera.FovY * 0.5f * MathF.PI / 180f));

        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < warmup + measured && !WindowShouldClose(); frame++)
        {
            var start = clock.Elapsed;
            BeginDrawing();
            ClearBackground(new Color(48, 77, 120, 255));
            BeginMode3D(camera);
            for (var i = 0; i < BenchFrame.Primitives; i++)
            {
                var c = BenchFrame.ColorOf(i);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(c.r, c.g, c.b, 1f);
                var world = Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(BenchFrame.Position(i));
                // At a height of 720 and a 60 degree field of view, one unit at distance 1 spans
                // 720 / (2 * tan 30°), about 623.5 pixels, so a primitive 10 units away comes to
                // 0.8 * 623.5 / 10, about 50 pixels.
                var screenPixels = 0.8f * pixelsPerUnitAtOneMetre / Vector3.Distance(BenchFrame.Position(i), camera.Position);
                foreach (var (mesh, local) in primitives.Get(shapes[i % shapes.Length], screenPixels))
                {
                    // System.Numerics multiplies row vectors, so local * world applies local first
                    // and keeps the translation in the last row; raylib expects it in the last
                    // column, hence the transpose.
                    DrawMesh(mesh, material, Matrix4x4.Transpose(local * world));
                }
            }

            EndMode3D();
            for (var i = 0; i < BenchFrame.Images; i++)
            {
                var area = BenchFrame.ImageArea(i);
                var c = BenchFrame.ImageColor(i);
                DrawRectangleRec(new Rectangle(area.x, area.y, area.width * BenchFrame.FillOf(i), area.height), new Color(c.r, c.g, c.b, c.a));
            }

            for (var line = 0; line < runs.Length; line++)
            {
                var x = 20f;
                foreach (var (run, isCjk) in runs[line])
                {
                    var font = isCjk ? cjk : latin;
                    var position = new Vector2(x, 20f + (line * BenchFrame.LineHeight));
                    DrawTextEx(font, run, position, BenchFrame.TextSize, 0f, Color.Black);
                    // Runs in a line alternate between the two fonts, so each must start where the
                    // measured width of the one before ends.
                    x += MeasureTextEx(font, run, BenchFrame.TextSize, 0f).X;
                }
            }

            EndDrawing();
            if (frame >= warmup)
            {
                // The span runs from BeginDrawing to the return of EndDrawing, so it includes the
                // buffer swap.
                times.Add((clock.Elapsed - start).TotalMilliseconds);
            }
        }

        return BenchFrame.Median(times);
    }

    private static Font LoadFont(string file, IEnumerable<char> chars)
    {
        // Only the characters listed here get a glyph in the font's atlas. The list is taken from
        // the lines themselves, so changed text needs no edit here, and the added space keeps it
        // from being empty.
        var codepoints = chars.Append(' ').Distinct().Select(c => (int)c).ToArray();
        var font = LoadFontEx(file, (int)BenchFrame.TextSize, codepoints, codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static List<(string, bool)> Runs(string line)
    {
        var runs = new List<(string, bool)>();
        var start = 0;
        for (var i = 1; i <= line.Length; i++)
        {
            // The end of the line closes the last run, and testing it first keeps line[i] in
            // range. For example, "A学B" gives ("A", false), ("学", true), ("B", false); an empty
            // line gives no runs.
            if (i == line.Length || FontChoice.IsCjk(line[i]) != FontChoice.IsCjk(line[start]))
            {
                runs.Add((line[start..i], FontChoice.IsCjk(line[start])));
                start = i;
            }
        }

        return runs;
    }

    private static void SetLights(LightingShader lighting)
    {
        var target = new Vector3(0f, 0f, -6f);
        Vector3[] positions = [new(0f, 10f, 0f), new(-4f, 2f, -3f), new(4f, 6f, 0f)];
        ShaderLight[] lights =
        [
            new(LightType.Directional, positions[0], target - positions[0], Vector3.One, 10f, 30f),
            new(LightType.Point, positions[1], target - positions[1], Vector3.One, 8f, 30f),
            new(LightType.Spot, positions[2], target - positions[2], Vector3.One, 20f, 60f),
        ];
        // The second vector repeats the camera position set in Measure, as target repeats the
        // point it looks at, so a moved camera has to be changed in both methods.
        lighting.SetLights(new Vector3(0.35f, 0.35f, 0.4f), new Vector3(0f, 6f, 10f), lights);
    }
}
