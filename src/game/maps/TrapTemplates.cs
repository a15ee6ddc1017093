using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Maps;

/// <summary>
/// What fills each kind of trap slot: mines, security cameras and target dummies. One set serves every map
/// of a scene, so the traps share their materials, sounds and effects.
/// </summary>
public sealed class TrapTemplates
{
    readonly MineTemplate mines;
    readonly SecurityCameraTemplate cameras;
    readonly DecoyTemplate decoys;

    /// <summary>Templates drawing on the scene's shared <paramref name="materials"/> and <paramref name="sounds"/>.</summary>
    public TrapTemplates(MaterialCache materials, GameSounds sounds)
    {
        var kit = new ModelKit(materials, castShadows: true);
        mines = new MineTemplate(materials, sounds);
        cameras = new SecurityCameraTemplate(kit, materials, sounds, SparkBurst.Create("Camera blast", materials, sounds));
        decoys = new DecoyTemplate(kit, sounds);
    }

    /// <summary>Builds the trap <paramref name="data"/> names in <paramref name="slot"/>, which stands at the slot's pose.</summary>
    public void Build(GameObject slot, TrapSlot data)
    {
        switch (data.Kind)
        {
            case TrapKind.Mine:
                mines.Build(slot);
                break;
            case TrapKind.Camera:
                cameras.Build(slot);
                break;
            case TrapKind.Decoy:
                decoys.Build(slot);
                break;
        }
    }
}
