using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>Everything the game knows of one gadget: a row of the <see cref="GadgetTable"/>.</summary>
/// <param name="Gadget">The gadget.</param>
/// <param name="Name">Its name in the class table file, such as "breachCharge".</param>
/// <param name="Key">The player's key field that starts it.</param>
/// <param name="Amount">The player's field that counts it; null for a gadget without a count (the drone).</param>
/// <param name="ButtonSprite">The manager's sprite field its ability button shows.</param>
/// <param name="Icon">Draws that sprite.</param>
/// <param name="Template">Its template; null while the gadget has no object of its own in the world.</param>
/// <param name="Ability">What its key does; null while the gadget has no behaviour, so its key does nothing.</param>
public sealed record GadgetRow(
    Gadget Gadget,
    string Name,
    GadgetRow.KeyField Key,
    GadgetAmount? Amount,
    GadgetRow.SpriteField ButtonSprite,
    Func<Sprite> Icon,
    GadgetTemplate? Template = null,
    IGadgetAbility? Ability = null)
{
    /// <summary>A key field of the player.</summary>
    public delegate ref KeyCode KeyField(Player player);

    /// <summary>A sprite field of the mission manager.</summary>
    public delegate ref Sprite SpriteField(Manager manager);
}
