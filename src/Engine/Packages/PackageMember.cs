using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tellumo.Engine;

/// <summary>A public field or a public settable property of a registered component type that a package may set.</summary>
public sealed class PackageMember
{
    private readonly FieldInfo? fieldInfo;
    private readonly PropertyInfo? propertyInfo;

    private PackageMember(FieldInfo? field, PropertyInfo? property)
    {
        fieldInfo = field;
        propertyInfo = property;
    }

    /// <summary>The type a package value is read as.</summary>
    public Type type => fieldInfo?.FieldType ?? propertyInfo!.PropertyType;

    public static PackageMember Of(FieldInfo field) => new(field, null);

    /// <summary>
    /// The most derived public instance property of that name with a public setter (not init-only), no
    /// index and no delegate type; null when there is none.
    /// </summary>
    public static PackageMember? Property(Type componentType, string propertyName)
    {
        for (var t = componentType; t is not null && t != typeof(object); t = t.BaseType)
        {
            var property = t.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (property is null)
            {
                continue;
            }

            var setter = property.SetMethod;
            var settable = setter is { IsPublic: true }
                && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
                && property.GetIndexParameters().Length == 0
                && !typeof(Delegate).IsAssignableFrom(property.PropertyType);
            return settable ? new PackageMember(null, property) : null;
        }

        return null;
    }

    public void SetValue(object target, object? value)
    {
        if (fieldInfo is not null)
        {
            fieldInfo.SetValue(target, value);
        }
        else
        {
            propertyInfo!.SetValue(target, value);
        }
    }
}
