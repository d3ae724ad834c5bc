/*
 * Turns the JSON bytes of one template file into a tree of TemplateNode objects, or gives null
 * when reading it added anything to the caller's error list. Parse checks the texts first and then
 * starts Node, which calls itself for the children and hands the transform and components to their
 * own readers. Most problems are added to the list and reading goes on with a default, so one run
 * can report several of them. Component field values are only matched by name here and kept as
 * JSON; StoryPackage checks the values afterwards.
 */
using System.Numerics;
using System.Text.Json;

namespace Tellumo.Engine;

/// <summary>
/// Reads a template file: {"name", "active", "tag", "layer", "transform": {"position", "rotation", "scale"},
/// "components": [{"type", "enabled", "fields": {...}}], "children": [...]}. Only registered component
/// types and their settable fields are accepted; every problem is reported with where it is.
/// </summary>
internal static class TemplateParser
{
    /// <summary>
    /// UnknownKeys reports whatever is not in these lists, so a key that the parser learns to read
    /// must be added here too, or files using it are refused.
    /// </summary>
    private static readonly string[] NodeKeys = ["name", "active", "tag", "layer", "transform", "components", "children"];
    private static readonly string[] TransformKeys = ["position", "rotation", "scale"];
    private static readonly string[] ComponentKeys = ["type", "enabled", "fields"];

    /// <summary>
    /// The errors list is shared with the caller and may already hold entries from other files;
    /// this method only appends to it.
    /// </summary>
    public static TemplateNode? Parse(ReadOnlySpan<byte> json, string file, List<string> errors)
    {
        JsonDocument document;
        try
        {
            // The depth limit also bounds the recursion below. Each level of children costs two
            // JSON levels, the object and its array, so the object at level n opens at depth 2n-1:
            // level 32 opens at 63 and fits, level 33 would need 65 and is a parse error.
            document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 64, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            errors.Add($"{file}: not valid JSON ({e.Message})");
            return null;
        }

        using (document)
        {
            if (HoldsHalfASurrogatePair(document.RootElement))
            {
                errors.Add($"{file}: a text or key holds half of a surrogate pair (a lone \\uD800-\\uDFFF escape)");
                return null;
            }

            // Only growth during this file counts. If the list came in with 3 entries and still
            // has 3, the tree is good; with 4 it is dropped, so a tree patched up with defaults
            // does not get out.
            var before = errors.Count;
            var root = Node(document.RootElement, null, file, errors);
            return errors.Count == before ? root : null;
        }
    }

    /// <summary>Such an escape parses, but reading its string throws; every string and key is tried once, before any is used.</summary>
    private static bool HoldsHalfASurrogatePair(JsonElement json)
    {
        try
        {
            switch (json.ValueKind)
            {
                case JsonValueKind.String:
                    // The text is thrown away; the call is made because decoding is what throws on
                    // a lone surrogate.
                    json.GetString();
                    return false;
                case JsonValueKind.Array:
                    return json.EnumerateArray().Any(HoldsHalfASurrogatePair);
                case JsonValueKind.Object:
                    foreach (var property in json.EnumerateObject())
                    {
                        // Keys are decoded lazily too, so reading the name is the test for the key
                        // itself.
                        _ = property.Name;
                        if (HoldsHalfASurrogatePair(property.Value))
                        {
                            return true;
                        }
                    }

                    return false;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // Caught at the level where the bad text sits; the true then passes up through Any and
            // the object loop, which stop at the first hit.
            return true;
        }
    }

    /// <summary>
    /// A null parentPath marks the root, whose own path is empty. With root "House", child "Door"
    /// and grandchild "Knob", the paths are "", "Door" and "Door/Knob".
    /// </summary>
    private static TemplateNode? Node(JsonElement json, string? parentPath, string file, List<string> errors)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{file}: an object must be a JSON object");
            return null;
        }

        // A missing or non-string name becomes empty, which the check below reports.
        var name = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        var ownPath = parentPath is null ? "" : Join(parentPath, name);
        // The root's path is empty, so messages show its name instead.
        var where = $"{file}: object '{(parentPath is null ? name : ownPath)}'";
        // A '/' inside a name would make paths ambiguous: a child "a/b" would look like "b" under
        // "a".
        if (name.Length == 0 || name.Contains('/'))
        {
            errors.Add($"{where}: needs a \"name\" without '/'");
        }

        UnknownKeys(json, NodeKeys, where, errors);
        // The default element has the kind Undefined, which Transform takes as "not given"; an
        // explicit null has another kind and is reported.
        var transform = json.TryGetProperty("transform", out var t) ? t : default;
        var (position, rotation, scale) = Transform(transform, where, errors);

        var components = new List<TemplateComponent>();
        foreach (var c in Items(json, "components", where, errors))
        {
            if (Component(c, where, errors) is { } component)
            {
                components.Add(component);
            }
        }

        var children = new List<TemplateNode>();
        foreach (var c in Items(json, "children", where, errors))
        {
            if (Node(c, ownPath, file, errors) is { } child)
            {
                children.Add(child);
            }
        }

        return new TemplateNode
        {
            name = name,
            path = ownPath,
            active = Bool(json, "active", true, where, errors),
            tag = json.TryGetProperty("tag", out var tag) && tag.ValueKind == JsonValueKind.String ? tag.GetString()! : "Untagged",
            layer = json.TryGetProperty("layer", out var layer) && layer.TryGetInt32(out var l) ? l : 0,
            localPosition = position,
            localRotation = rotation,
            localScale = scale,
            components = components,
            children = children,
        };
    }

    private static string Join(string parent, string name) => parent.Length == 0 ? name : parent + "/" + name;

    /// <summary>
    /// Starts from no offset, no rotation and unit scale, and replaces only the parts that are
    /// given and that the reader returns a value for.
    /// </summary>
    private static (Vector3, Quaternion, Vector3) Transform(JsonElement json, string where, List<string> errors)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        if (json.ValueKind == JsonValueKind.Undefined)
        {
            return (position, rotation, scale);
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}: \"transform\" must be an object");
            return (position, rotation, scale);
        }

        UnknownKeys(json, TransformKeys, where + " transform", errors);
        // The value reader needs a resolver even for plain vectors and quaternions.
        var none = new NoReferences();
        if (json.TryGetProperty("position", out var p))
        {
            position = (Vector3?)TemplateValueReader.Read(p, typeof(Vector3), none, where + " position", errors) ?? position;
        }

        if (json.TryGetProperty("rotation", out var r))
        {
            rotation = (Quaternion?)TemplateValueReader.Read(r, typeof(Quaternion), none, where + " rotation", errors) ?? rotation;
        }

        if (json.TryGetProperty("scale", out var s))
        {
            scale = (Vector3?)TemplateValueReader.Read(s, typeof(Vector3), none, where + " scale", errors) ?? scale;
        }

        return (position, rotation, scale);
    }

    /// <summary>
    /// Gives null only when the type is missing or not registered; a bad field is reported and
    /// skipped, and the component is still built.
    /// </summary>
    private static TemplateComponent? Component(JsonElement json, string where, List<string> errors)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
        {
            errors.Add($"{where}: a component must be an object with a \"type\"");
            return null;
        }

        var typeName = t.GetString()!;
        where = $"{where} component {typeName}";
        UnknownKeys(json, ComponentKeys, where, errors);
        if (!ComponentRegistry.TryGetType(typeName, out var type))
        {
            errors.Add($"{where}: unknown component type '{typeName}'");
            return null;
        }

        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (json.TryGetProperty("fields", out var f))
        {
            if (f.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{where}: \"fields\" must be an object");
            }
            else
            {
                foreach (var field in f.EnumerateObject())
                {
                    // Accepting only names the registry can find is what lets StoryPackage look
                    // the member up again later without a null check.
                    if (ComponentRegistry.FindMember(type, field.Name) is null)
                    {
                        errors.Add($"{where}: unknown field or property '{field.Name}'");
                        continue;
                    }

                    // The clone outlives the document, which Parse disposes before returning; an
                    // uncloned element would throw when read later. A repeated field name keeps
                    // its last value.
                    fields[field.Name] = field.Value.Clone();
                }
            }
        }

        return new TemplateComponent { typeName = typeName, type = type, enabled = Bool(json, "enabled", true, where, errors), fields = fields };
    }

    /// <summary>
    /// A missing key counts as an empty list without an error; any other kind than an array, null
    /// included, is reported.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement json, string key, string where, List<string> errors)
    {
        if (!json.TryGetProperty(key, out var list))
        {
            return [];
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{where}: \"{key}\" must be an array");
            return [];
        }

        return list.EnumerateArray().ToArray();
    }

    /// <summary>
    /// The fallback covers both a missing key, which is fine, and a wrong kind, which is reported;
    /// there it only lets the parse continue.
    /// </summary>
    private static bool Bool(JsonElement json, string key, bool fallback, string where, List<string> errors)
    {
        if (!json.TryGetProperty(key, out var value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        errors.Add($"{where}: \"{key}\" must be true or false");
        return fallback;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "Name" is reported although "name" is known. The
    /// element must be a JSON object, which the callers check first, since enumerating another kind
    /// throws.
    /// </summary>
    private static void UnknownKeys(JsonElement json, string[] known, string where, List<string> errors)
    {
        foreach (var property in json.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0)
            {
                errors.Add($"{where}: unknown key \"{property.Name}\"");
            }
        }
    }

    /// <summary>Transform values hold no references.</summary>
    private sealed class NoReferences : ITemplateValueResolver
    {
        public object? Object(string path, Type fieldType, string where, List<string> errors) => null;

        public object? Asset(string name, Type fieldType, string where, List<string> errors) => null;

        public object? Template(string name, string where, List<string> errors) => null;
    }
}
