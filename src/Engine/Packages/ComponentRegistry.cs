using System.Collections.Concurrent;
using System.Reflection;

// The [NonSerialized] mark is read as the copy rules read it; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary>
/// The component types a package may name, by name. Packages can create only these, and set only their
/// public fields and public settable properties; nothing named by package data is looked up anywhere else. The engine registers its
/// own components; the application registers its story components at start-up.
/// </summary>
public static class ComponentRegistry
{
    private static readonly ConcurrentDictionary<string, (Type Type, Func<Component> Create)> types = new();

    static ComponentRegistry()
    {
        Register<MeshFilter>();
        Register<MeshRenderer>();
        Register<Light>();
        Register<Camera>();
        Register<BoxCollider>();
        Register<SphereCollider>();
        Register<PhysicsBody>();
        Register<Animator>();
        Register<ParticleSystem>();
    }

    public static IEnumerable<string> names => types.Keys.Order(StringComparer.Ordinal);

    /// <summary>Makes <typeparamref name="T"/> available to packages under <paramref name="name"/> (the class name by default).</summary>
    public static void Register<T>(string? name = null)
        where T : Component, new() => types[name ?? typeof(T).Name] = (typeof(T), static () => new T());

    public static bool TryGetType(string name, out Type type)
    {
        var found = types.TryGetValue(name, out var entry);
        type = entry.Type;
        return found;
    }

    internal static Component Create(string name) => types[name].Create();

    /// <summary>The public instance field a package may set, or null: not read-only, not a delegate, not marked [NonSerialized].</summary>
    public static FieldInfo? FindField(Type componentType, string fieldName)
    {
        var field = componentType.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public);
        if (field is null || field.IsInitOnly || (field.Attributes & FieldAttributes.NotSerialized) != 0 || typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return null;
        }

        return field;
    }

    /// <summary>The field (see <see cref="FindField"/>) or else the public settable property a package may set on a component, or null.</summary>
    public static PackageMember? FindMember(Type componentType, string memberName) =>
        FindField(componentType, memberName) is { } field ? PackageMember.Of(field) : PackageMember.Property(componentType, memberName);

    /// <summary>Whether a message of that name with that argument reaches a method of this component type (as an animation event would).</summary>
    public static bool AcceptsMessage(Type componentType, string methodName, object? argument) =>
        MethodCache.Find(componentType, methodName).Any(m => MethodCache.TryBindArguments(m, argument, out _));

    /// <summary>The animator parameters the component type declares it sets.</summary>
    public static IEnumerable<string> ParametersSetBy(Type componentType) =>
        componentType.GetCustomAttributes<SetsAnimatorParameterAttribute>(inherit: true).Select(a => a.parameter);
}
