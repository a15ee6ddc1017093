using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// The lit scene at night: a spot light, a red laser line, and a second camera with a higher depth
/// showing an overhead view in the top right corner, as the drone and mini-camera views do.
/// </summary>
public static class ViewsDemo
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        LitDemo.Build(scene);
        var settings = scene.Host.RenderSettings;
        settings.skybox = Skies.Night();
        settings.ambientLight = new Rgba(0.08f, 0.09f, 0.14f, 1f);
        scene.Find("Sun")!.GetComponent<Light>()!.intensity = 0.15f;

        var spot = scene.CreateObject("Spot").AddComponent<Light>();
        spot.type = LightType.Spot;
        spot.range = 14f;
        spot.spotAngle = 40f;
        spot.intensity = 1.6f;
        spot.color = new Rgba(0.7f, 0.8f, 1f, 1f);
        spot.transform.position = new Vec3(3f, 6f, -4f);
        spot.transform.LookAt(new Vec3(0f, 0f, 0.5f));

        var laser = scene.CreateObject("Laser").AddComponent<LineRenderer>();
        laser.startWidth = laser.endWidth = 0.02f;
        laser.startColor = laser.endColor = new Rgba(1f, 0.1f, 0.1f, 1f);
        laser.SetPosition(0, new Vec3(-4f, 1.2f, -4f));
        laser.SetPosition(1, new Vec3(0f, 1.5f, -0.76f));

        var overhead = scene.CreateObject("Overhead camera");
        overhead.transform.position = new Vec3(0f, 14f, -0.5f);
        overhead.transform.LookAt(Vec3.Zero);
        var camera = overhead.AddComponent<Camera>();
        camera.depth = 1f;
        camera.rect = new Rect(0.68f, 0.66f, 0.3f, 0.3f);
    }
}
