/*
 * Checks that MatrixMapping hands raylib matrices that move points as the engine's System.Numerics
 * matrices do, and that its view and projection follow OpenGL conventions. Expected values come
 * from raylib's own Raymath functions, from System.Numerics, or from hand-worked geometry. The two
 * AssertNear overloads absorb floating-point error, by element for matrices and by distance for
 * points. ClipDepth carries a view-space depth through a projection.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

public class MatrixMappingTests
{
    [Fact]
    public void EngineMatricesEqualRaylibsOwnForTheSameTransform()
    {
        AssertNear(Raymath.MatrixTranslate(1f, 2f, 3f), MatrixMapping.ToRaylib(Matrix4x4.CreateTranslation(1f, 2f, 3f)));
        AssertNear(Raymath.MatrixRotateY(0.7f), MatrixMapping.ToRaylib(Matrix4x4.CreateRotationY(0.7f)));
        AssertNear(Raymath.MatrixScale(2f, 3f, 4f), MatrixMapping.ToRaylib(Matrix4x4.CreateScale(2f, 3f, 4f)));
    }

    [Fact]
    public void AMappedMatrixMovesPointsAsTheEngineMatrixDoes()
    {
        // System.Numerics multiplies row vectors from the left, so the product applies scale, then
        // rotation, then translation. Three different kinds of transform expose a mapping that
        // swaps rows and columns or reverses the order.
        var engine = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(5f, -1f, 2f);
        var point = new Vector3(0.5f, 1.5f, -2f);
        AssertNear(Vector3.Transform(point, engine), Raymath.Vector3Transform(point, MatrixMapping.ToRaylib(engine)));
    }

    [Fact]
    public void TheViewPutsWhatTheCameraLooksAtStraightAheadOnMinusZ()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0.8f, -0.35f, 0f);
        var position = new Vector3(1f, 3f, 7f);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var view = MatrixMapping.View(position, rotation);

        // A point 4 units along the camera's forward direction must land at z = -4 in view space,
        // and one 2 units along its up direction at y = 2.
        AssertNear(new Vector3(0f, 0f, -4f), Raymath.Vector3Transform(position + (forward * 4f), view));
        AssertNear(new Vector3(0f, 2f, 0f), Raymath.Vector3Transform(position + (up * 2f), view));
    }

    [Fact]
    public void TheProjectionMapsNearAndFarToTheEndsOfOpenglDepth()
    {
        var projection = MatrixMapping.Projection(60f, 16f / 9f, 0.5f, 100f);
        // The camera looks along -Z, so the near distance 0.5 and far distance 100 are passed as
        // negative depths.
        Assert.Equal(-1f, ClipDepth(projection, -0.5f), 3);
        Assert.Equal(1f, ClipDepth(projection, -100f), 3);

        // The top edge of a 60° vertical view at distance 1 is at tan(30°).
        var top = Vector4.Transform(new Vector4(0f, MathF.Tan(MathF.PI / 6f), -1f, 1f), Matrix4x4.Transpose(projection));
        Assert.Equal(1f, top.Y / top.W, 3);
    }

    private static float ClipDepth(Matrix4x4 projection, float z)
    {
        // Raylib's matrices are column-vector: transpose back for System.Numerics' row-vector transform.
        var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), Matrix4x4.Transpose(projection));
        // The perspective divide turns clip space into normalised depth, which OpenGL runs from -1
        // at the near plane to 1 at the far plane.
        return clip.Z / clip.W;
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-5f, $"[{row},{column}]: expected {expected[row, column]}, got {actual[row, column]}");
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
