using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Enemies;

/// <summary>The template of an enemy's bullet: a small glowing tracer that flies straight and checks its whole path. Pooled: every burst spawns a few.</summary>
internal static class EnemyBullet
{
    const float Radius = 0.03f;
    const float Speed = 40f;
    const float LifetimeSeconds = 3f;

    public static Prefab Create(int damage)
    {
        var tracer = new Material(Shaders.Unlit) { name = "Tracer", color = new Rgba(1f, 0.85f, 0.45f, 1f) };
        return new Prefab("EnemyBullet", root => Build(root, tracer, damage)) { Pooled = true };
    }

    static void Build(GameObject root, Material tracer, int damage)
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
        bullet.destroyAfter = LifetimeSeconds;
        bullet.speed = Speed;
        bullet.damage = damage;
        bullet.rb = body;
    }
}
