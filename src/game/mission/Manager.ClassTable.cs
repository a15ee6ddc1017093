using Nightbreach.Core.Input;

namespace Nightbreach.Game.Mission;

public sealed partial class Manager
{
    // Equips the player for the chosen class; gadgets outside the class keep the player's own amounts and keys.
    void ApplyClass()
    {
        if (class_index < 0 || class_index >= PlayerClass.All.Count) return;
        var kit = PlayerClass.All[class_index];
        player.health = kit.Health;
        Equip(kit.Ability1, KeyCode.Alpha1, Ability1);
        Equip(kit.Ability2, KeyCode.Alpha2, Ability2);
        Equip(kit.Ability3, KeyCode.Alpha3, Ability3);
    }

    void Equip(ClassAbility ability, KeyCode key, TouchButton button)
    {
        var count = (int)ability.Amount;
        switch (ability.Gadget)
        {
            case Gadget.Grenade:
                player.GrenadeAmount = count;
                player.Grenade_Key = key;
                button.neutralSprite = Grenade;
                break;
            case Gadget.Flashbang:
                player.FlashAmount = count;
                player.Flashbang_Key = key;
                button.neutralSprite = Flashbang;
                break;
            case Gadget.BreachCharge:
                player.Breach_Amount = count;
                player.Breach_Key = key;
                button.neutralSprite = BreachCharge;
                break;
            case Gadget.NoiseMaker:
                player.NoiseMakerAmount = count;
                player.NoiseMaker_Key = key;
                button.neutralSprite = Noisemaker;
                break;
            case Gadget.EMP:
                player.EMPAmount = count;
                player.EMP_Key = key;
                button.neutralSprite = EMP;
                break;
            case Gadget.Drone:
                player.Drone_Key = key;
                button.neutralSprite = Drone;
                break;
            case Gadget.MiniCamera:
                player.MinicamAmount = ability.Amount;
                player.MiniCam_Key = key;
                button.neutralSprite = Minicam;
                break;
            case Gadget.SpeedAdrenaline:
                player.adrenaline_speed_amount = count;
                player.AdrenalineSpeed_Key = key;
                button.neutralSprite = AdrenalineHealth;
                break;
            case Gadget.SlowmoAdrenaline:
                player.adrenaline_slowmo_amount = count;
                player.AdrenalineSlowmo_Key = key;
                button.neutralSprite = AdrenalineReflex;
                break;
        }
    }
}
