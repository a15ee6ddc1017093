/*
 * Sets up small scenes for the rendering tests and gives them access to what was drawn. A test
 * usually calls WithCamera, adds objects inside the build action or later through the scene
 * extensions, steps the host and then reads Recorder.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Tests.Rendering;

/// <summary>Builders for the rendering tests: cameras, boxes and lights in a headless host.</summary>
internal static class RenderScenes
{
    /// <summary>
    /// The cast throws if the host runs with any other renderer.
    /// </summary>
    public static HeadlessRenderer Recorder(this HeadlessHost host) => (HeadlessRenderer)host.Host.Renderer;

    public static Camera AddCamera(this Scene scene, string name, Vec3 position, Vec3 target, float depth = 0f)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        // The position must be set first, because LookAt aims from where the object stands.
        obj.transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    public static MeshRenderer AddBox(this Scene scene, string name, Vec3 position, Rgba? color = null, bool isStatic = false, Material? material = null)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        // The colour only counts when no material is passed. Each box otherwise gets a material of
        // its own, so recolouring one leaves the others alone.
        renderer.material = material ?? new Material(Shaders.Standard) { color = color ?? Rgba.White };
        renderer.isStatic = isStatic;
        return renderer;
    }

    /// <summary>
    /// The light keeps its default rotation; tests that need a directional light to shine a certain
    /// way turn it afterwards.
    /// </summary>
    public static Light AddLight(this Scene scene, string name, LightType type, Vec3 position, float range = 10f)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        var light = obj.AddComponent<Light>();
        light.type = type;
        light.range = range;
        return light;
    }

    /// <summary>A host whose scene holds one camera at the origin looking along +Z, plus whatever <paramref name="build"/> adds.</summary>
    public static (HeadlessHost Host, Camera Camera) WithCamera(Action<Scene>? build = null)
    {
        var host = new HeadlessHost();
        Camera camera = null!;
        host.Load(scene =>
        {
            // Made before the build action runs, so it precedes cameras of equal depth added
            // there. The variable is filled inside this callback, which has to run before Load
            // returns.
            camera = scene.AddCamera("Eye", Vec3.Zero, Vec3.UnitZ);
            build?.Invoke(scene);
        });
        return (host, camera);
    }
}
