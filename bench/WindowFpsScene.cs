/*
 * Builds the scene that the window benchmark renders and keeps its characters moving while frames
 * are counted. Build runs once and fills the scene in order: camera and post effects, lights,
 * static boxes, then characters. Box and Character do the object creation, and Character hands its
 * limb transforms to a Walker, whose Update then moves them each frame. The random layout comes
 * from a fixed seed, so runs on the same runtime measure the same geometry.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// A map-sized scene for the window benchmark: 1,500 static boxes of level geometry over 100 × 100 m,
/// 20 walking characters of six parts each, 8 point lights, the sun with shadows, ambient occlusion,
/// bloom and a tint, drawn at 640 × 360.
/// </summary>
static class WindowFpsScene
{
    public const int StaticBoxes = 1500;
    public const int Characters = 20;
    public const int PointLights = 8;
    public const int RenderWidth = 640;
    public const int RenderHeight = 360;

    /// <summary>A character's parts swing as it walks round its circle.</summary>
    sealed class Walker : Behaviour
    {
        public Vec3 Centre;
        /// <summary>
        /// Update divides by this, so it must be set to a nonzero value before the first frame;
        /// Character gives 2, 3 or 4.
        /// </summary>
        public float Radius;
        public float Phase;
        public Transform[] Limbs = [];

        protected override void Update()
        {
            // Dividing by the radius keeps the walking speed at 1.5 units per second on every
            // circle: radius 2 turns at 0.75 radians per second, radius 3 at 0.5. The pose depends
            // on the time alone, so the frame rate does not change the pace.
            var angle = Phase + Time.time * 1.5f / Radius;
            transform.position = Centre + new Vec3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius;
            // This is the derivative of the circle position, so the character faces along its
            // path.
            transform.rotation = Rotation.LookRotation(new Vec3(-MathF.Sin(angle), 0f, MathF.Cos(angle)));
            var swing = MathF.Sin(Time.time * 6f + Phase) * 30f;
            // Neighbouring entries swing in opposite directions, so the order of Limbs decides
            // which parts move together.
            for (var i = 0; i < Limbs.Length; i++) Limbs[i].localRotation = Rotation.Euler(i % 2 == 0 ? swing : -swing, 0f, 0f);
        }
    }

    public static void Build(Scene scene)
    {
        // Boxes share this one sequence; adding, removing or reordering a draw changes the boxes
        // after it and makes results incomparable with earlier runs.
        var random = new Random(7);
        scene.Host.Screen.SetResolution(RenderWidth, RenderHeight, true);

        var cameraObject = scene.CreateObject("Camera");
        cameraObject.transform.position = new Vec3(0f, 1.7f, -38f);
        cameraObject.transform.LookAt(new Vec3(0f, 1.2f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.farClipPlane = 200f;
        cameraObject.AddComponent<AmbientOcclusion>();
        var post = scene.CreateObject("Post").AddComponent<PostProcessing>();
        post.bloom = true;
        post.colorize = new Color32(40, 255, 60, 24);

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = true;
        sun.transform.rotation = Rotation.LookRotation(new Vec3(0.5f, -1f, 0.4f));
        for (var i = 0; i < PointLights; i++)
        {
            var light = scene.CreateObject($"Lamp {i}").AddComponent<Light>();
            light.type = LightType.Point;
            light.range = 8f;
            light.color = new Rgba(1f, 0.7f + 0.03f * i, 0.4f, 1f);
            light.transform.position = new Vec3(-14f + 4f * i, 2.5f, -30f + 3f * (i % 3));
        }

        // The floor is centred at -0.1 and 0.2 thick, which puts its top at y = 0. It counts as
        // the first static box, hence the loop below starts at 1.
        Box(scene, new Vec3(0f, -0.1f, 0f), new Vec3(100f, 0.2f, 100f), new Rgba(0.5f, 0.5f, 0.48f, 1f));
        for (var i = 1; i < StaticBoxes; i++)
        {
            // Gives even positions from -48 to 48, so a wall 4 long centred at 48 ends at the
            // floor's edge, 50.
            var x = random.Next(-24, 25) * 2f;
            var z = random.Next(-24, 25) * 2f;
            var wall = random.Next(3) == 0;
            var size = wall ? (random.Next(2) == 0 ? new Vec3(4f, 3f, 0.3f) : new Vec3(0.3f, 3f, 4f)) : new Vec3(1f + random.Next(2) * 0.5f);
            var stack = wall ? 0 : random.Next(3);
            var shade = 0.35f + 0.4f * (float)random.NextDouble();
            // Half the height lifts the box onto the floor and each stack level adds a full
            // height: a 1.5 box at level 2 is centred at 3.75.
            Box(scene, new Vec3(x, size.Y * (0.5f + stack), z), size, new Rgba(shade, shade * 0.95f, shade * 0.85f, 1f));
        }

        for (var i = 0; i < Characters; i++) Character(scene, i, new Vec3(-20f + 2f * i, 0f, -25f + 1.5f * (i % 4)));
    }

    static void Box(Scene scene, Vec3 position, Vec3 size, Rgba color)
    {
        var obj = scene.CreateObject("Box");
        obj.transform.position = position;
        obj.transform.localScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        // Shades differ from box to box, so each gets its own material, whereas a character's six
        // parts share one.
        renderer.material = new Material(Shaders.Standard) { color = color };
        renderer.isStatic = true;
    }

    static void Character(Scene scene, int index, Vec3 centre)
    {
        var root = scene.CreateObject($"Character {index}");
        var skin = new Material(Shaders.Standard) { color = new Rgba(0.2f, 0.25f + 0.02f * index, 0.3f, 1f) };
        Part(root, "Torso", Meshes.Box, new Vec3(0f, 1.15f, 0f), new Vec3(0.5f, 0.7f, 0.3f), skin);
        Part(root, "Head", Meshes.Sphere, new Vec3(0f, 1.7f, 0f), new Vec3(0.3f), skin);
        var limbs = new List<Transform>();
        foreach (var (name, position, scale) in new[]
                 {
                     ("Left arm", new Vec3(-0.35f, 1.15f, 0f), new Vec3(0.15f, 0.35f, 0.15f)),
                     ("Right arm", new Vec3(0.35f, 1.15f, 0f), new Vec3(0.15f, 0.35f, 0.15f)),
                     ("Left leg", new Vec3(-0.13f, 0.45f, 0f), new Vec3(0.18f, 0.45f, 0.18f)),
                     ("Right leg", new Vec3(0.13f, 0.45f, 0f), new Vec3(0.18f, 0.45f, 0.18f)),
                 })
            limbs.Add(Part(root, name, Meshes.Capsule, position, scale, skin));
        var walker = root.AddComponent<Walker>();
        // The root's position is not set here, because Walker overwrites it from Centre on each
        // update.
        walker.Centre = centre;
        walker.Radius = 2f + index % 3;
        walker.Phase = index * 0.7f;
        walker.Limbs = [.. limbs];
    }

    static Transform Part(GameObject root, string name, Mesh mesh, Vec3 position, Vec3 scale, Material material)
    {
        var part = root.CreateChild(name);
        // Offsets are local to the root, so moving the root carries the whole body.
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return part.transform;
    }
}
