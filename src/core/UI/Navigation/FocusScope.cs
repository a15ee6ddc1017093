using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// Marks a panel whose controls the keyboard and the gamepad move between. While the panel is
/// active, the arrows and the d-pad move the focus among the interactable controls below it,
/// Enter or A presses the focused one, and Escape or B runs <see cref="onBack"/>.
/// </summary>
/// <remarks>
/// Several panels may be active at once: the one on the highest canvas wins, and among those the
/// one enabled last (a dialog shown over its menu). The focus comes back to the control that had
/// it when a panel is shown again.
/// </remarks>
public sealed class FocusScope : Behaviour
{
    /// <summary>The control focused when the panel is first shown; null picks the top-left one.</summary>
    public Selectable? firstSelected;

    /// <summary>What Escape or the gamepad's B does while this panel leads (close it, go back a panel).</summary>
    public UIEvent onBack { get; } = new();

    /// <summary>The control last focused inside this panel.</summary>
    internal Selectable? lastFocused;

    /// <summary>Joins the host's panels.</summary>
    protected internal override void OnEnable() => Host.UI.EventSystem.Navigator.Add(this);

    /// <summary>Leaves the host's panels.</summary>
    protected internal override void OnDisable() => Host.UI.EventSystem.Navigator.Remove(this);

    /// <summary>True when <paramref name="selectable"/> lies on this panel's object or below it.</summary>
    internal bool Contains(Selectable selectable)
    {
        for (var node = selectable.transform; node is not null; node = node.parent)
            if (ReferenceEquals(node, transform)) return true;
        return false;
    }

    /// <summary>The canvas order of the panel, for choosing between panels shown together.</summary>
    internal int SortingOrder => GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
}
