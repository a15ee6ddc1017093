/*
 * Builds the pooled prefab for the EMP charge: collider, model, crackle sound and the two
 * behaviours that run it. EMP fires the pulse on a timer, while EmpWindUp animates the lamp, arcs,
 * glow and shell made here. EmpWindUp reads delay and radius from the EMP component, so the show
 * keeps step with the pulse when either constant changes.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Gadgets;

/// <summary>The EMP charge: a dark puck with a glowing blue ring; 1.5 s after the throw its pulse knocks out the cameras and mines within 9 m.</summary>
internal static class EmpTemplate
{
    const float Delay = 1.5f;
    const float Radius = 9f;
    const int Arcs = 4;

    static readonly Rgba Shell = new(0.14f, 0.15f, 0.17f, 1f);
    static readonly Rgba Blue = new(0.3f, 0.65f, 1f, 1f);
    static readonly Rgba Arc = new(0.75f, 0.9f, 1f, 1f);
    static readonly Rgba Pulse = new(0.4f, 0.7f, 1f, 0.22f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var parts = new GadgetParts(materials, sounds);
        return new Prefab("EMP", root =>
        {
            GadgetParts.Block(root, 0.5f, new Vec3(0.11f, 0.045f, 0.11f));
            var t = root.transform;
            var kit = parts.Kit;
            kit.Shape(t, "Puck", Meshes.Cylinder, Vec3.Zero, new Vec3(0.11f, 0.0225f, 0.11f), materials.Lit(Shell));
            kit.Shape(t, "Coil", Meshes.Cylinder, Vec3.Zero, new Vec3(0.114f, 0.006f, 0.114f), materials.Glowing(Blue, Blue));
            kit.Shape(t, "Cap", Meshes.Cylinder, new Vec3(0f, 0.024f, 0f), new Vec3(0.05f, 0.004f, 0.05f), materials.Lit(Shell));
            var lamp = parts.Lamp(t, new Vec3(0f, 0.028f, 0f), 0.016f, Blue);
            var arcs = new GameObject[Arcs];
            for (var i = 0; i < Arcs; i++)
            {
                arcs[i] = root.CreateChild("Arc");
                // The bolt sits off its parent's centre, spanning 0.025 to 0.115 along Z, so
                // turning the parent about the puck's middle swings the bolt's tip out past the
                // 0.055 rim.
                kit.Shape(arcs[i].transform, "Bolt", Meshes.Box, new Vec3(0f, 0f, 0.07f), new Vec3(0.004f, 0.004f, 0.09f), materials.Unlit(Arc));
            }
            var glowObject = root.CreateChild("Glow");
            var glow = glowObject.AddComponent<Light>();
            glow.type = LightType.Point;
            glow.color = Blue;
            glow.range = 5f;
            // Dark at first; EmpWindUp raises it with the square of elapsed time, to 0.75 halfway
            // and 3 at the pulse.
            glow.intensity = 0f;
            // Starts at zero scale and hidden. EmpWindUp shows it for the last 0.35 s, from 1.15 s
            // on, growing its scale to twice the radius, 18.
            var shell = kit.Shape(t, "Pulse", Meshes.Sphere, Vec3.Zero, Vec3.Zero, materials.Glowing(Pulse, Blue));
            shell.SetActive(false);
            parts.Source(root, SoundNames.EmpCrackle, 0.9f, 30f, playOnAwake: true);

            var emp = root.AddComponent<EMP>();
            emp.TimetoEMP = Delay;
            emp.radius = Radius;
            var windUp = root.AddComponent<EmpWindUp>();
            windUp.emp = emp;
            windUp.lamp = lamp;
            windUp.arcs = arcs;
            windUp.shell = shell.transform;
            windUp.glow = glow;
        }) { Pooled = true };
    }
}
