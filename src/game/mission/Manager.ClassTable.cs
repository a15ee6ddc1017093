using Nightbreach.Core.Input;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Mission;

public sealed partial class Manager
{
    // Equips the player for the chosen class; gadgets outside the class keep the player's own amounts and keys.
    void ApplyClass()
    {
        if (class_index < 0 || class_index >= classes.Count) return;
        var kit = classes[class_index];
        player.health = kit.Health;
        Equip(kit.Ability1, KeyCode.Alpha1, Ability1);
        Equip(kit.Ability2, KeyCode.Alpha2, Ability2);
        Equip(kit.Ability3, KeyCode.Alpha3, Ability3);
    }

    void Equip(ClassAbility ability, KeyCode key, TouchButton button)
    {
        var row = GadgetTable.Standard.For(ability.Gadget);
        row.Key(player) = key;
        row.Amount?.Set(player, ability.Amount);
        button.neutralSprite = row.ButtonSprite(this);
    }
}
