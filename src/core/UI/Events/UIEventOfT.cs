using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// What a control does when its value changes (a slider's float, a toggle's bool, a field's text).
/// A named method may take the value or nothing (it then reads the control itself), or take a fixed
/// int or string argument instead.
/// </summary>
/// <typeparam name="T">The value the control reports.</typeparam>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> calls = new();

    /// <summary>How many calls are wired.</summary>
    public int listenerCount => calls.Count;

    /// <summary>Adds a delegate.</summary>
    public void AddListener(Action<T> call) => calls.Add(call);

    /// <summary>Adds a call of <paramref name="methodName"/>(<typeparamref name="T"/>), or of the parameterless method of that name when there is none.</summary>
    /// <exception cref="ArgumentException">Neither exists.</exception>
    public void AddListener(Component target, string methodName) => calls.Add(MethodBinder.BindDynamic<T>(target, methodName));

    /// <summary>Adds a call of <paramref name="methodName"/>(int) with a fixed argument, ignoring the value.</summary>
    /// <exception cref="ArgumentException">No such void method.</exception>
    public void AddListener(Component target, string methodName, int argument)
    {
        var call = MethodBinder.Bind(target, methodName, argument);
        calls.Add(_ => call());
    }

    /// <summary>Adds a call of <paramref name="methodName"/>(string) with a fixed argument, ignoring the value.</summary>
    /// <exception cref="ArgumentException">No such void method.</exception>
    public void AddListener(Component target, string methodName, string argument)
    {
        var call = MethodBinder.Bind(target, methodName, argument);
        calls.Add(_ => call());
    }

    /// <summary>Removes every call.</summary>
    public void RemoveAllListeners() => calls.Clear();

    /// <summary>Runs every call with <paramref name="value"/>, in the order added.</summary>
    public void Invoke(T value)
    {
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++) calls[i](value);
    }
}
