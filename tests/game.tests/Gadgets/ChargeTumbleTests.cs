using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>A thrown charge on an open floor of the maps' friction: it flies its arc, then comes to rest a few metres on (it slid 20 to 30 m).</summary>
public class ChargeTumbleTests
{
    const float HandsHeight = 1.35f;

    [Theory]
    [InlineData(Gadget.Grenade, 10f)]
    [InlineData(Gadget.Grenade, 0f)]
    [InlineData(Gadget.Grenade, -20f)]
    [InlineData(Gadget.Flashbang, -45f)]
    [InlineData(Gadget.EMP, 0f)]
    [InlineData(Gadget.NoiseMaker, 0f)]
    public void Thrown_OnAnOpenFloor_FliesItsArcThenStopsWithinAFewMetres(Gadget gadget, float pitch)
    {
        var template = GadgetTable.Standard.For(gadget).Template!.Build(new MaterialCache(), new GameSounds());
        var host = new HeadlessHost(3) { FrameSeconds = 1f / 60f };
        GameObject charge = null!;
        host.Load(scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.layer = MapLayers.Floor;
            floor.transform.position = new Vec3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vec3(200f, 1f, 200f);
            charge = scene.Instantiate(template, new Vec3(0f, HandsHeight, 0f), Quat.Identity);
        });
        var direction = BotAim.Direction(0f, pitch);
        charge.GetComponent<Rigidbody>()!.velocity = direction * Player.ThrowSpeed;
        // Where it comes down without air drag, a metre short for its flight's own drag.
        var flightSeconds = (direction.Y * Player.ThrowSpeed + MathF.Sqrt(MathF.Pow(direction.Y * Player.ThrowSpeed, 2f) + 2f * 9.81f * HandsHeight)) / 9.81f;
        var arc = direction.Z * Player.ThrowSpeed * flightSeconds;

        var rest = 0f;
        // Followed until a grenade's fuse would end, or the charge goes off first.
        for (var frame = 0; frame < 150 && charge.Exists(); frame++)
        {
            rest = charge.transform.position.Z;
            host.Step();
        }

        Assert.True(rest > arc - 1f, $"Went {rest:F1} m, short of its arc's {arc:F1} m.");
        Assert.True(rest < arc + 6f, $"Went {rest:F1} m, far past its arc's {arc:F1} m.");
    }
}
