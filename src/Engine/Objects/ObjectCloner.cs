/*
 * Copies a game object tree in two passes that share a map from each source object to its copy.
 * CopyTree first builds the objects, transforms and components and fills the map; Clone then sets
 * parent and placement and runs CopyFields over the mapped components. The split matters because a
 * field may refer to an object that is created later in the first pass. World stays suspended
 * until both passes are done.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

// The copy rules read the classic [Serializable] / [NonSerialized] marks; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary>
/// Deep copy of an object tree. Component fields are copied by value; references to objects inside the
/// copied tree are pointed at their copies, references outside stay as they are; arrays, lists and
/// [Serializable] records are copied, delegates and [NonSerialized] fields are not.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement = null)
    {
        // Keyed by reference, so an Equals override in a component cannot merge two entries.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        World.SuspendAwake();
        try
        {
            // Copied before it is parented, so a parent inside the source tree does not gain a
            // child while that tree is being walked.
            var copy = CopyTree(original, map);
            if (parent is not null)
            {
                // The local values are saved and written back, so they hold under the new parent
                // whatever SetParent does to them.
                var local = (copy.transform.localPosition, copy.transform.localRotation, copy.transform.localScale);
                copy.transform.SetParent(parent, worldPositionStays);
                if (!worldPositionStays)
                {
                    (copy.transform.localPosition, copy.transform.localRotation, copy.transform.localScale) = local;
                }
            }

            // Comes after the parenting, so that the restored local values do not overwrite the
            // placement.
            if (placement is { } p)
            {
                copy.transform.SetPositionAndRotation(p.Position, p.Rotation);
            }

            // Fields can be set now that the map is complete. Transforms are left out because
            // CopyTree has already set them.
            foreach (var (source, target) in map)
            {
                if (source is Component sc && target is Component tc && sc is not Transform)
                {
                    CopyFields(sc, tc, map);
                }
            }

            // Only the root is renamed: Door becomes Door(Clone), while its children keep their
            // names.
            copy.name = original.name + "(Clone)";
            return copy;
        }
        finally
        {
            // Placed in finally so that an exception during the copy does not leave World
            // suspended.
            World.ResumeAwake();
        }
    }

    public static Component MatchingComponent(Component original, GameObject cloneRoot)
    {
        var path = new List<int>();
        for (var t = original.transform; t != original.transform.root; t = t.parent!)
        {
            path.Insert(0, t.GetSiblingIndex());
        }

        var target = cloneRoot.transform;
        foreach (var index in path)
        {
            target = target.GetChild(index);
        }

        var position = original.gameObject.Components.IndexOf(original);
        return target.gameObject.Components[position];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        // Done while the copy has only its Transform, so there is no behaviour yet to be told of a
        // deactivation.
        copy.SetActive(source.activeSelf);
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        map[source] = copy;
        map[source.transform] = copy.transform;

        foreach (var component in source.Components)
        {
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }

            // Runs the parameterless constructor, a private one included; a type without one
            // throws.
            var instance = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{component.GetType().Name} cannot be copied."));
            // CopyableFields stops at Behaviour, so the enabled flag has to be carried over by
            // hand.
            if (component is Behaviour sb)
            {
                ((Behaviour)instance).enabled = sb.enabled;
            }

            copy.AddComponent(instance);
            map[component] = instance;
        }

        foreach (var child in source.transform.Children)
        {
            if (child.gameObject.isDestroyed)
            {
                continue;
            }

            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, worldPositionStays: false);
            childCopy.transform.localPosition = child.localPosition;
            childCopy.transform.localRotation = child.localRotation;
            childCopy.transform.localScale = child.localScale;
        }

        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in CopyableFields(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                // The map tracks engine objects only, so a list held by two fields becomes two
                // separate lists.
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, map));
                }

                return listCopy;
            default:
                var type = value.GetType();
                if (!type.IsValueType && (type.Attributes & TypeAttributes.Serializable) != 0 && !typeof(Delegate).IsAssignableFrom(type))
                {
                    // No constructor runs, so the record needs no parameterless one; fields that
                    // CopyableFields leaves out stay at their default.
                    var record = RuntimeHelpers.GetUninitializedObject(type);
                    CopyFields(value, record, map);
                    return record;
                }

                // Structs, numbers and delegates end here, as do objects of classes not marked
                // [Serializable], which source and copy then share.
                return value;
        }
    }

    private static IEnumerable<FieldInfo> CopyableFields(Type type)
    {
        // The walk is needed because GetFields does not return the private fields of base classes.
        // It stops at the engine bases, since copying isAwake or isStarted would make a new
        // behaviour look as if it had already run.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(FieldFlags))
            {
                // Readonly fields are skipped, so a component keeps what its own constructor put
                // there.
                if ((field.Attributes & FieldAttributes.NotSerialized) == 0 && !field.IsInitOnly && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    yield return field;
                }
            }
        }
    }
}
