/*
 * Sets off charges, mines and shots in a prepared arena and checks what they do to walls, the
 * player, a camera and a soldier. Every test starts its own arena from assets shared through the
 * collection, places the player, then either spawns a charge and triggers it or fires the gun
 * through Fire. Results are read from object state, from the live objects of a given name and from
 * the sounds played.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Tests.Gadgets;

[Collection(ChargeArenaCollection.Name)]
public class HazardTests(ChargeArenaAssets arena)
{
    ChargeArena Start(bool soldier = false) => ChargeArena.Start(arena.Assets, soldier: soldier);

    /// <summary>
    /// The first spot is near enough to break both walls with one blast, the second breaks neither.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0.7f, true, true)]
    [InlineData(-9f, -5f, false, false)]
    public void Grenade_BreaksEveryBreakableWallWithinItsKillRadius_SolidOrGlass(float x, float z, bool breach, bool glass)
    {
        var a = Start();
        // The player waits at z = -20, well away from the blast.
        a.Place(new Vec3(0f, 0f, -20f));
        var grenade = a.Spawn(Gadget.Grenade, new Vec3(x, 0.1f, z));
        a.Step();
        // Exploding it directly keeps the test independent of the fuse.
        grenade.GetComponent<Grenade>()!.Explode();

        Assert.Equal(breach, a.Wall("breach").IsFragmented);
        Assert.Equal(glass, a.Wall("glass").IsFragmented);
    }

    [Fact]
    public void BrokenWall_FragmentsFallLoose_AndALaterBlastClearsThem()
    {
        var a = Start();
        a.Place(new Vec3(0f, 0f, -20f));
        var wall = a.Wall("breach");
        wall.Fragment();
        // Breaking only hides the whole wall's renderer at first; its object stays active and is
        // found switched off three seconds later.
        Assert.False(wall.mainpart!.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(wall.mainpart.activeSelf);
        Assert.All(wall.parts, part => Assert.True(part.activeSelf));

        a.Advance(3f);
        Assert.False(wall.mainpart.activeSelf);
        Assert.All(wall.parts, part => Assert.Equal(BreakableWall.FragmentsTag, part.tag));
        // The average height is tested, so a single piece lying on top of others does not fail it.
        Assert.True(wall.parts.Average(part => part.transform.position.Y) < 0.6f, "The fragments should lie on the floor.");

        a.Spawn(Gadget.Grenade, new Vec3(0f, 0.1f, 4f));
        a.Step();
        a.Run.Host.Get<Grenade>().Explode();
        // One cleared fragment is enough; the blast need not reach them all.
        Assert.Contains(wall.parts, part => !part.activeSelf);
    }

    [Fact]
    public void Fragment_AgainOnABrokenWall_DoesNothingToSolid_ButGlassShattersAgainAndGoesAfterTwoSeconds()
    {
        var a = Start();
        a.Place(new Vec3(0f, 0f, -20f));
        var solid = a.Wall("breach");
        var glass = a.Wall("glass");
        solid.Fragment();
        glass.Fragment();
        a.Advance(1f);
        // Counted after the first break, so the plus one below belongs to the second Fragment
        // alone.
        var shatters = a.Audio.Plays.Count(p => p.ClipName == "GlassBreak");

        solid.Fragment();
        glass.Fragment();
        Assert.Equal(shatters + 1, a.Audio.Plays.Count(p => p.ClipName == "GlassBreak"));
        Assert.True(solid.parts[0].activeSelf);
        // This makes 2.1 s since the first break but 1.1 s since the second, so a two-second
        // countdown passes only if the second call did not restart it.
        a.Advance(1.1f);
        Assert.True(glass.IsDestroyed);
        Assert.False(solid.IsDestroyed);
    }

    /// <summary>
    /// The same shot is fired at both walls from z = 3, so the difference lies in the walls and not
    /// in the gun.
    /// </summary>
    [Fact]
    public void Shot_AtGlass_ShattersIt_AtTheBreachSection_LeavesItStanding()
    {
        var a = Start();
        a.Place(new Vec3(7f, 0f, 3f), pitch: -5f);
        Fire(a);
        Assert.True(a.Wall("glass").IsFragmented);
        Assert.True(a.Audio.Played("GlassBreak"));

        a.Place(new Vec3(0f, 0f, 3f));
        Fire(a);
        Assert.False(a.Wall("breach").IsFragmented);
    }

    [Fact]
    public void Mine_PlayerWalksIn_GoesOffOnce_ForItsDamage()
    {
        var a = Start();
        var p = a.Player;
        // The player starts 3 m short of the mine and walks in along +Z, with up to 3 s to set it
        // off.
        a.Place(ChargeArena.MineAt + new Vec3(0f, 0f, -3f));
        var health = p.health;
        a.Input.SetAxis("Vertical", 1f);
        Assert.True(a.Run.StepUntil(() => a.Live("Mine").Count == 0, 3f));

        Assert.Equal(health - 70, p.health);
        Assert.Single(a.Live("Explosion"));
        a.Input.SetAxis("Vertical", 0f);
        a.Advance(1f);
        // Unchanged health a second later shows that the one explosion hurts once.
        Assert.Equal(health - 70, p.health);
    }

    [Fact]
    public void Mine_Shot_IsRemovedWithItsAssembly_HarmingNoOne()
    {
        var a = Start();
        // Over the 3 m to the mine, a pitch of 28° shifts the line of fire by about 1.6 m.
        a.Place(ChargeArena.MineAt + new Vec3(0f, 0f, -3f), pitch: -28f);
        var health = a.Player.health;
        Fire(a);

        Assert.Empty(a.Live("Mine"));
        Assert.Empty(a.Live("Mine body"));
        Assert.Single(a.Live("Small explosion"));
        Assert.Empty(a.Live("Explosion"));
        Assert.Equal(health, a.Player.health);
        // The small blast may still shake the view; only shakes of magnitude 1 or more are ruled
        // out.
        Assert.DoesNotContain(a.Player.cam!.GetComponent<CameraShaker>()!.ShakeInstances, s => s.Magnitude >= 1f);
    }

    [Fact]
    public void Emp_BehindTheWall_KnocksTheMineAndTheCameraOut_AndLeavesTheSoldierAlone()
    {
        var a = Start(soldier: true);
        a.Place(new Vec3(0f, 0f, -20f));
        var emp = a.Spawn(Gadget.EMP, new Vec3(-6f, 0.1f, 7f)).GetComponent<EMP>()!;
        // The wait is read from the charge itself, with 0.1 s to spare, so it follows a changed
        // delay.
        a.Advance(emp.TimetoEMP + 0.1f);

        Assert.Empty(a.Live("EMP"));
        Assert.Empty(a.Live("Mine"));
        Assert.Single(a.Live("Small explosion"));
        Assert.True(a.Run.Host.Get<EnemyCam>().Disabled);
        Assert.False(a.Soldier.Flashed);
        Assert.Equal(100f, a.Soldier.hp.Health);
    }

    /// <summary>
    /// Cover of 0.6 would block a line from the flashbang itself (0.53) but not the raised one
    /// (0.78), so the first row tells the two apart. Cover of 0.9 blocks both.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.9f, false)]
    public void Flashbang_LineToThePlayer_StartsHalfAUnitAboveIt(float cover, bool flashed)
    {
        // Halfway from the flashbang to the player the line runs at 0.53 from the flashbang, 0.78 from half a unit above it.
        var a = Start();
        a.Place(new Vec3(20f, 0f, -10f));
        var box = a.Run.Host.Scene.CreateObject("Cover");
        box.layer = Nightbreach.Game.Maps.MapLayers.Wall;
        box.transform.position = new Vec3(20f, cover / 2f, -7.5f);
        box.AddComponent<BoxCollider>().size = new Vec3(3f, cover, 0.2f);
        var flashbang = a.Spawn(Gadget.Flashbang, new Vec3(20f, 0.06f, -5f));
        // Kinematic, it keeps its exact height through the steps, on which the heights above
        // depend.
        flashbang.GetComponent<Rigidbody>()!.isKinematic = true;
        a.Step(3);

        flashbang.GetComponent<Flashbang>()!.Flash();
        a.Step();

        Assert.Equal(flashed, a.Player.canvasAnims!.GetBool("Flashed"));
        Assert.Equal(flashed, a.Audio.Played("FlashRing"));
    }

    /// <summary>
    /// Fires one shot: Fire2 is pressed before and after it, each time with 0.6 s to take effect,
    /// and Fire1 is held for a single frame between. It ends with the trigger released, so a test
    /// can place the player again and fire once more.
    /// </summary>
    static void Fire(ChargeArena a)
    {
        a.Input.PressButton("Fire2");
        a.Advance(0.6f);
        a.Input.HoldButton("Fire1");
        a.Step();
        a.Input.ReleaseButton("Fire1");
        a.Input.PressButton("Fire2");
        a.Advance(0.6f);
    }
}
