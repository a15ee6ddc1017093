/*
 * Supplies the sensor tests with a stepped host, sensors, crates and a way to move them. Host runs
 * the caller's build callback, in which Sensor and Crate add objects to the scene; afterwards
 * MoveTo shifts a crate and steps the host, since overlaps are reported only as frames run.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Tests.Sensors;

/// <summary>Builds sensor scenes: a 2-unit trigger box at the origin and solid kinematic objects to move through it.</summary>
internal static class SensorScenes
{
    public const float FrameSeconds = 0.02f;
    /// <summary>
    /// A crate here starts at x = 9.75, far beyond the sensor's edge at x = 1.
    /// </summary>
    public static readonly Vec3 Outside = new(10f, 0f, 0f);

    public static HeadlessHost Host(Action<Scene> build)
    {
        // The fixed seed and frame length make each run repeatable and let tests turn seconds into
        // frames: 0.5 s is 25.
        var host = new HeadlessHost(seed: 7) { FrameSeconds = FrameSeconds };
        host.Load(build);
        return host;
    }

    public static T Sensor<T>(this Scene scene, string name = "Sensor", string tag = "", bool delay = false, Transform? parent = null) where T : DetectObstruction, new()
    {
        var obj = scene.CreateObject(name, parent);
        var volume = obj.AddComponent<BoxCollider>();
        volume.size = new Vec3(2f, 2f, 2f);
        volume.isTrigger = true;
        var sensor = obj.AddComponent<T>();
        sensor.ObjectTagName = tag;
        sensor.ObstructionDelay = delay;
        return sensor;
    }

    public static DetectObstruction Sensor(this Scene scene, string name = "Sensor", string tag = "", bool delay = false, Transform? parent = null) =>
        scene.Sensor<DetectObstruction>(name, tag, delay, parent);

    /// <summary>A kinematic 0.5-unit crate, placed by its transform.</summary>
    public static GameObject Crate(this Scene scene, string name, Vec3 at, string? tag = null)
    {
        var obj = scene.CreateObject(name);
        if (tag is not null) obj.tag = tag;
        obj.transform.position = at;
        obj.AddComponent<BoxCollider>().size = new Vec3(0.5f, 0.5f, 0.5f);
        // Kinematic, so gravity and contacts leave the crate where a test puts it.
        obj.AddComponent<Rigidbody>().isKinematic = true;
        return obj;
    }

    /// <summary>
    /// With the default single frame the caller sees the state right after the move; more frames
    /// let delayed effects progress.
    /// </summary>
    public static void MoveTo(this HeadlessHost host, GameObject obj, Vec3 at, int frames = 1)
    {
        obj.transform.position = at;
        host.Step(frames);
    }
}
