using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The engine's matrices are System.Numerics row-vector ones (point * M, translation in M41..M43); Raylib
/// takes OpenGL column-vector matrices in the same struct (translation in M14..M34). One is the other transposed.
/// </summary>
public static class MatrixMapping
{
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>World to camera: the inverse of the camera's position and rotation (its scale does not zoom).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return ToRaylib(worldToCamera);
    }

    /// <summary>An OpenGL perspective projection (depth -1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfView, float aspect, float near, float far) =>
        Raymath.MatrixPerspective(fieldOfView * MathUtil.Deg2Rad, aspect, near, far);
}
