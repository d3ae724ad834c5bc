namespace Tellumo.Engine;

/// <summary>Where new particles appear and which way they set off, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's origin, in every direction.</summary>
    Point,

    /// <summary>Anywhere inside the sphere of the shape radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>On the disc of the shape radius across local y, up within the cone angle of local y.</summary>
    Cone,

    /// <summary>Anywhere inside the box of the box size, along local y.</summary>
    Box,
}
