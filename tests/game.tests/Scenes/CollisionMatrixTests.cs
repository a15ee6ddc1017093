/*
 * Checks which layers collide under the mission's matrix by dropping a box onto a slab in a bare
 * headless scene. Lands builds the scene, runs it and reports whether the box was caught, and the
 * theory compares that with the expected answer for each pair.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

public class CollisionMatrixTests
{
    /// <summary>A box on <paramref name="falling"/> dropped onto a slab on <paramref name="below"/>, with the mission's matrix; true when it comes to rest on the slab.</summary>
    static bool Lands(int falling, int below)
    {
        // Filled in by the load callback, which has to run before the box's height is read at the
        // end.
        Transform box = null!;
        var host = new HeadlessHost { FrameSeconds = 0.02f };
        host.Load(scene =>
        {
            GameLayers.ApplyCollisionMatrix(scene.Host.Physics);
            var slab = scene.CreateObject("Slab");
            slab.layer = below;
            // The slab is 1 thick and centred at -0.5, so its top lies at exactly 0.
            slab.transform.position = new Vec3(0f, -0.5f, 0f);
            slab.AddComponent<BoxCollider>().size = new Vec3(4f, 1f, 4f);
            // Kinematic, so gravity and the falling box leave the slab in place.
            slab.AddComponent<Rigidbody>().isKinematic = true;
            var crate = scene.CreateObject("Crate");
            crate.layer = falling;
            crate.transform.position = new Vec3(0f, 1f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vec3(0.5f, 0.5f, 0.5f);
            crate.AddComponent<Rigidbody>();
            box = crate.transform;
        });
        host.AdvanceSeconds(1.5f);
        // A caught box rests with its centre near 0.25, half its height. One that passes through
        // is far below 0 after 1.5 seconds.
        return box.position.Y > 0f;
    }

    [Theory]
    [InlineData(GameLayers.Enemy, GameLayers.Enemy, false)]
    [InlineData(GameLayers.Enemy, GameLayers.Floor, true)]
    [InlineData(GameLayers.Enemy, GameLayers.Wall, true)]
    [InlineData(GameLayers.Enemy, GameLayers.Bounds, true)]
    [InlineData(GameLayers.Enemy, GameLayers.Player, true)]
    [InlineData(GameLayers.Player, GameLayers.Floor, true)]
    [InlineData(GameLayers.Player, GameLayers.Glass, true)]
    [InlineData(GameLayers.Player, GameLayers.Enemy, true)]
    [InlineData(GameLayers.Default, GameLayers.Enemy, true)]
    [InlineData(GameLayers.Default, GameLayers.Player, true)]
    [InlineData(GameLayers.Default, GameLayers.Wall, true)]
    public void Mission_LayerPair_MeetsOnlyWhereAPlayerExpects(int falling, int below, bool lands) =>
        Assert.Equal(lands, Lands(falling, below));
}
