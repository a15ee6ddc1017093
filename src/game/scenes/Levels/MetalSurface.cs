namespace Nightbreach.Game.Scenes.Levels;

/// <summary>Marks map geometry that rings like metal underfoot (decks, plates, treads); it has no behaviour.</summary>
public sealed class MetalSurface : Behaviour
{
}
