namespace Tellumo.Authoring.Building;

/// <summary>
/// How a story's world sits in its model. The worlds are authored about three units across for an
/// audience on +z; the stage shows a model at about the plane's size with its -z towards the camera,
/// so the world node shrinks the world to table-top size and turns it round to face the child.
/// </summary>
internal static class World
{
    public const double Scale = 0.3;

    public static readonly double[] Size = [Scale, Scale, Scale];

    public static readonly double[] FacingCamera = [0, 180, 0];
}
