using System.Numerics;
using System.Text.Json;

namespace Tellumo.Engine;

/// <summary>One object of a template as the package describes it.</summary>
public sealed class TemplateNode
{
    public required string name { get; init; }

    /// <summary>Names from the template's root down to this object, joined by '/'; empty for the root.</summary>
    public required string path { get; init; }

    public bool active { get; init; } = true;

    public string tag { get; init; } = "Untagged";

    public int layer { get; init; }

    public Vector3 localPosition { get; init; }

    public Quaternion localRotation { get; init; } = Quaternion.Identity;

    public Vector3 localScale { get; init; } = Vector3.One;

    public required IReadOnlyList<TemplateComponent> components { get; init; }

    public required IReadOnlyList<TemplateNode> children { get; init; }

    public IEnumerable<TemplateNode> SelfAndDescendants() => children.SelectMany(c => c.SelfAndDescendants()).Prepend(this);
}

/// <summary>A component of a template object: a registered type and the values of its fields.</summary>
public sealed class TemplateComponent
{
    public required string typeName { get; init; }

    public required Type type { get; init; }

    public bool enabled { get; init; } = true;

    public required IReadOnlyDictionary<string, JsonElement> fields { get; init; }
}
