/*
 * Tests the player's gadgets in a playable arena: night vision, holstering, the two adrenalines
 * and the on-screen ability strip. Unlike the mission tests, the player's own logic runs here, so
 * the tests press keys, step frames and read the player's flags, objects, animation states and
 * recorded sounds. Most effects come in stages after the key, and the tests check just before and
 * just after each one. The gun is away and IsAction is set while a gadget is in use, which is what
 * makes further keys be ignored.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Players;

[Collection(TraversalArenaCollection.Name)]
public class AbilityTests(ArenaAssets arena)
{
    const int SpeedClass = 5;
    const int SlowmoClass = 6;

    /// <summary>
    /// Class 0 is used where the test does not depend on a class's own health or doses.
    /// </summary>
    TraversalArena Start(int playerClass = 0) => TraversalArena.Start(arena.Assets, playerClass);

    [Fact]
    public void NightVision_N_HolstersForASecond_AndTheGogglesComeOnHalfwayThrough()
    {
        var a = Start();
        var p = a.Player;
        // Starts from a left lean, so the check below shows that putting the goggles on also ends
        // the lean.
        a.Input.Press(KeyCode.Q);
        a.Step();
        a.Input.Press(KeyCode.N);
        a.Step();

        Assert.True(p.IsUsingNightVision && p.IsAction);
        Assert.False(p.lean_left);
        Assert.Equal("NightVision", p.GadgetsAnim!.GetCurrentStateName(0));
        Assert.True(p.Gadgets!.activeSelf);
        Assert.False(p.currentGun!.activeSelf);
        // With the key's own frame this makes 0.46 seconds, short of the halfway point at 0.5; the
        // next 0.1 passes it. Another 0.5 passes the full second, when the gun returns.
        a.Advance(0.44f);
        Assert.False(p.NightVisionLight!.activeSelf);
        a.Advance(0.1f);
        Assert.True(p.NightVisionLight.activeSelf && p.GreenVignette!.activeSelf);
        Assert.True(p.postfx is { enabled: true, tint: true, bloom: true });
        Assert.True(p.cam!.GetComponent<NightVisionEffect>()!.enabled);
        Assert.True(a.Audio.Played("NightVisionWhine"));
        a.Advance(0.5f);
        Assert.True(p.currentGun.activeSelf);
        Assert.False(p.Gadgets.activeSelf || p.IsAction);

        a.Input.Press(KeyCode.N);
        a.Step();
        Assert.False(p.IsUsingNightVision);
        Assert.Equal("NightVisionClose", p.GadgetsAnim.GetCurrentStateName(0));
        // Taking the goggles off is quicker: the light is still on at about 0.3 seconds and off by
        // 0.4, not 0.5.
        a.Advance(0.28f);
        Assert.True(p.NightVisionLight.activeSelf);
        a.Advance(0.1f);
        Assert.False(p.NightVisionLight.activeSelf || p.GreenVignette!.activeSelf);
        Assert.False(p.postfx!.enabled || p.postfx.tint || p.postfx.bloom);
        Assert.False(p.cam.GetComponent<NightVisionEffect>()!.enabled);
    }

    [Fact]
    public void NightVision_PressedAgainWhileTheGogglesMove_OrWithTheGunAway_IsIgnored()
    {
        var a = Start();
        a.Input.Press(KeyCode.N);
        a.Step();
        // Well inside the second in which the gun is away, so the next N must neither switch the
        // goggles off nor restart the animation.
        a.Advance(0.2f);
        a.Input.Press(KeyCode.N);
        a.Step();
        Assert.True(a.Player.IsUsingNightVision);
        Assert.Equal("NightVision", a.Player.GadgetsAnim!.GetCurrentStateName(0));

        // Fire the hook at the building: the gun goes away for the launcher.
        a.Advance(1.5f);
        a.Place(new Vec3(8f, 0f, 9.2f), 0f, 55f);
        a.Input.Press(KeyCode.B);
        a.Step(2);
        a.Input.Press(KeyCode.N);
        a.Step();
        Assert.True(a.Player.IsUsingNightVision);
        Assert.Equal("Rappel", a.Player.GadgetsAnim.GetCurrentStateName(0));
    }

    [Fact]
    public void Holster_AgainBeforeTheGunIsBack_ReplacesThePendingUnholster_AndWithoutATimerCancelsIt()
    {
        var a = Start();
        var p = a.Player;
        // The first call would bring the gun back at 1.0 and the second moves that to 1.5. At 1.3
        // the gun is still away, which shows the first timer was dropped, and at 1.6 it is back.
        p.HolsterWeapon(1f);
        a.Advance(0.5f);
        p.HolsterWeapon(1f);
        a.Advance(0.8f);
        Assert.False(p.currentGun!.activeSelf);
        Assert.True(p.IsAction);
        a.Advance(0.3f);
        Assert.True(p.currentGun.activeSelf);
        Assert.False(p.IsAction || p.Gadgets!.activeSelf);

        p.HolsterWeapon(1f);
        a.Step();
        // Must cancel the return already pending from the call before it; otherwise the gun would
        // be out again within the three seconds.
        p.HolsterNoTimer();
        a.Advance(3f);
        Assert.False(p.currentGun.activeSelf);
        Assert.True(p.IsAction);
    }

    [Fact]
    public void Death_CancelsThePendingUnholster_SoTheGunStaysAwayAndTheViewHeld()
    {
        var a = Start();
        a.Input.Press(KeyCode.N);
        a.Step();
        // Comes one frame after the key, while both the goggles at half a second and the gun at
        // one second are pending. Three seconds outlasts both, so neither may happen after death.
        a.Player.TakeDamage(1000);
        a.Advance(3f);

        Assert.True(a.Player.Dead);
        Assert.False(a.Player.currentGun!.activeSelf);
        Assert.False(a.Controller.canrotate);
        Assert.True(a.Player.IsAction);
        Assert.False(a.Player.NightVisionLight!.activeSelf);
    }

    [Fact]
    public void AdrenalineSpeed_AddsThirtyHealthHalfASecondAfterTheKey_EvenAboveTheClassesStart()
    {
        var a = Start(SpeedClass);
        var p = a.Player;
        Assert.Equal((70, 3), (p.health, p.adrenaline_speed_amount));
        a.Input.Press(KeyCode.Alpha1);
        a.Step();

        Assert.True(p.adrenaline_speed);
        Assert.Equal(2, p.adrenaline_speed_amount);
        Assert.Equal("Adrenaline", p.GadgetsAnim!.GetCurrentStateName(0));
        Assert.True(a.Audio.Played("AdrenalineInjection"));
        // The faster speed is read one frame after the dose is taken, at 1.3 times the default.
        a.Step();
        Assert.Equal(p.default_speed * 1.3f, p.currentSpeed, 3);
        // Two frames plus 0.44 is 0.48 seconds, just before the health arrives; 0.08 more makes
        // 0.56, just after. The gain is not capped at the starting 70.
        a.Advance(0.44f);
        Assert.Equal(70, p.health);
        a.Advance(0.08f);
        Assert.Equal(100, p.health);
        Assert.True(p.adrenaline_speed_screen!.activeSelf);
        Assert.Contains(a.Audio.Plays, play => play.ClipName == "Heartbeat" && play.Loop);

        a.Step();
        // A press while the dose is still working must not spend another, so the amount stays at
        // 2.
        a.Input.Press(KeyCode.Alpha1);
        a.Step();
        Assert.Equal(2, p.adrenaline_speed_amount);

        // The effect is over by its duration plus 1.5 seconds from the key; the 0.5 taken off
        // stands for the time already run.
        a.Advance(p.duration + 1.5f - 0.5f);
        Assert.False(p.adrenaline_speed || p.adrenaline_speed_screen.activeSelf);
        Assert.Equal(p.default_speed, p.currentSpeed);
    }

    [Fact]
    public void AdrenalineSlowmo_LastsOnePointTwoSecondsOfGameTime_FourOfRealTime_AndSlowsTheWorldsSounds()
    {
        var a = Start(SlowmoClass);
        var time = a.Run.Host.Host.Time;
        a.Input.Press(KeyCode.Alpha1);
        a.Step();
        Assert.True(a.Player.adrenaline_slowmo);
        Assert.True(a.StepUntil(() => time.timeScale < 1f, 2.1f));
        // Reads both clocks at the moment time slows. At a scale of 0.3, four real seconds are 1.2
        // of game time, and the physics step shrinks alike from 0.02 to 0.006.
        var (realStart, gameStart) = (time.unscaledTime, time.timeAsDouble);
        Assert.Equal(0.006f, time.fixedDeltaTime);
        Assert.True(a.Player.adrenaline_slowmo_screen!.activeSelf);

        a.Audio.Clear();
        a.Input.HoldButton("Fire1");
        a.Step(5);
        a.Input.ReleaseButton("Fire1");
        // Sounds in the world drop in pitch with time, so a shot fired now plays below half its
        // normal pitch.
        Assert.Contains(a.Audio.Plays, play => play.ObjectName == "GunSound" && play.Pitch < 0.5f);

        // Both ends fall on frame boundaries: the start can come one full-speed frame late, 0.02 s of game time.
        Assert.True(a.StepUntil(() => time.timeScale == 1f, 5f));
        // Being 0.02 seconds of game time late costs 0.02 / 0.3, about 0.067 real seconds, so the
        // lower limit is near 3.93. The extra 0.001 absorbs rounding.
        Assert.InRange(time.unscaledTime - realStart, 4.0 - 0.02 / 0.3 - 0.001, 4.001);
        Assert.InRange(time.timeAsDouble - gameStart, 1.2 - 0.021, 1.201);
        Assert.Equal(0.02f, time.fixedDeltaTime);
        Assert.False(a.Player.adrenaline_slowmo || a.Player.adrenaline_slowmo_screen.activeSelf);
    }

    [Fact]
    public void Adrenalines_BothKeysInOneFrame_OnlyTheFirstRuns_AndNoneWithoutAnyLeft()
    {
        var a = Start();
        var p = a.Player;
        // Gives the two adrenalines separate keys so that both can be pressed in one frame.
        p.AdrenalineSpeed_Key = KeyCode.Alpha4;
        p.AdrenalineSlowmo_Key = KeyCode.Alpha5;
        p.adrenaline_speed_amount = 0;
        a.Input.Press(KeyCode.Alpha4);
        a.Step();
        Assert.False(p.adrenaline_speed || p.IsAction);

        p.adrenaline_speed_amount = 1;
        a.Step();
        a.Input.Press(KeyCode.Alpha4);
        a.Input.Press(KeyCode.Alpha5);
        a.Step();
        Assert.True(p.adrenaline_speed);
        Assert.False(p.adrenaline_slowmo);
        // The slow-motion dose is not spent when its key loses to the other, so its amount is
        // still 2.
        Assert.Equal((0, 2), (p.adrenaline_speed_amount, p.adrenaline_slowmo_amount));
    }

    [Fact]
    public void AbilityStrip_ShowsEachKeysAmount_AndCountsDown()
    {
        var a = Start(SpeedClass);
        // Sorted by key so that index 0 is the slot for Alpha1, whatever order the scene created
        // them in.
        var slots = a.Run.Host.Scene.Objects.Select(o => o.GetComponent<AbilitySlot>()).OfType<AbilitySlot>().OrderBy(s => s.key).ToList();
        Assert.Equal(3, slots.Count);
        Assert.Equal(["3", "2", "1"], slots.Select(s => s.amount!.text));
        Assert.All(slots, s => Assert.True(s.content!.activeSelf && s.icon!.sprite is not null));

        a.Input.Press(KeyCode.Alpha1);
        // The second frame lets the strip show the dose spent in the first.
        a.Step(2);
        Assert.Equal("2", slots[0].amount!.text);
    }
}
