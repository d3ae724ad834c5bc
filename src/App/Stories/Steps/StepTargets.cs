using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The touch targets a scene script waits for, found as a touch would find them, so listen mode can
/// point at them and take the step's success path without a ray.
/// </summary>
public static class StepTargets
{
    /// <summary>The first shown body under <paramref name="root"/> whose collider's object name passes <paramref name="test"/>.</summary>
    public static Transform? Collider(Component root, Func<string, bool> test) =>
        root.GetComponentsInChildren<Collider>().FirstOrDefault(c => test(c.gameObject.name)) is { } collider ? Body(collider) : null;

    /// <summary>The first shown body named <paramref name="name"/> that a touch can hit.</summary>
    public static Transform? Body(Component root, string name) =>
        root.GetComponentsInChildren<Collider>().Select(Body).FirstOrDefault(body => body.name == name);

    /// <summary>The shown body whose collider lies nearest <paramref name="point"/>, for a step that any hit answers.</summary>
    public static Transform? Nearest(Component root, Vector3 point) =>
        root.GetComponentsInChildren<Collider>().MinBy(c => Vector3.Distance(c.transform.position, point)) is { } collider ? Body(collider) : null;

    /// <summary>The shown body of the first letter of <paramref name="word"/> not yet marked.</summary>
    public static Transform? NextLetter(Component root, bool[] marks, string word)
    {
        var colliders = root.GetComponentsInChildren<Collider>();
        for (var i = 0; i < word.Length && i < marks.Length; i++)
        {
            if (!marks[i] && colliders.FirstOrDefault(c => Body(c).name == word[i].ToString()) is { } letter)
            {
                return Body(letter);
            }
        }

        return null;
    }

    public static void PlaySound(Transform body) => body.GetComponentInChildren<AudioSource>()?.Play();

    private static Transform Body(Collider collider) => collider.attachedBody?.transform ?? collider.transform;
}
