using Nightbreach.Core.Audio;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// The charges' templates as the player's gadget table builds them, held still in a row on a lit floor
/// and seen from close by: flashbang, EMP, grenade, noise maker and the breach charge propped facing the
/// camera. Nothing goes off: each charge's own behaviour is switched off.
/// </summary>
public static class GadgetsDemo
{
    static readonly Gadget[] Row = [Gadget.Flashbang, Gadget.EMP, Gadget.Grenade, Gadget.NoiseMaker, Gadget.BreachCharge];

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vec3(0f, 0.35f, -0.75f);
        cameraObject.transform.LookAt(new Vec3(0f, 0.05f, 0f));
        cameraObject.AddComponent<Camera>().fieldOfView = 50f;

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = true;
        sun.color = new Rgba(1f, 0.96f, 0.88f, 1f);
        sun.transform.rotation = Rotation.LookRotation(new Vec3(0.4f, -1f, 0.5f));

        var floor = scene.CreateObject("Floor");
        floor.transform.position = new Vec3(0f, -0.05f, 0f);
        floor.transform.localScale = new Vec3(4f, 0.1f, 4f);
        floor.AddComponent<BoxCollider>();
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.isStatic = true;
        renderer.material = new Material(Shaders.Standard) { color = new Rgba(0.55f, 0.55f, 0.53f, 1f) };

        var materials = new MaterialCache();
        var sounds = new GameSounds();
        for (var i = 0; i < Row.Length; i++)
        {
            var template = GadgetTable.Standard.For(Row[i]).Template!.Build(materials, sounds);
            var breach = Row[i] == Gadget.BreachCharge;
            var at = new Vec3(-0.5f + 0.25f * i, breach ? 0.09f : 0.06f, 0f);
            var copy = scene.Instantiate(template, at, breach ? Rotation.LookRotation(-Vec3.UnitZ) * Rotation.Euler(0f, 0f, 90f) : Rotation.Euler(0f, 30f * i, 0f));
            Hold(copy);
        }
    }

    // Still and silent: no fuse, no flash, no pulse, no beep.
    static void Hold(GameObject copy)
    {
        if (copy.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        foreach (var source in copy.Components.OfType<AudioSource>()) source.enabled = false;
        foreach (var behaviour in copy.Components.OfType<Behaviour>())
            if (behaviour is Grenade or Flashbang or EMP or EmpWindUp or NoiseMaker or BreachCharge) behaviour.enabled = false;
    }
}
