/*
 * Turns a JsonElement into an object that can be stored in a field of a given type. Read deals
 * with null first, then with references, which it hands to the ITemplateValueResolver, and then
 * tries one target type after another. Arrays, lists and records call back into Read for their
 * elements and fields, extending the path in where at each level. A value that does not fit adds a
 * message to the shared errors list and yields null while the walk goes on, so a caller such as
 * ParticleEffect.Parse can report the faults together. No state is kept between calls.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

// Records opt in with the classic [Serializable] mark, as the object copier reads it; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary>
/// Converts a JSON field value to the field's type. Known kinds only: numbers, bools, strings, enums by
/// name, vectors, quaternions and rectangles (x, y, width, height) as number arrays (a 3-array for a quaternion is Euler degrees), colours
/// ("#RRGGBB[AA]" or a number array), shaders by name, {"ref": path}, {"asset": name}, {"template": name}, arrays and lists
/// of these, and [Serializable] records (and materials) as objects of their public fields.
/// </summary>
internal static class TemplateValueReader
{
    /// <summary>
    /// A null result is ambiguous: it is the proper answer for JSON null on a reference type, and
    /// also what a failure returns. Callers tell the two apart by whether errors has grown.
    /// </summary>
    public static object? Read(JsonElement value, Type type, ITemplateValueResolver resolver, string where, List<string> errors)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? Fail(errors, where, "null is not a value of " + type.Name) : null;
        }

        // Tested before the target type, so {"asset": "Wood"} for a Material field goes to the
        // resolver and is not read as a record with a field named asset.
        if (Reference(value) is { } reference)
        {
            // The guards check only that the kind of reference suits the field. The asset case
            // lets through reference types other than string, so the resolver gets the type and
            // does the finer check, as BuiltinResolver does for Texture2D.
            return reference.Kind switch
            {
                "ref" when typeof(EngineObject).IsAssignableFrom(type) => resolver.Object(reference.Target, type, where, errors),
                "template" when type == typeof(ObjectTemplate) => resolver.Template(reference.Target, where, errors),
                "asset" when !type.IsValueType && type != typeof(string) => resolver.Asset(reference.Target, type, where, errors),
                _ => Fail(errors, where, $"a {reference.Kind} reference cannot be stored in a {type.Name}"),
            };
        }

        if (type == typeof(string))
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : Fail(errors, where, "expected a string");
        }

        if (type == typeof(bool))
        {
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : Fail(errors, where, "expected true or false");
        }

        if (type == typeof(int))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 and for 3000000000, which is beyond an int.
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : Fail(errors, where, "expected a whole number");
        }

        if (type == typeof(long))
        {
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? l : Fail(errors, where, "expected a whole number");
        }

        if (type == typeof(float) || type == typeof(double))
        {
            if (value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()))
            {
                return Fail(errors, where, "expected a number");
            }

            // The cast to object keeps the conditional from widening the float to a double; a
            // boxed double cannot be stored in a float field by reflection.
            return type == typeof(float) ? (object)value.GetSingle() : value.GetDouble();
        }

        if (type == typeof(Shader))
        {
            return value.ValueKind == JsonValueKind.String && Shader.Find(value.GetString()!) is { } shader ? shader : Fail(errors, where, $"expected the name of a shader, not {value}");
        }

        if (type.IsEnum)
        {
            // TryParse also accepts numeric text, so IsDefined is needed to refuse values without
            // a member. For ParticleBlendMode, "Additive" is read, "additive" fails on case, and
            // "7" parses but is not defined.
            return value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var member) && Enum.IsDefined(type, member!)
                ? member
                : Fail(errors, where, $"expected one of {string.Join(", ", Enum.GetNames(type))}");
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect))
        {
            return ReadVector(value, type, where, errors);
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ReadList(value, type.GetElementType()!, resolver, where, errors, asArray: true);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ReadList(value, type.GetGenericArguments()[0], resolver, where, errors, asArray: false);
        }

        if (IsRecord(type))
        {
            return ReadRecord(value, type, resolver, where, errors);
        }

        return Fail(errors, where, $"a {type.Name} field cannot be set from a package");
    }

    private static (string Kind, string Target)? Reference(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        using var properties = value.EnumerateObject();
        if (!properties.MoveNext())
        {
            return null;
        }

        var first = properties.Current;
        // The second MoveNext succeeds only if another property follows, so {"ref": "a", "x": 1}
        // is not a reference. The first property was copied out beforehand because moving on
        // changes Current.
        if (first.Name is not ("ref" or "asset" or "template") || first.Value.ValueKind != JsonValueKind.String || properties.MoveNext())
        {
            return null;
        }

        return (first.Name, first.Value.GetString()!);
    }

    private static object? ReadVector(JsonElement value, Type type, string where, List<string> errors)
    {
        if (type == typeof(Color) && value.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHtml(value.GetString(), out var parsed) ? parsed : Fail(errors, where, "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        var n = ReadNumbers(value);
        // Type and length together choose the case. For a quaternion, [0, 90, 0] is taken as Euler
        // degrees while [0, 0, 0, 2] is normalised to (0, 0, 0, 1). A null from ReadNumbers gives
        // a null length and ends in the failure case.
        return (type.Name, n?.Length) switch
        {
            (nameof(Vector2), 2) => new Vector2(n![0], n[1]),
            (nameof(Vector3), 3) => new Vector3(n![0], n[1], n[2]),
            (nameof(Quaternion), 3) => MathUtil.FromEuler(new Vector3(n![0], n[1], n[2])),
            (nameof(Quaternion), 4) => Quaternion.Normalize(new Quaternion(n![0], n[1], n[2], n[3])),
            (nameof(Color), 3) => new Color(n![0], n[1], n[2]),
            (nameof(Color), 4) => new Color(n![0], n[1], n[2], n[3]),
            (nameof(Rect), 4) => new Rect(n![0], n[1], n[2], n[3]),
            _ => Fail(errors, where, $"expected an array of numbers for a {type.Name}"),
        };
    }

    /// <summary>
    /// Gives null if the value is not an array or if one element is unusable; an empty array gives
    /// an empty result, not null.
    /// </summary>
    public static float[]? ReadNumbers(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var numbers = new List<float>();
        foreach (var item in value.EnumerateArray())
        {
            // A number too large for a float, such as 1e39, is read as infinity and refused here.
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()))
            {
                return null;
            }

            numbers.Add(item.GetSingle());
        }

        return [.. numbers];
    }

    private static object? ReadList(JsonElement value, Type elementType, ITemplateValueResolver resolver, string where, List<string> errors, bool asArray)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return Fail(errors, where, "expected an array");
        }

        var items = new List<object?>();
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The index goes into the path, so a fault in the second burst is reported under
            // bursts[1]. Later elements are still read after a failure.
            items.Add(Read(item, elementType, resolver, $"{where}[{i++}]", errors));
        }

        IList list = asArray ? Array.CreateInstance(elementType, items.Count) : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        for (var k = 0; k < items.Count; k++)
        {
            // A failed value-type element leaves its array slot at the default, but is left out of
            // a list, which becomes shorter. Adding null to a List<int> through IList would throw.
            if (items[k] is null && elementType.IsValueType)
            {
                continue;
            }

            if (asArray)
            {
                // An array has a fixed length and must be filled by index, whereas the new list is
                // empty and can only grow by Add.
                list[k] = items[k];
            }
            else
            {
                list.Add(items[k]);
            }
        }

        return list;
    }

    // Materials are plain data the renderer reads; other records must be marked [Serializable] by their authors.
    private static bool IsRecord(Type type) =>
        type == typeof(Material)
        || ((type.Attributes & TypeAttributes.Serializable) != 0 && !type.IsPrimitive && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(EngineObject).IsAssignableFrom(type) && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
            && type.Assembly != typeof(object).Assembly);

    private static object? ReadRecord(JsonElement value, Type type, ITemplateValueResolver resolver, string where, List<string> errors)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            return Fail(errors, where, $"expected an object of {type.Name} fields");
        }

        // Held as object so that a struct stays in one box: SetValue writes into that box, whereas
        // writes to an unboxed copy would be lost. Fields the JSON omits keep what construction
        // gave them, which is zero for a ParticleBurst.
        var record = Activator.CreateInstance(type)!;
        foreach (var property in value.EnumerateObject())
        {
            var field = ComponentRegistry.FindField(type, property.Name);
            if (field is null)
            {
                errors.Add($"{where}: {type.Name} has no field '{property.Name}' a package may set");
                continue;
            }

            var fieldValue = Read(property.Value, field.FieldType, resolver, $"{where}.{property.Name}", errors);
            // A null is written to reference fields, replacing a constructor's default, but
            // skipped for value types, which keep their constructed value.
            if (fieldValue is not null || !field.FieldType.IsValueType)
            {
                field.SetValue(record, fieldValue);
            }
        }

        return record;
    }

    /// <summary>
    /// Returns null typed as object so that a failure can stand as a branch of a conditional or
    /// switch expression. A typical entry is "bursts[1].count: expected a whole number".
    /// </summary>
    private static object? Fail(List<string> errors, string where, string message)
    {
        errors.Add($"{where}: {message}");
        return null;
    }
}
