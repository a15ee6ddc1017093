/*
 * Builds the small worlds that the physics tests run in. Host creates a headless host and loads a
 * scene through the caller's callback, in which the shape builders create an object, place it and
 * add a collider. The remaining helpers are chained onto that collider to make it a trigger, give
 * it a body or attach a behaviour that drives or records.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Tests.Physics;

/// <summary>Builders for physics tests: one fixed step per frame, a floor, and shapes placed in one call.</summary>
internal static class PhysicsScenes
{
    public const float StepSeconds = 0.02f;

    public static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost { FrameSeconds = StepSeconds };
        // Tests use the objects captured in the callback as soon as this method returns, so Load
        // has to run it before then.
        host.Load(build);
        return host;
    }

    /// <summary>A static 20 × 1 × 20 floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(this Scene scene) => scene.Box("Floor", new Vec3(0f, -0.5f, 0f), new Vec3(20f, 1f, 20f));

    public static BoxCollider Box(this Scene scene, string name, Vec3 position, Vec3 size, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        // Set after the parent is attached and through position, so the value is in world space
        // even for a child.
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Sphere(this Scene scene, string name, Vec3 position, float radius, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.transform.position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    public static CapsuleCollider Capsule(this Scene scene, string name, Vec3 position, float radius, float height)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        // The height is the whole length with both round ends, not just the straight middle.
        capsule.height = height;
        return capsule;
    }

    /// <summary>
    /// Generic so that the caller gets back the exact collider type and can keep chaining.
    /// </summary>
    public static T Trigger<T>(this T collider) where T : Collider
    {
        collider.isTrigger = true;
        return collider;
    }

    public static Rigidbody WithBody(this Collider collider, bool kinematic = false)
    {
        // Adds a body on each call without looking for one, so call it once per object.
        var rb = collider.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        return rb;
    }

    /// <summary>Adds a behaviour that runs <paramref name="everyFrame"/> in Update and <paramref name="everyStep"/> in FixedUpdate.</summary>
    public static Driver Drive(this Component on, Action<Driver>? everyFrame = null, Action<Driver>? everyStep = null)
    {
        var driver = on.gameObject.AddComponent<Driver>();
        driver.EveryFrame = everyFrame;
        driver.EveryStep = everyStep;
        return driver;
    }

    public static MessageLog Listen(this Component on)
    {
        var log = on.GetComponent<MessageLog>();
        // Reuses a log that is already there; a second one would split the tests' view, as they
        // read just one through GetComponent.
        return log ?? on.gameObject.AddComponent<MessageLog>();
    }
}
