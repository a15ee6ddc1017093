using System.Collections.Concurrent;
using System.Reflection;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Timing;

/// <summary>Finds the parameterless method that a scheduled call names, once per type and name.</summary>
internal static class MethodCache
{
    // Facts about types, shared safely by every host.
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <exception cref="MissingMethodException">The type has no parameterless method of that name.</exception>
    public static MethodInfo Find(Type type, string name)
    {
        var method = methods.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));
        return method ?? throw new MissingMethodException($"{type.Name} has no parameterless method '{name}' to call.");
    }

    static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }
}
