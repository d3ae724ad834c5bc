/*
 * Connects one animation curve to the property it drives. Bind finds the target by the curve's
 * path, and Setter turns the property name into a delegate that has already captured the
 * transform, renderer or component. Apply samples the curve and passes the values to that
 * delegate, so names are not looked up again for each sample. A missing target or property gives a
 * warning and null, so callers must handle having no binding.
 */
using System.Numerics;
using System.Reflection;

namespace Tellumo.Engine;

/// <summary>A curve tied to the object and property it drives below one animator.</summary>
internal sealed class CurveBinding
{
    private readonly AnimationCurve curve;
    private readonly Action<float[]> apply;
    /// <summary>
    /// Reused by each Apply, so sampling needs no new array. The setters index it directly, so the
    /// curve's width must cover the property: 3 values for localScale, 4 for localRotation.
    /// </summary>
    private readonly float[] buffer;

    private CurveBinding(AnimationCurve curve, Action<float[]> apply)
    {
        this.curve = curve;
        this.apply = apply;
        buffer = new float[curve.width];
    }

    public void Apply(float time)
    {
        curve.Sample(time, buffer);
        apply(buffer);
    }

    /// <summary>The binding, or null when the path or property is missing on these objects (which is logged).</summary>
    public static CurveBinding? Bind(Transform root, AnimationCurve curve)
    {
        var target = curve.path.Length == 0 ? root : root.Find(curve.path);
        if (target is null)
        {
            Log.Warning($"Animator '{root.name}': curve path '{curve.path}' not found");
            return null;
        }

        var apply = Setter(target, curve.property);
        if (apply is null)
        {
            Log.Warning($"Animator '{root.name}': '{curve.path}' has no animatable {curve.property}");
            return null;
        }

        return new CurveBinding(curve, apply);
    }

    private static Action<float[]>? Setter(Transform target, string property)
    {
        switch (property)
        {
            case "localPosition":
                return v => target.localPosition = new Vector3(v[0], v[1], v[2]);
            case "localEulerAngles":
                return v => target.localEulerAngles = new Vector3(v[0], v[1], v[2]);
            case "localScale":
                return v => target.localScale = new Vector3(v[0], v[1], v[2]);
            case "localRotation":
                // Sampled components need not have length 1, but a rotation must: (0, 0, 0, 2)
                // becomes (0, 0, 0, 1).
                return v => target.localRotation = Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
            case "active":
                return v => target.gameObject.SetActive(v[0] >= 0.5f);
            case "material.color":
                var renderer = target.gameObject.GetComponent<MeshRenderer>();
                return renderer is null ? null : v => renderer.material.color = new Color(v[0], v[1], v[2], v[3]);
        }

        if (!TryParseComponentProperty(property, out var type, out var member) || target.gameObject.GetComponent(type) is not { } component)
        {
            return null;
        }

        // Tested before the field lookup because enabled is set through Behaviour; 0.5 or more
        // means on.
        if (member == "enabled" && component is Behaviour behaviour)
        {
            return v => behaviour.enabled = v[0] >= 0.5f;
        }

        var field = ComponentField(property);
        if (field?.FieldType == typeof(float))
        {
            return v => field.SetValue(component, v[0]);
        }

        if (field?.FieldType == typeof(Color))
        {
            return v => field.SetValue(component, new Color(v[0], v[1], v[2], v[3]));
        }

        return null;
    }

    /// <summary>The public, writable field that "Component.field" names on a registered component, or null.</summary>
    internal static FieldInfo? ComponentField(string property) =>
        TryParseComponentProperty(property, out var type, out var member) ? ComponentRegistry.FindField(type, member) : null;

    private static bool TryParseComponentProperty(string property, out Type type, out string member)
    {
        // Splits at the first dot: "A.b" gives type name A and member b. A name with no dot (-1)
        // or a leading one (0) fails without asking the registry, and type is then only a
        // placeholder.
        var dot = property.IndexOf('.');
        member = dot > 0 ? property[(dot + 1)..] : "";
        type = typeof(Component);
        return dot > 0 && ComponentRegistry.TryGetType(property[..dot], out type);
    }
}
