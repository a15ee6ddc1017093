using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Enemies;

/// <summary>Builds the game's own traps (cameras, dummies) into a test scene, as a map's trap slots hold them.</summary>
internal static class TrapRange
{
    // One set per test thread: the sound cache is game-thread only, and test classes run in parallel.
    static readonly ThreadLocal<TrapTemplates> templates = new(() => new TrapTemplates(new MaterialCache(), new GameSounds()));

    /// <summary>A trap slot of <paramref name="kind"/> at <paramref name="position"/>, filled by the game's template.</summary>
    public static GameObject Trap(Scene scene, TrapKind kind, Vec3 position, Quat rotation)
    {
        var slot = scene.CreateObject("Trap slot");
        slot.transform.SetPositionAndRotation(position, rotation);
        templates.Value!.Build(slot, new TrapSlot("trap", kind, position, rotation));
        return slot;
    }

    /// <summary>A security camera whose lens looks from <paramref name="position"/> along <paramref name="degrees"/> (pitch, yaw, roll).</summary>
    public static EnemyCam Camera(Scene scene, Vec3 position, Vec3 degrees) =>
        Trap(scene, TrapKind.Camera, position, Rotation.Euler(degrees)).GetComponentInChildren<EnemyCam>()!;

    /// <summary>A target dummy standing on the floor at <paramref name="feet"/>.</summary>
    public static EnemyDecoy Decoy(Scene scene, Vec3 feet) =>
        Trap(scene, TrapKind.Decoy, feet, Quat.Identity).GetComponentInChildren<EnemyDecoy>()!;
}
