using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.UI;

/// <summary>A component whose methods controls call by name; it writes down each call.</summary>
public sealed class Calls : Behaviour
{
    public List<string> Log { get; } = new();

    public void Pause() => Log.Add("Pause");

    public void Choose(int index) => Log.Add($"Choose {index}");

    public void Open(string what) => Log.Add($"Open {what}");

    public void Changed(float value) => Log.Add($"Changed {value}");

    public void Flipped(bool on) => Log.Add($"Flipped {on}");

    public void Edited(string text) => Log.Add($"Edited {text}");

    void Secret() => Log.Add("Secret");

    public int NotVoid() => 1;
}
