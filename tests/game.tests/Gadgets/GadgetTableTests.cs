/*
 * Checks the gadget table in three ways: the standard rows cover the enum, a key press reaches its
 * row's ability, and a built template lands in the field its row names. The last two make small
 * tables from copies of standard rows, swapping in a recording ability or a ready prefab, so the
 * outcome can be read without a real gadget acting.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Gadgets;

public class GadgetTableTests
{
    /// <summary>
    /// Notes each call instead of acting. A row without an amount is noted as -1, which keeps it
    /// apart from an amount of 0.
    /// </summary>
    sealed class RecordingAbility : IGadgetAbility
    {
        public readonly List<(Player Player, Gadget Gadget, float Amount)> Calls = [];

        public void KeyDown(Player player, GadgetRow row) => Calls.Add((player, row.Gadget, row.Amount?.Get(player) ?? -1f));
    }

    /// <summary>
    /// The row's template accessor returns a reference, so it needs a real field to point at; this
    /// one takes the place of a field on the player.
    /// </summary>
    static Prefab? heldTemplate;

    [Fact]
    public void StandardTable_HasOneRowPerGadget_EachWithItsOwnName()
    {
        var rows = GadgetTable.Standard.Rows;

        // Comparing both sides sorted catches a missing gadget and a doubled row alike, whatever
        // the table's order.
        Assert.Equal(Enum.GetValues<Gadget>().Order(), rows.Select(row => row.Gadget).Order());
        Assert.Equal(rows.Count, rows.Select(row => row.Name).Distinct().Count());
        Assert.All(Enum.GetValues<Gadget>(), gadget => Assert.Equal(gadget, GadgetTable.Standard.For(gadget).Gadget));
    }

    [Fact]
    public void UseGadgets_KeyWentDown_RunsThatRowsAbilityOnceWithItsAmount()
    {
        var rig = new PlayerRig();
        var ability = new RecordingAbility();
        var standard = GadgetTable.Standard;
        var table = new GadgetTable(
        [
            standard.For(Gadget.Grenade) with { Ability = ability },
            standard.For(Gadget.Drone) with { Ability = ability },
            standard.For(Gadget.EMP) with { Ability = null },
        ]);
        var player = rig.Player;
        player.Grenade_Key = KeyCode.Alpha1;
        player.GrenadeAmount = 4;
        player.EMP_Key = KeyCode.Alpha2;

        rig.Host.Input.Press(KeyCode.Alpha1);
        rig.Host.Input.Press(KeyCode.Alpha2);
        rig.Host.Step();
        // UseGadgets is called by hand after each step. The second frame brings no new press, so
        // it must add no call.
        player.UseGadgets(table);
        rig.Host.Step();
        player.UseGadgets(table);

        // The drone's key was never set, so it holds no key and never fires; this table's EMP row has no ability.
        Assert.Equal([(player, Gadget.Grenade, 4f)], ability.Calls);
    }

    [Fact]
    public void GiveTemplates_RowWithATemplate_PutsTheBuiltTemplateInThePlayersField()
    {
        var rig = new PlayerRig();
        var built = new Prefab("Test charge", _ => { });
        var table = new GadgetTable([GadgetTable.Standard.For(Gadget.Grenade) with { Template = new(_ => ref heldTemplate, (_, _) => built) }, GadgetTable.Standard.For(Gadget.EMP)]);

        table.GiveTemplates(rig.Player, new MaterialCache(), new GameSounds());

        Assert.Same(built, heldTemplate);
    }
}
