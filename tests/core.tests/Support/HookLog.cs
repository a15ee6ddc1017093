namespace Nightbreach.Core.Tests.Support;

/// <summary>Collects "object.hook" lines from recording components, in call order.</summary>
public sealed class HookLog
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    /// <summary>The lines of one hook only, e.g. every "Start".</summary>
    public IEnumerable<string> Of(string hook) => Lines.Where(l => l.EndsWith("." + hook, StringComparison.Ordinal));

    public void Clear() => Lines.Clear();
}
