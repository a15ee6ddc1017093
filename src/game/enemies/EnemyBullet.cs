using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Enemies;

/// <summary>The template of an enemy's bullet: a small glowing tracer that flies straight and checks its whole path. Pooled: every burst spawns a few.</summary>
internal static class EnemyBullet
{
    const float Radius = 0.03f;
    const float LeastLifetimeSeconds = 3f;
    // A bullet that misses flies on past the gun's range before it goes.
    const float ReachOverRange = 1.5f;

    public static Prefab Create(EnemyLoadout loadout)
    {
        var tracer = new Material(Shaders.Unlit) { name = "Tracer", color = new Rgba(1f, 0.85f, 0.45f, 1f) };
        var lifetime = MathF.Max(LeastLifetimeSeconds, ReachOverRange * loadout.Range / loadout.BulletSpeed);
        return new Prefab("EnemyBullet", root => Build(root, tracer, loadout.BulletDamage, loadout.BulletSpeed, lifetime)) { Pooled = true };
    }

    static void Build(GameObject root, Material tracer, int damage, float speed, float lifetime)
    {
        var look = root.CreateChild("Tracer");
        look.transform.localScale = new Vec3(Radius * 2f, Radius * 2f, Radius * 12f);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Sphere;
        renderer.material = tracer;
        renderer.castShadows = false;

        root.AddComponent<SphereCollider>().radius = Radius;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = 0.01f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var bullet = root.AddComponent<BulletScript>();
        bullet.destroyAfter = lifetime;
        bullet.speed = speed;
        bullet.damage = damage;
        bullet.rb = body;
    }
}
