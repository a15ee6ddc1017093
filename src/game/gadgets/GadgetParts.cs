using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Gadgets;

/// <summary>What the gadgets' templates are made of: a small thrown body that tumbles and bounces and never passes through a wall, the model kit, spatial sounds and glowing lamps.</summary>
internal sealed class GadgetParts(MaterialCache materials, GameSounds sounds)
{
    public ModelKit Kit { get; } = new(materials);

    public MaterialCache Materials => materials;

    /// <summary>A body of <paramref name="mass"/> kg round a sphere of <paramref name="radius"/>, thrown fast enough to need continuous contacts.</summary>
    public static void Ball(GameObject root, float mass, float radius)
    {
        Body(root, mass);
        Surface(root.AddComponent<SphereCollider>()).radius = radius;
    }

    /// <summary>A body of <paramref name="mass"/> kg in a box of <paramref name="size"/>: a flat thing that slides to rest rather than rolls.</summary>
    public static void Block(GameObject root, float mass, Vec3 size)
    {
        Body(root, mass);
        Surface(root.AddComponent<BoxCollider>()).size = size;
    }

    static void Body(GameObject root, float mass)
    {
        var body = root.AddComponent<Rigidbody>();
        body.mass = mass;
        body.drag = 0.05f;
        body.angularDrag = 0.5f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        root.AddComponent<ChargeTumble>();
    }

    static T Surface<T>(T collider) where T : Collider
    {
        collider.bounciness = 0.3f;
        collider.friction = 0.6f;
        return collider;
    }

    /// <summary>A spatial source on <paramref name="owner"/> for <paramref name="clip"/>, heard to <paramref name="maxDistance"/>.</summary>
    public AudioSource Source(GameObject owner, string clip, float volume, float maxDistance, bool playOnAwake = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.clip = sounds.Get(clip);
        source.volume = volume;
        source.spatialBlend = 1f;
        source.maxDistance = maxDistance;
        source.playOnAwake = playOnAwake;
        source.outputAudioMixerGroup = sounds.World;
        return source;
    }

    /// <summary>A small glowing lamp that a <see cref="Blinker"/> can switch.</summary>
    public GameObject Lamp(Transform parent, Vec3 at, float size, Rgba color) =>
        Kit.Shape(parent, "Lamp", Meshes.Sphere, at, new Vec3(size), materials.Glowing(color, color));
}
