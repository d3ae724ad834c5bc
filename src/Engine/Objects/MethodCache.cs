/*
 * Turns a method name into something callable on a behaviour through reflection. Find caches the
 * candidates for a type and name, listed from the most derived class to its bases. CreateAction,
 * CreateRoutine and Send each take the first candidate that fits, the last two through
 * TryBindArguments, which decides whether and how the one optional argument can be passed.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tellumo.Engine;

/// <summary>
/// Finds methods by name for timers, messages and named coroutines. Only instance methods of the
/// behaviour's own class and its application base classes are found: never a static method, never a
/// method of the engine's base types, never another type named by data.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// An empty result is remembered as well, so a repeated miss skips the reflection search.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    public static MethodInfo[] Find(Type type, string name) => cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>A parameterless method as a delegate bound to the behaviour, or null.</summary>
    public static Action? CreateAction(Behaviour target, string name)
    {
        foreach (var method in Find(target.GetType(), name))
        {
            if (method.GetParameters().Length == 0 && !method.ContainsGenericParameters)
            {
                return (Action)method.CreateDelegate(typeof(Action), target);
            }
        }

        return null;
    }

    /// <summary>
    /// For an iterator method, Invoke only builds the enumerator; the body starts with the first
    /// MoveNext. Overloads that do not return an IEnumerator are passed over.
    /// </summary>
    public static IEnumerator? CreateRoutine(Behaviour target, string name, object? argument)
    {
        foreach (var method in Find(target.GetType(), name))
        {
            if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType) && TryBindArguments(method, argument, out var args))
            {
                return (IEnumerator?)method.Invoke(target, args);
            }
        }

        return null;
    }

    /// <summary>Calls the named method on the behaviour if it has a matching one; exceptions are logged.</summary>
    public static bool Send(Behaviour target, string name, object? argument)
    {
        foreach (var method in Find(target.GetType(), name))
        {
            if (!TryBindArguments(method, argument, out var args))
            {
                continue;
            }

            try
            {
                method.Invoke(target, args);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the method threw, so the inner exception is the one worth
                // logging. The message still counts as received.
                Log.Error($"{target.GetType().Name}.{name}: {e.InnerException}");
            }

            return true;
        }

        return false;
    }

    private static MethodInfo[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        // The walk ends at the first type from the engine's assembly, so Behaviour's own
        // StopCoroutine, for one, is not found by name. An override is listed before the base
        // version, and callers stop at the first fit, so it runs once.
        for (var t = type; t is not null && t != typeof(Behaviour) && t.Assembly != typeof(Behaviour).Assembly; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Own))
            {
                if (method.Name == name && !method.IsAbstract)
                {
                    found.Add(method);
                }
            }
        }

        return [.. found];
    }

    internal static bool TryBindArguments(MethodInfo method, object? argument, out object?[]? args)
    {
        var parameters = method.GetParameters();
        args = null;
        if (parameters.Length == 0)
        {
            // The argument is dropped; null args are what Invoke accepts for a method without
            // parameters.
            return true;
        }

        if (parameters.Length != 1 || method.ContainsGenericParameters)
        {
            return false;
        }

        var type = parameters[0].ParameterType;
        if (argument is null)
        {
            // A null argument gives a parameter "int count = 3" the value 3, a plain int 0 and a
            // reference type null.
            if (parameters[0].HasDefaultValue)
            {
                args = [parameters[0].DefaultValue];
                return true;
            }

            args = [type.IsValueType ? Activator.CreateInstance(type) : null];
            return true;
        }

        if (type.IsInstanceOfType(argument))
        {
            args = [argument];
            return true;
        }

        if (argument is IConvertible && (type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long)))
        {
            try
            {
                // The string "12" fits an int parameter as 12, and the float 2.5 becomes 2, since
                // ChangeType rounds halves to the even number. The invariant culture keeps the
                // decimal point independent of the machine's settings.
                args = [Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture)];
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                // Text such as "abc" for an int is a failed match, not an error, so the caller
                // goes on to the next overload.
                return false;
            }
        }

        return false;
    }
}
