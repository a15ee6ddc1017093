using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>A choice among a few named options, stepped through with its two arrow buttons; the shown option's name sits between them.</summary>
public sealed class OptionSelector : Behaviour
{
    public Text? label;
    public IReadOnlyList<string> options = [];

    /// <summary>Runs with the new option's index whenever an arrow changes it.</summary>
    public UIEvent<int> onChanged { get; } = new();

    /// <summary>The index of the option shown.</summary>
    public int index { get; private set; }

    /// <summary>Shows option <paramref name="value"/> (clamped to the options) without running <see cref="onChanged"/>.</summary>
    public void SetIndexWithoutNotify(int value)
    {
        index = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
        if (label is not null && options.Count > 0) label.text = options[index];
    }

    /// <summary>Shows the next option, going round from the last to the first. Bound to the right arrow.</summary>
    public void Next() => Step(1);

    /// <summary>Shows the previous option, going round from the first to the last. Bound to the left arrow.</summary>
    public void Previous() => Step(-1);

    void Step(int by)
    {
        if (options.Count == 0) return;
        SetIndexWithoutNotify((index + by + options.Count) % options.Count);
        onChanged.Invoke(index);
    }
}
