/*
 * Fires single shots from an aimed player rig at a camera or a dummy placed ahead of it. Each test
 * then checks the target's state and counts the effect objects by name, since the target decides
 * which effect a hit spawns.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Tests.Enemies;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Weapons;

/// <summary>What the gun's shot does to the traps it hits.</summary>
public class TrapHitTests
{
    static PlayerRig Aimed()
    {
        var rig = new PlayerRig();
        rig.FinishDraw();
        rig.Gun.Aiming = true;
        return rig;
    }

    static void Shoot(PlayerRig rig)
    {
        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step();
        rig.Host.Input.ReleaseAll();
        rig.Host.AdvanceSeconds(0.2f);
    }

    [Fact]
    public void Shot_AtASecurityCamera_KnocksItOutWithABlastEveryTime()
    {
        var rig = Aimed();
        var cam = TrapRange.Camera(rig.Host.Scene, new Vec3(0f, 1.7f, 4f), new Vec3(0f, 180f, 0f));
        Shoot(rig);
        Assert.True(cam.Disabled);
        Assert.Equal(1, rig.CountObjects("Camera blast"));
        Assert.Equal(0, rig.CountObjects("BulletImpact"));
        // The camera is already disabled, but a second hit must still spawn a blast, and no bullet
        // hole appears for the first.
        Shoot(rig);
        Assert.Equal(2, rig.CountObjects("Camera blast"));
    }

    [Fact]
    public void Shot_AtADummy_KnocksItDownWithABulletHole()
    {
        var rig = Aimed();
        var decoy = TrapRange.Decoy(rig.Host.Scene, new Vec3(0f, 0.3f, 5f));
        Shoot(rig);
        Assert.True(decoy.Shot);
        Assert.Equal(1, rig.CountObjects("BulletImpact"));
        rig.Host.AdvanceSeconds(0.2f);
        // An up component above 0.99 means within about 8 degrees of vertical.
        Assert.True(decoy.transform.up.Y > 0.99f);
    }
}
