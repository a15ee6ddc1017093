using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Desktop.Demos;

/// <summary>The lit scene at dusk with every screen effect on: ambient occlusion, bloom on glowing lamps, a green tint, and a slow shake.</summary>
public static class EffectsDemo
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var camera = LitDemo.Build(scene);
        scene.Host.RenderSettings.skybox = Skies.Sunset();
        scene.Host.RenderSettings.fog = true;
        scene.Host.RenderSettings.fogColor = new Rgba(0.55f, 0.4f, 0.35f, 1f);
        scene.Host.RenderSettings.fogDensity = 0.03f;
        camera.gameObject.AddComponent<AmbientOcclusion>();
        var post = scene.CreateObject("Post").AddComponent<PostProcessing>();
        post.bloom = true;
        post.colorize = new Color32(40, 255, 60, 40);
        var lamp = scene.CreateObject("Glowing lamp");
        lamp.transform.position = new Vec3(1.5f, 3.5f, -1.5f);
        lamp.transform.localScale = new Vec3(0.4f);
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Sphere;
        renderer.material = new Material(Shaders.Unlit) { color = new Rgba(1f, 0.95f, 0.7f, 1f) };
        camera.gameObject.AddComponent<CameraShaker>().ShakeOnce(2f, 1f, 0.5f, 30f);
    }
}
