using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// What a control does when it fires (a button's click): a list of calls, each either a delegate or
/// a method named on a component with an optional fixed int or string argument. Named methods are
/// found when the call is added; a name that does not exist throws there.
/// </summary>
/// <example><c>button.onClick.AddListener(manager, nameof(Manager.Pause));</c></example>
public sealed class UIEvent
{
    readonly List<Action> calls = new();

    /// <summary>How many calls are wired.</summary>
    public int listenerCount => calls.Count;

    /// <summary>Adds a delegate.</summary>
    public void AddListener(Action call) => calls.Add(call);

    /// <summary>Adds a call of <paramref name="target"/>'s parameterless method <paramref name="methodName"/>.</summary>
    /// <exception cref="ArgumentException">No such void method.</exception>
    public void AddListener(Component target, string methodName) => calls.Add(MethodBinder.Bind(target, methodName));

    /// <summary>Adds a call of <paramref name="methodName"/>(int) with a fixed argument.</summary>
    /// <exception cref="ArgumentException">No such void method.</exception>
    public void AddListener(Component target, string methodName, int argument) => calls.Add(MethodBinder.Bind(target, methodName, argument));

    /// <summary>Adds a call of <paramref name="methodName"/>(string) with a fixed argument.</summary>
    /// <exception cref="ArgumentException">No such void method.</exception>
    public void AddListener(Component target, string methodName, string argument) => calls.Add(MethodBinder.Bind(target, methodName, argument));

    /// <summary>Removes every call.</summary>
    public void RemoveAllListeners() => calls.Clear();

    /// <summary>Runs every call in the order added. Calls added meanwhile run next time.</summary>
    public void Invoke()
    {
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++) calls[i]();
    }
}
