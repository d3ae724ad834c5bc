using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// What a touch lands on in the story: the ray from the main camera through the touch, and the two
/// names a step may test — the collider's own object, or the physics body the collider belongs to.
/// </summary>
public static class StepRay
{
    public static bool Cast(Vector2 screenPosition, out RaycastHit hit)
    {
        hit = default;
        return Camera.main is { } camera && Physics.Raycast(camera.ScreenPointToRay(screenPosition), out hit);
    }

    /// <summary>Where a world point appears in the window, in pixels; the window's centre while there is no camera.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        if (Camera.main is not { } camera)
        {
            return new Vector2(Screen.width / 2f, Screen.height / 2f);
        }

        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public static string ColliderName(this RaycastHit hit) => hit.collider.gameObject.name;

    public static string BodyName(this RaycastHit hit) => hit.transform.name;

    /// <summary>Plays the first sound on the hit body or its children, if it has one.</summary>
    public static void PlaySound(this RaycastHit hit) => hit.transform.GetComponentInChildren<AudioSource>()?.Play();
}
