using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>How a gadget's template is made, once per mission scene, and the player's field that holds it for the ability to spawn.</summary>
/// <param name="Field">The player's template field, such as <c>GrenadePrefab</c>.</param>
/// <param name="Build">Makes the template from the scene's shared materials and sounds.</param>
public sealed record GadgetTemplate(GadgetTemplate.PlayerField Field, Func<MaterialCache, GameSounds, Prefab> Build)
{
    /// <summary>A template field of the player.</summary>
    public delegate ref Prefab? PlayerField(Player player);
}
