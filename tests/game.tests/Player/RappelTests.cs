/*
 * Drives the player's wall hook and rope in the real mission scene, from the shot through
 * climbing, vaulting and wall walking to letting go. Each test starts a fresh arena from the
 * shared assets and places the player at a distance and pitch that decide what the hook meets. It
 * then scripts keys and axes, steps frames and reads the player's state. Scripted input acts only
 * when frames are stepped, and an axis holds its value until it is set again, so tests zero an
 * axis before a phase that must not use it.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Players;

[Collection(TraversalArenaCollection.Name)]
public class RappelTests(ArenaAssets arena)
{
    // Five metres from the building, this pitch hooks its face a few centimetres under the roof's edge.
    static readonly Vec3 RouteStart = new(8f, 0f, 5f);
    /// <summary>
    /// Over five metres this pitch rises about 2.25 (5 × tan 24.2°) above the camera. A change to
    /// the start distance or the building's height needs a new angle, or the hook misses the strip
    /// under the edge.
    /// </summary>
    const float RouteStartPitch = 24.2f;

    TraversalArena Start() => TraversalArena.Start(arena.Assets);

    // Hooks the face 2.8 up from just in front of it, then waits for the gun to come back.
    static TraversalArena OnTheRopeAtTheWall(TraversalArena a)
    {
        // At 0.8 from the wall a pitch of 55 degrees rises about 1.14 (0.8 × tan 55°) above the
        // camera.
        a.Place(new Vec3(8f, 0f, TraversalArena.BuildingFace - 0.8f), 0f, 55f);
        a.Input.Press(KeyCode.B);
        // The hook needs about a third of a second to show and a tenth to fly, so 0.9 leaves slack
        // before the rope is checked.
        a.Advance(0.9f);
        Assert.True(a.Player.OnRappel, "The rope did not attach at the wall.");
        return a;
    }

    /// <summary>
    /// The two distances bracket the limit of 15 by half a metre. The pitch stays level, so the
    /// distance to the face is also the length of the shot.
    /// </summary>
    [Theory]
    [InlineData(14.5f, true)]
    [InlineData(15.5f, false)]
    public void Hook_FiresOnlyAtAWallWithinFifteen(float distance, bool fires)
    {
        var a = Start();
        a.Place(new Vec3(8f, 0f, TraversalArena.BuildingFace - distance));
        a.Input.Press(KeyCode.B);
        a.Step();

        // One step after the press the whole switch must have happened together: looking around
        // locked, gun hidden and gadget animation started. Out of range, none of it may change.
        Assert.Equal(fires, a.Player.IsRappelling);
        Assert.Equal(!fires, a.Controller.canrotate);
        Assert.Equal(!fires, a.Player.currentGun!.activeSelf);
        Assert.Equal(fires ? "Rappel" : "Idle", a.Player.GadgetsAnim!.GetCurrentStateName(0));
    }

    [Fact]
    public void Hook_ShowsAfterAThirdOfASecond_FliesToTheHoldInATenth_AndOnlyThenTiesTheRope()
    {
        var a = Start();
        a.Place(new Vec3(8f, 0f, TraversalArena.BuildingFace - 0.8f), 0f, 55f);
        a.Input.Press(KeyCode.B);
        a.Step();
        // The hit point is read after the step that handles the press, and serves as the reference
        // for the hook, the anchor and the rope's end below.
        var hold = a.Player.rappelhitpoint;
        var hook = a.Player.HookPrefab!;

        var waited = 0f;
        while (!hook.activeSelf)
        {
            Assert.False(a.Player.OnRappel, "The rope was tied before the hook left.");
            a.Step();
            waited += TraversalArena.Frame;
        }
        // The step that handled the press is not counted, so the range stands for about 16 to 18
        // frames of 0.02 seconds.
        Assert.InRange(waited, 0.32f, 0.36f);
        Assert.True(a.Audio.Played("HookLaunch"));

        var flight = 0;
        while (a.Player.t_hook < 1f)
        {
            Assert.False(a.Player.OnRappel);
            a.Step();
            flight++;
        }
        // A tenth of a second at 50 frames a second, give or take the rounding of the fifths.
        Assert.InRange(flight, 5, 6);
        Assert.Equal(hold, hook.transform.position, new Vec3Comparer(0.001f));
        Assert.True(a.Audio.Played("HookCatch"));
        // Arriving and tying are separate: t_hook reaches 1 first, and one more step is allowed
        // for the rope to attach.
        a.Step();
        Assert.True(a.Player.OnRappel);
        Assert.Equal(hold, a.Player.springObject!.transform.position, new Vec3Comparer(0.001f));
        Assert.True(a.Player.hookrend!.enabled);
        Assert.Equal(hold, a.Player.hookrend.GetPosition(1), new Vec3Comparer(0.001f));
    }

    [Fact]
    public void Hook_PressedWhileItRetracts_DoesNothing()
    {
        var a = Start();
        a.Place(RouteStart, 0f, RouteStartPitch);
        a.Input.Press(KeyCode.B);
        a.Advance(1f);
        // After a full second the hook has arrived, yet the rope is not tied from five metres out
        // on the ground. At 0.8 from the wall, 0.9 seconds is enough to tie it.
        Assert.Equal((true, false, 1f), (a.Player.IsRappelling, a.Player.OnRappel, a.Player.t_hook));

        // On the ground with the hook arrived, B lets go; the hook then takes a tenth of a second to come back.
        a.Input.Press(KeyCode.B);
        a.Step(2);
        Assert.False(a.Player.IsRappelling);
        // Proves the hook is still on its way back, so the next press really lands in the middle
        // of the retraction.
        Assert.InRange(a.Player.t_hook, 0.1f, 0.9f);
        a.Input.Press(KeyCode.B);
        a.Step();
        Assert.False(a.Player.IsRappelling);

        // Twice the time the retraction takes. Only with t_hook back at exactly 0 is the next
        // press expected to fire again.
        a.Advance(0.2f);
        Assert.Equal(0f, a.Player.t_hook);
        Assert.False(a.Player.hookrend!.enabled);
        a.Input.Press(KeyCode.B);
        a.Step();
        Assert.True(a.Player.IsRappelling);
    }

    [Fact]
    public void Rope_Climbing_StopsAtHalfAUnit_AndDescending_StopsOnTheGroundAndLetsGo()
    {
        var a = OnTheRopeAtTheWall(Start());
        var rope = a.Player.hookspring!;
        a.Input.SetAxis("Vertical", 1f);
        a.Advance(3f);
        // Climbing shortens maxDistance by a step per frame, so the last step may overshoot the
        // half unit by at most RappelSpeed × Frame.
        Assert.InRange(rope.maxDistance, 0.5f - a.Player.RappelSpeed * TraversalArena.Frame, 0.5f);
        Assert.True(a.Feet.Y > 1f, $"Climbed only to {a.Feet.Y}.");
        Assert.True(a.Audio.Played("RopeCreak"));

        a.Input.SetAxis("Vertical", -1f);
        Assert.True(a.StepUntil(() => !a.Player.IsRappelling, 4f), "Walking back on the ground did not let go.");
        Assert.True(a.Controller.m_IsGrounded);
        // It stopped paying out rope once the feet were down.
        Assert.True(rope.maxDistance < Vec3.Distance(a.Player.transform.position, a.Player.springObject!.transform.position) + 0.3f);
    }

    /// <summary>
    /// Forward stays held for the whole route, so the same input walks to the wall, climbs it and
    /// starts the vault.
    /// </summary>
    [Fact]
    public void Rope_ClimbedToTheTop_VaultsOverTheEdge_AndLetsGoOnlyOnceTheVaultIsDone()
    {
        var a = Start();
        a.Place(RouteStart, 0f, RouteStartPitch);
        a.Input.Press(KeyCode.B);
        a.Advance(0.9f);
        a.Input.SetAxis("Vertical", 1f);

        var vaulted = false;
        var walkedTheWall = false;
        // At most 8 seconds, or 400 frames. The loop ends on the frame the hook lets go, and the
        // check inside requires that Vaulting is already false on that frame.
        for (var i = 0; i < 8f / TraversalArena.Frame && a.Player.IsRappelling; i++)
        {
            a.Step();
            walkedTheWall |= a.Player.RappelWalking;
            if (!a.Player.Vaulting) continue;
            vaulted = true;
            Assert.True(a.Player.IsRappelling, "The hook let go in the middle of the vault.");
        }

        Assert.True(vaulted && walkedTheWall);
        Assert.False(a.Player.IsRappelling);
        // Without this the player would keep walking across the roof, which is only 4 deep, during
        // the second of settling.
        a.Input.SetAxis("Vertical", 0f);
        a.Advance(1f);
        Assert.Equal(TraversalArena.BuildingHeight, a.Feet.Y, 0.1f);
        Assert.InRange(a.Feet.Z, TraversalArena.BuildingFace, TraversalArena.BuildingFace + 4f);
    }

    [Fact]
    public void Rope_DamageWhileHanging_LetsGoAndStopsTheBody()
    {
        var a = OnTheRopeAtTheWall(Start());
        a.Input.SetAxis("Vertical", 1f);
        a.Advance(0.5f);
        Assert.False(a.Controller.m_IsGrounded);

        a.Player.TakeDamage(5);
        // No frame is stepped after the damage, so letting go, stopping the body and hiding the
        // hook must all happen inside TakeDamage.
        Assert.Equal((false, false), (a.Player.IsRappelling, a.Player.OnRappel));
        Assert.Equal(Vec3.Zero, a.Player.rb!.velocity);
        Assert.False(a.Player.HookPrefab!.activeSelf);
        a.Advance(1f);
        Assert.True(a.Controller.m_IsGrounded, "The player should have dropped off the wall.");
    }

    [Fact]
    public void WallWalk_RightWorksOnTheGround_LeftOnlyOffIt_AndNeitherPastTheWallsEnd()
    {
        var a = OnTheRopeAtTheWall(Start());
        Assert.True(a.Controller.m_IsGrounded);
        var x = a.Player.transform.position.X;

        a.Input.SetAxis("Horizontal", -1f);
        a.Advance(0.5f);
        Assert.Equal(x, a.Player.transform.position.X, 0.02f);

        a.Input.SetAxis("Horizontal", 1f);
        a.Advance(0.5f);
        var right = a.Player.transform.position.X - x;
        // 0.025 a frame at 60 frames a second is 1.5 m/s.
        Assert.InRange(right, 0.6f, 0.8f);
        Assert.True(a.Player.RappelWalking);

        a.Input.SetAxis("Horizontal", 0f);
        a.Input.SetAxis("Vertical", 1f);
        a.Advance(0.6f);
        Assert.False(a.Controller.m_IsGrounded);
        a.Input.SetAxis("Vertical", 0f);
        // The walk to the right has moved the player, so the leftward distance is measured from a
        // new start.
        x = a.Player.transform.position.X;
        a.Input.SetAxis("Horizontal", -1f);
        a.Advance(0.5f);
        Assert.True(a.Player.transform.position.X < x - 0.5f, "Walking left along the wall off the ground did nothing.");

        a.Input.SetAxis("Horizontal", 1f);
        // At 1.5 m/s, 4 seconds would cover 6 metres, about twice what is left to the east edge,
        // so only a stop at the wall's end keeps the anchor short of it.
        a.Advance(4f);
        Assert.True(a.Player.springObject!.transform.position.X < TraversalArena.BuildingEast, "The anchor walked off the end of the wall.");
    }

    /// <summary>
    /// The same key lets go when the player stands on the ground. Off the ground it kicks away from
    /// the wall, towards negative Z, and the rope stays tied.
    /// </summary>
    [Fact]
    public void PushOff_WithBOffTheGroundAtTheWall_SendsTheBodyBack()
    {
        var a = OnTheRopeAtTheWall(Start());
        a.Input.SetAxis("Vertical", 1f);
        a.Advance(0.5f);
        a.Input.SetAxis("Vertical", 0f);

        a.Input.Press(KeyCode.B);
        a.Step();
        Assert.Equal(new Vec3(0f, 0f, -10f), a.Player.rb!.velocity, new Vec3Comparer(0.001f));
        Assert.True(a.Player.OnRappel);
        a.Advance(0.2f);
        Assert.True(a.Player.transform.position.Z < TraversalArena.BuildingFace - 0.8f);
    }
}
