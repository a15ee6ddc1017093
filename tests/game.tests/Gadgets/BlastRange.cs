using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Enemies;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>Builds for the enemy range: plain walls and loose boxes, and the game's own charges spawned where a test puts them.</summary>
internal static class BlastRange
{
    static readonly MaterialCache materials = new();
    static readonly GameSounds sounds = new();
    static readonly Dictionary<Gadget, Prefab> templates = new();

    /// <summary>A static wall block centred at <paramref name="center"/>, on the wall layer and tagged "Wall".</summary>
    public static Action<Scene> Wall(Vec3 center, Vec3 size) => scene =>
    {
        var wall = scene.CreateObject("Wall");
        wall.tag = "Wall";
        wall.layer = MapLayers.Wall;
        wall.transform.position = center;
        wall.AddComponent<BoxCollider>().size = size;
    };

    /// <summary>A free box of 10 kg resting at <paramref name="center"/>.</summary>
    public static Rigidbody Crate(EnemyRange range, Vec3 center)
    {
        var crate = range.Host.Scene.CreateObject("Crate");
        crate.transform.position = center;
        crate.AddComponent<BoxCollider>().size = new Vec3(0.4f);
        var body = crate.AddComponent<Rigidbody>();
        body.mass = 10f;
        return body;
    }

    /// <summary>The game's <paramref name="gadget"/> spawned at <paramref name="at"/>, turned by <paramref name="rotation"/>.</summary>
    public static T Spawn<T>(EnemyRange range, Gadget gadget, Vec3 at, Quat? rotation = null) where T : Component
    {
        lock (templates)
        {
            if (!templates.TryGetValue(gadget, out var template))
                templates[gadget] = template = GadgetTable.Standard.For(gadget).Template!.Build(materials, sounds);
            return range.Host.Scene.Instantiate(template, at, rotation ?? Quat.Identity).GetComponent<T>()!;
        }
    }
}
