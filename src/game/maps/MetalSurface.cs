namespace Nightbreach.Game.Maps;

/// <summary>Marks map geometry that rings like metal underfoot (decks, plates, treads); it has no behaviour.</summary>
public sealed class MetalSurface : Behaviour
{
}
