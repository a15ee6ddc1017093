using Nightbreach.Core.Input;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The class's gadgets as the bot carries them: which of them work in this build and are left (the
/// ability strip shows each with its amount), and the key that uses each.
/// </summary>
public sealed class GadgetUse
{
    readonly Player player;
    readonly GadgetTable table;

    public GadgetUse(Player player, GadgetTable table)
    {
        this.player = player;
        this.table = table;
    }

    /// <summary>Whether the class carries <paramref name="gadget"/> on a key, it does something, and one is left.</summary>
    public bool Has(Gadget gadget)
    {
        var row = table.For(gadget);
        return row.Ability is not null && row.Key(player) != KeyCode.None && (row.Amount is null || row.Amount.Get(player) >= 1f);
    }

    /// <summary>The key of <paramref name="gadget"/>.</summary>
    public KeyCode Key(Gadget gadget) => table.For(gadget).Key(player);

    /// <summary>Whether an ability is under way (the gun is away for it).</summary>
    public bool Busy => player.IsAction;
}
