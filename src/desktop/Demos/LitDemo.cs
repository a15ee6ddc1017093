using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// A small lit scene: a floor, a tall box throwing the sun's shadow, a red box on the right (+X) and a
/// blue one on the left, and a warm point light. The window tests know where its shadow and lit floor are.
/// </summary>
public static class LitDemo
{
    /// <summary>Where the camera stands.</summary>
    public static readonly Vec3 CameraPosition = new(0f, 5f, -9f);

    /// <summary>What the camera looks at.</summary>
    public static readonly Vec3 CameraTarget = new(0f, 0.5f, 0f);

    /// <summary>A floor point inside the tall box's shadow.</summary>
    public static readonly Vec3 ShadowedFloor = new(1.5f, 0f, 0.625f);

    /// <summary>A floor point in full sun, out of the lamp's reach.</summary>
    public static readonly Vec3 LitFloor = new(2.5f, 0f, -3f);

    /// <summary>The middle of the red box's face towards the camera.</summary>
    public static readonly Vec3 RedBoxFace = new(3f, 0.5f, -0.5f);

    /// <summary>The middle of the blue box's face towards the camera.</summary>
    public static readonly Vec3 BlueBoxFace = new(-3f, 0.5f, -0.5f);

    /// <summary>Builds the scene and returns its camera.</summary>
    public static Camera Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = CameraPosition;
        cameraObject.transform.LookAt(CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = true;
        sun.intensity = 1f;
        sun.color = new Rgba(1f, 0.96f, 0.88f, 1f);
        sun.transform.rotation = Rotation.LookRotation(new Vec3(0.6f, -1f, 0.25f));

        var lamp = scene.CreateObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = new Rgba(1f, 0.6f, 0.3f, 1f);
        lamp.range = 5f;
        lamp.intensity = 0.8f;
        lamp.transform.position = new Vec3(-3f, 2f, -2f);

        AddBox(scene, "Floor", new Vec3(0f, -0.05f, 0f), new Vec3(24f, 0.1f, 24f), new Rgba(0.7f, 0.7f, 0.68f, 1f), isStatic: true);
        AddBox(scene, "Tower", new Vec3(0f, 1.5f, 0f), new Vec3(1.5f, 3f, 1.5f), new Rgba(0.9f, 0.88f, 0.8f, 1f), isStatic: true);
        AddBox(scene, "Red box", new Vec3(3f, 0.5f, 0f), Vec3.One, new Rgba(0.85f, 0.1f, 0.1f, 1f), isStatic: false);
        AddBox(scene, "Blue box", new Vec3(-3f, 0.5f, 0f), Vec3.One, new Rgba(0.1f, 0.2f, 0.9f, 1f), isStatic: false);
        var ball = AddMesh(scene, "Ball", Meshes.Sphere, new Vec3(-1.2f, 0.5f, 2.5f), Vec3.One, new Rgba(0.3f, 0.8f, 0.35f, 1f));
        ball.material!.emissionColor = new Rgba(0.05f, 0.15f, 0.05f, 1f);
        AddMesh(scene, "Pillar", Meshes.Cylinder, new Vec3(2.5f, 1f, 3f), new Vec3(0.8f, 1f, 0.8f), new Rgba(0.75f, 0.6f, 0.4f, 1f));
        AddMesh(scene, "Capsule", Meshes.Capsule, new Vec3(-4.5f, 1f, 3f), new Vec3(0.7f, 1f, 0.7f), new Rgba(0.6f, 0.5f, 0.8f, 1f));
        return camera;
    }

    static MeshRenderer AddBox(Scene scene, string name, Vec3 position, Vec3 size, Rgba color, bool isStatic)
    {
        var renderer = AddMesh(scene, name, Meshes.Box, position, size, color);
        renderer.isStatic = isStatic;
        return renderer;
    }

    static MeshRenderer AddMesh(Scene scene, string name, Mesh mesh, Vec3 position, Vec3 scale, Rgba color)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        obj.transform.localScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(Shaders.Standard) { color = color };
        return renderer;
    }
}
