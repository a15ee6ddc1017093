using System.Collections.Concurrent;
using System.Reflection;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>Turns "call method M on component C" into a delegate once, when a control is wired, so a misspelt name fails at set-up rather than at the first click.</summary>
internal static class MethodBinder
{
    // Facts about types, shared safely by every host.
    static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> methods = new();

    /// <exception cref="ArgumentException">The target has no void method of that name without parameters.</exception>
    public static Action Bind(Component target, string methodName)
    {
        var method = Find(target, methodName, null) ?? throw Missing(target, methodName, "()");
        return Guard(target, method.CreateDelegate<Action>(target));
    }

    /// <exception cref="ArgumentException">The target has no void method of that name taking one <typeparamref name="TArgument"/>.</exception>
    public static Action Bind<TArgument>(Component target, string methodName, TArgument argument)
    {
        var method = Find(target, methodName, typeof(TArgument)) ?? throw Missing(target, methodName, $"({typeof(TArgument).Name})");
        var call = method.CreateDelegate<Action<TArgument>>(target);
        return Guard(target, () => call(argument));
    }

    /// <summary>A method taking the event's value, or else one taking nothing.</summary>
    /// <exception cref="ArgumentException">The target has neither.</exception>
    public static Action<TValue> BindDynamic<TValue>(Component target, string methodName)
    {
        var withValue = Find(target, methodName, typeof(TValue));
        if (withValue is not null)
        {
            var call = withValue.CreateDelegate<Action<TValue>>(target);
            return value => { if (!target.IsDestroyed) call(value); };
        }
        var plain = Find(target, methodName, null) ?? throw Missing(target, methodName, $"({typeof(TValue).Name}) or ()");
        var callPlain = plain.CreateDelegate<Action>(target);
        return _ => { if (!target.IsDestroyed) callPlain(); };
    }

    // A destroyed target is gone; its controls fall silent rather than call into it.
    static Action Guard(Component target, Action call) => () => { if (!target.IsDestroyed) call(); };

    static MethodInfo? Find(Component target, string methodName, Type? parameter) =>
        methods.GetOrAdd((target.GetType(), methodName, parameter), static key => Lookup(key.Item1, key.Item2, key.Item3));

    static MethodInfo? Lookup(Type type, string name, Type? parameter)
    {
        var parameters = parameter is null ? Type.EmptyTypes : new[] { parameter };
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, parameters);
            if (method is not null && method.ReturnType == typeof(void)) return method;
        }
        return null;
    }

    static ArgumentException Missing(Component target, string methodName, string signature) =>
        new($"{target.GetType().Name} on '{target.name}' has no void method {methodName}{signature} for an interface control to call.", nameof(methodName));
}
