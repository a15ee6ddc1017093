/*
 * Drives reloading through key presses on a player rig and checks ammunition, reserve and the
 * Reloading flag as time advances. The magazine gun starts with 30 rounds and 3 magazines and
 * swaps a whole magazine at once. The shotgun starts with 5 shells in a tube of 8 and 20 in
 * reserve, and loads them singly, with its magazines field counting shells.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Weapons;

public class ReloadTests
{
    static PlayerRig ReadyRig(bool shotgun = false)
    {
        var rig = new PlayerRig(shotgun);
        rig.FinishDraw();
        return rig;
    }

    /// <summary>
    /// Each press is followed by 0.15 seconds so the shots register separately; 30 shots take 4.5
    /// seconds.
    /// </summary>
    static void Fire(PlayerRig rig, int shots)
    {
        for (var i = 0; i < shots; i++)
        {
            rig.Host.Input.PressButton("Fire1");
            rig.Host.AdvanceSeconds(0.15f);
        }
    }

    /// <summary>
    /// After one shot 29 rounds remain, yet the reload gives 31: a full 30 plus one kept round.
    /// After 30 shots nothing is left to keep, so it gives 30. Both cost one magazine of three.
    /// </summary>
    [Theory]
    [InlineData(1, 31f, "Reload")]
    [InlineData(30, 30f, "ReloadEmpty")]
    public void MagazineReload_CostsOneMagazine_WhateverWasLeft(int shots, float after, string sound)
    {
        var rig = ReadyRig();
        Fire(rig, shots);
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.True(rig.Gun.Reloading);
        Assert.True(rig.Audio.Played(sound == "Reload" ? "reload" : "reload-empty"));
        rig.Host.AdvanceSeconds(2.1f);
        Assert.False(rig.Gun.Reloading);
        Assert.Equal(after, rig.Gun.currentammo);
        Assert.Equal(2, rig.Gun.magazines);
    }

    [Fact]
    public void EmptyReserve_RefusesToReload()
    {
        var rig = ReadyRig();
        rig.Gun.magazines = 0;
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.False(rig.Gun.Reloading);
    }

    [Fact]
    public void Holster_DuringAReload_KeepsTheAmmunition()
    {
        var rig = ReadyRig();
        Fire(rig, 1);
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        rig.Gun.Holster();
        rig.Host.AdvanceSeconds(2f);
        // These are the values left by the single shot, so the interrupted reload neither added
        // rounds nor took a magazine.
        Assert.Equal((29f, 3), (rig.Gun.currentammo, rig.Gun.magazines));
        Assert.False(rig.Gun.Reloading);
    }

    [Fact]
    public void AimToggle_IsRefusedDuringAReload()
    {
        var rig = ReadyRig();
        rig.Host.Input.PressButton("Fire2");
        rig.Host.Step();
        Assert.True(rig.Gun.Aiming);
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.False(rig.Gun.Aiming);
        // Fire2 toggles, so an accepted press would turn aiming back on after the reload dropped
        // it.
        rig.Host.Input.PressButton("Fire2");
        rig.Host.Step();
        Assert.False(rig.Gun.Aiming);
    }

    [Fact]
    public void Shotgun_ReloadsShellByShell_ThenCloses()
    {
        var rig = ReadyRig(shotgun: true);
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.True(rig.Gun.Reloading);

        rig.Host.AdvanceSeconds(0.55f);
        Assert.Equal(6f, rig.Gun.currentammo);
        // One shell has landed by 0.55 seconds; two more fill the tube from 6 to 8, bringing the
        // reserve from 20 to 17. The gun still counts as reloading until the closing movement
        // ends.
        rig.Host.AdvanceSeconds(1.1f);
        Assert.Equal(8f, rig.Gun.currentammo);
        Assert.Equal(17, rig.Gun.magazines);
        Assert.Equal("reload", rig.GunAnimator.GetCurrentStateName(0));
        Assert.True(rig.Gun.Reloading);
        rig.Host.AdvanceSeconds(1.05f);
        Assert.False(rig.Gun.Reloading);
    }

    [Fact]
    public void Shotgun_FullTube_RefusesToReload()
    {
        var rig = ReadyRig(shotgun: true);
        rig.Gun.currentammo = 8f;
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.False(rig.Gun.Reloading);
    }

    [Fact]
    public void Shotgun_ShotDuringReload_EndsIt_ButTheShellInFlightLands()
    {
        var rig = ReadyRig(shotgun: true);
        rig.Host.Input.Press(KeyCode.R);
        // Two steps put a shell on its way before the shot. The shot takes 5 down to 4 and ends
        // the reload, then that shell brings it back to 5.
        rig.Host.Step(2);
        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step();
        Assert.False(rig.Gun.Reloading);
        Assert.Equal(4f, rig.Gun.currentammo);
        rig.Host.AdvanceSeconds(0.6f);
        Assert.Equal(5f, rig.Gun.currentammo);
        Assert.False(rig.Gun.Reloading);
    }

    [Fact]
    public void Shotgun_ReserveRunningDry_EndsTheReloadAtZero()
    {
        var rig = ReadyRig(shotgun: true);
        rig.Gun.magazines = 2;
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        rig.Host.AdvanceSeconds(2f);
        // Both reserve shells go in, 5 plus 2, and the reload stops one short of a full tube.
        Assert.Equal((7f, 0), (rig.Gun.currentammo, rig.Gun.magazines));
        Assert.False(rig.Gun.Reloading);
    }
}
