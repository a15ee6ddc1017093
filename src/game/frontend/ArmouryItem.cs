namespace Nightbreach.Game.Frontend;

/// <summary>A gun or a class as the armoury shows and sells it.</summary>
/// <param name="Name">Its name, such as "Ranger AR".</param>
/// <param name="Price">What it costs, in whole dollars.</param>
/// <param name="Info">The text that describes it.</param>
public sealed record ArmouryItem(string Name, int Price, string Info);
