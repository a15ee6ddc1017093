namespace Nightbreach.Game.Gadgets;

/// <summary>The gadget abilities a class can carry on its three ability buttons.</summary>
public enum Gadget
{
    Grenade,
    Flashbang,
    BreachCharge,
    NoiseMaker,
    EMP,
    Drone,
    MiniCamera,
    SpeedAdrenaline,
    SlowmoAdrenaline,
}
