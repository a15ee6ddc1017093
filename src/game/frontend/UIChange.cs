using Nightbreach.Core.UI;
namespace Nightbreach.Game.Frontend;

/// <summary>Swaps one panel for another when a control bound to it is pressed.</summary>
public sealed class UIChange : Behaviour
{
    public GameObject OldUI = null!;
    public GameObject NewUI = null!;

    /// <summary>Hides <see cref="OldUI"/>, then shows <see cref="NewUI"/>, so the same panel as both stays shown.</summary>
    public void UIchange()
    {
        OldUI.SetActive(false);
        NewUI.SetActive(true);
    }
}
