namespace Nightbreach.Game.Mission;

/// <summary>A class of the armoury: the player's health and the abilities on the 1, 2 and 3 keys.</summary>
public sealed record PlayerClass(int Health, ClassAbility Ability1, ClassAbility Ability2, ClassAbility Ability3)
{
    /// <summary>The ten classes, by class index.</summary>
    public static IReadOnlyList<PlayerClass> All { get; } =
    [
        new(100, new(Gadget.Grenade, 1), new(Gadget.Flashbang, 2), new(Gadget.BreachCharge, 1)),
        new(150, new(Gadget.NoiseMaker, 1), new(Gadget.EMP, 1), new(Gadget.BreachCharge, 2)),
        new(80, new(Gadget.NoiseMaker, 1), new(Gadget.Flashbang, 4), new(Gadget.Drone)),
        new(100, new(Gadget.NoiseMaker, 3), new(Gadget.Flashbang, 1), new(Gadget.EMP, 1)),
        new(100, new(Gadget.EMP, 3), new(Gadget.Grenade, 1), new(Gadget.BreachCharge, 1)),
        new(70, new(Gadget.SpeedAdrenaline, 3), new(Gadget.Flashbang, 2), new(Gadget.BreachCharge, 1)),
        new(120, new(Gadget.SlowmoAdrenaline, 2), new(Gadget.Grenade, 1), new(Gadget.BreachCharge, 2)),
        new(100, new(Gadget.Grenade, 2), new(Gadget.Flashbang, 3), new(Gadget.Drone)),
        new(110, new(Gadget.Drone), new(Gadget.MiniCamera, 3f), new(Gadget.EMP, 1)),
        new(130, new(Gadget.Grenade, 3), new(Gadget.Flashbang, 3), new(Gadget.BreachCharge, 3)),
    ];
}
