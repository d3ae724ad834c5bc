using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>One light as the lighting shader takes it: colour already scaled by intensity, spot angle in degrees.</summary>
public readonly record struct ShaderLight(LightType Type, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float SpotAngle);
