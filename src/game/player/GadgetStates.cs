namespace Nightbreach.Game.Players;

/// <summary>The states of the gadget hands' animator, played on layer 0 from normalised time 0.01.</summary>
public static class GadgetStates
{
    /// <summary>Where the hands rest between actions, out of view.</summary>
    public const string Idle = "Idle";

    public const string Rappel = "Rappel";
    public const string NightVision = "NightVision";
    public const string NightVisionClose = "NightVisionClose";
    public const string FlashBang = "FlashBang";
    public const string ThrowDrone = "ThrowDrone";
    public const string OpenTablet = "OpenTablet";
    public const string CloseTablet = "CloseTablet";
    public const string Adrenaline = "Adrenaline";
    public const string BreachCharge = "BreachCharge";
    public const string Detonate = "Detonate";
}
