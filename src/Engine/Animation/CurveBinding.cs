using System.Numerics;
using System.Reflection;

namespace Tellumo.Engine;

/// <summary>A curve tied to the object and property it drives below one animator.</summary>
internal sealed class CurveBinding
{
    private readonly AnimationCurve curve;
    private readonly Action<float[]> apply;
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
                return v => target.localRotation = Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
            case "active":
                return v => target.gameObject.SetActive(v[0] >= 0.5f);
            case "material.color":
                var renderer = target.gameObject.GetComponent<MeshRenderer>();
                return renderer is null ? null : v => renderer.material.color = new Color(v[0], v[1], v[2], v[3]);
        }

        var dot = property.IndexOf('.');
        if (dot <= 0 || !ComponentRegistry.TryGetType(property[..dot], out var type))
        {
            return null;
        }

        var field = type.GetField(property[(dot + 1)..], BindingFlags.Instance | BindingFlags.Public);
        var component = target.gameObject.GetComponent(type);
        if (field is null || field.FieldType != typeof(float) || field.IsInitOnly || component is null)
        {
            return null;
        }

        return v => field.SetValue(component, v[0]);
    }
}
