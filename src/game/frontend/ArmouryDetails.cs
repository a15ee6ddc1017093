using System.Globalization;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// What an armoury panel shows beside the name and price: the item's place in the list, an
/// "Equipped" or "Locked" badge, arrows that grey out at the ends, and what the item brings.
/// </summary>
public abstract class ArmouryDetails : Behaviour
{
    public Text? counter;
    public GameObject? equipped;
    public GameObject? locked;
    public Button? left;
    public Button? right;

    /// <summary>Shows item <paramref name="index"/> of <paramref name="count"/>.</summary>
    public void Show(int index, int count, bool owned, bool selected)
    {
        if (counter is not null) counter.text = (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture);
        equipped?.SetActive(owned && selected);
        locked?.SetActive(!owned);
        if (left is not null) left.interactable = index > 0;
        if (right is not null) right.interactable = index < count - 1;
        ShowItem(index);
    }

    /// <summary>Shows what item <paramref name="index"/> brings.</summary>
    protected abstract void ShowItem(int index);
}
