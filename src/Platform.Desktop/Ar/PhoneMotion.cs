using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// Where the simulated phone is and where it looks. Right-drag or the arrow keys turn it, the wheel or
/// W/S walk it forward and back; a hand's slight sway rides on top. Kept inside the room.
/// </summary>
public sealed class PhoneMotion
{
    public const float DegreesPerPixel = 0.2f;
    public const float TurnDegreesPerSecond = 50f;
    public const float WalkMetresPerSecond = 0.8f;
    public const float MetresPerWheelNotch = 0.15f;

    public static readonly Vector3 startPosition = new(0.1f, 1.05f, 0.85f);
    public const float StartPitch = -28f;

    private float yaw;
    private float pitch = StartPitch;
    private Vector3 position = startPosition;
    private float swayTime;

    /// <summary>The pose with the sway.</summary>
    public Vector3 eye { get; private set; } = startPosition;

    public Quaternion rotation { get; private set; } = Pose(0f, StartPitch);

    public Vector3 forward => Vector3.Transform(-Vector3.UnitZ, rotation);

    /// <summary>Turns by degrees (positive yaw to the left, positive pitch up) and walks along the ground.</summary>
    public void Move(float yawDegrees, float pitchDegrees, float walkMetres)
    {
        yaw = (yaw + yawDegrees) % 360f;
        pitch = Math.Clamp(pitch + pitchDegrees, -85f, 40f);
        var ahead = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        var next = position + (ahead * walkMetres);
        position = new Vector3(Math.Clamp(next.X, -1.8f, 1.8f), position.Y, Math.Clamp(next.Z, -2.2f, 1.8f));
    }

    /// <summary>Held over the table by a child sitting at it, looking steeply down at its middle: where letter cards are laid and read.</summary>
    public void SitAtTable()
    {
        position = new Vector3(0.15f, position.Y, -0.22f);
        yaw = 0f;
        pitch = -58f;
    }

    /// <summary>Reads this frame's mouse and keys, then advances the sway; the wheel walks unless something else takes it.</summary>
    public void Step(float dt, bool wheelWalks)
    {
        var turnYaw = 0f;
        var turnPitch = 0f;
        if (Input.mouseRightButton)
        {
            turnYaw -= Input.mouseDelta.X * DegreesPerPixel;
            turnPitch += Input.mouseDelta.Y * DegreesPerPixel;
        }

        turnYaw += Axis(KeyCode.LeftArrow, KeyCode.RightArrow) * TurnDegreesPerSecond * dt;
        turnPitch += Axis(KeyCode.DownArrow, KeyCode.UpArrow) * TurnDegreesPerSecond * dt;
        var walk = ((wheelWalks ? Input.mouseScroll : 0f) * MetresPerWheelNotch) + (Axis(KeyCode.S, KeyCode.W) * WalkMetresPerSecond * dt);
        Move(turnYaw, turnPitch, walk);

        swayTime += dt;
        var sway = new Vector3(MathF.Sin(swayTime * 0.9f) * 0.004f, MathF.Sin(swayTime * 1.3f) * 0.003f, 0f);
        eye = position + Vector3.Transform(sway, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        rotation = Pose(yaw + (MathF.Sin(swayTime * 0.7f) * 0.4f), pitch + (MathF.Sin(swayTime * 1.1f) * 0.3f));
    }

    private static float Axis(KeyCode negative, KeyCode positive) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);

    private static Quaternion Pose(float yawDegrees, float pitchDegrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathUtil.Deg2Rad);
}
