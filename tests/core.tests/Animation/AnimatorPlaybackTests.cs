/*
 * Follows states as they play: where they start, how their time advances, what comes after a
 * one-shot and how layers stack. Most tests share GunController, whose "draw" state makes its
 * sampled time visible as gun height. Play only requests a state; the next host step enters it and
 * writes its pose, so tests step before they look. Calls with unknown names must leave the playing
 * state undisturbed and log a single warning.
 */
using Nightbreach.Core.Animation;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorPlaybackTests
{
    // "draw" raises the gun by its normalised time, so the pose shows the time the state was sampled at.
    static AnimatorController GunController(StateEnd drawEnd = StateEnd.Fallback, string? next = null)
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.Loop("walk", 1f);
        // Over 0.5 s the normalised time t grows by 1/30 per frame, and the gun rises from 0 to 1
        // unit above rest.
        layer.Add(new AnimationState("draw", 0.5f, drawEnd, (p, t) => p.Move(gun, new Vec3(0f, t, 0f)), next));
        return controller;
    }

    [Theory]
    [InlineData(null, null, 0f)]
    [InlineData(0, 0.01f, 0.01f)]
    [InlineData(-1, 0.5f, 0.5f)]
    [InlineData(0, -3f, 0f)]
    public void Play_StartTime_FirstPoseAtThatTimeThenAdvances(int? layer, float? start, float expected)
    {
        var rig = new AnimatedRig(GunController());
        rig.Host.Step();

        // The row without a layer uses the short overload. Layer -1 still finds "draw", and a
        // start of -3 is expected to begin at 0.
        if (layer is null) rig.Animator.Play("draw");
        else rig.Animator.Play("draw", layer.Value, start!.Value);
        // The first step after Play samples the state at its start time, without adding the
        // frame's own time.
        rig.Host.Step();

        Assert.Equal("draw", rig.State);
        Assert.Equal(expected, rig.Time, 1e-6f);
        Assert.Equal(AnimatedRig.GunRestPosition.Y + expected, rig.Gun.localPosition.Y, 1e-5f);
        rig.Host.Step();
        // From here each frame adds its share of the 0.5 s length: a start of 0.01 becomes about
        // 0.0433.
        Assert.Equal(expected + AnimatedRig.Frame / 0.5f, rig.Time, 1e-5f);
    }

    [Theory]
    [InlineData(StateEnd.Fallback, null, "idle")]
    [InlineData(StateEnd.Fallback, "walk", "walk")]
    [InlineData(StateEnd.Hold, null, "draw")]
    public void OneShot_PassEnds_EntersNextStateOrHolds(StateEnd end, string? next, string expected)
    {
        var rig = new AnimatedRig(GunController(end, next));
        rig.Animator.Play("draw");
        // The first step shows time 0 and 28 more reach 28/30, just short of the end of the pass.
        rig.Host.Step(1 + 28);
        Assert.Equal("draw", rig.State);

        // Four more frames would bring the time to 32/30, past the end, so the state must have
        // moved on or be holding.
        rig.Host.Step(4);

        Assert.Equal(expected, rig.State);
        // A held state stays at time 1 and keeps the gun 1 unit up. "idle" and "walk" write no
        // pose, so after them the gun is back at rest.
        var expectedY = end == StateEnd.Hold ? AnimatedRig.GunRestPosition.Y + 1f : AnimatedRig.GunRestPosition.Y;
        Assert.Equal(expectedY, rig.Gun.localPosition.Y, 1e-5f);
    }

    /// <summary>
    /// Attribute arguments cannot be delegates, so the theory rows pass a key and look the call up
    /// here. "WrongKind" names a parameter that exists, but as a bool.
    /// </summary>
    static readonly Dictionary<string, Action<Animator>> unknownCalls = new()
    {
        ["Play"] = a => a.Play("Nope"),
        ["PlayOnLayer"] = a => a.Play("Nope", 0, 0.01f),
        ["CrossFade"] = a => a.CrossFade("Nope", 0.1f),
        ["SetBool"] = a => a.SetBool("Nope", true),
        ["SetFloat"] = a => a.SetFloat("Nope", 1f, 0.2f, AnimatedRig.Frame),
        ["WrongKind"] = a => a.SetFloat("Walk", 1f),
    };

    [Theory]
    [InlineData("Play")]
    [InlineData("PlayOnLayer")]
    [InlineData("CrossFade")]
    [InlineData("SetBool")]
    [InlineData("SetFloat")]
    [InlineData("WrongKind")]
    public void Animator_UnknownName_WarnsOnceAndChangesNothing(string call)
    {
        var controller = GunController();
        // Has to come before the rig is built, since a controller in use refuses new parameters.
        controller.AddBool("Walk");
        var rig = new AnimatedRig(controller);
        rig.Host.Step(3);
        var timeBefore = rig.Time;

        unknownCalls[call](rig.Animator);
        rig.Host.Step();
        // Repeated in a later frame, so the single warning shows that the name is remembered
        // across frames.
        unknownCalls[call](rig.Animator);
        rig.Host.Step();

        var warning = Assert.Single(rig.Warnings());
        Assert.Contains(call == "WrongKind" ? "'Walk'" : "'Nope'", warning);
        Assert.Equal("idle", rig.State);
        Assert.False(rig.Animator.GetBool("Walk"));
        // "idle" lasts 1 s, so its normalised time equals seconds and must have advanced by
        // exactly the two steps taken.
        Assert.Equal(timeBefore + 2 * AnimatedRig.Frame, rig.Time, 1e-5f);
    }

    [Fact]
    public void Layers_LaterLayerPlays_OverridesOnlyWhileItWritesAndLeavesOtherLayersAlone()
    {
        var controller = new AnimatorController("Hud");
        var panel = controller.Target("Gun");
        controller.AddLayer("Flash", "Shown").Loop("Shown", 1f, (p, _) => p.SetPosition(panel, new Vec3(0f, 1f, 0f)));
        var hit = controller.AddLayer("Hit", "Empty");
        hit.Loop("Empty", 1f);
        hit.OneShot("Hitmarker", 0.5f, (p, _) => p.SetPosition(panel, new Vec3(0f, 2f, 0f)));
        var red = controller.AddLayer("Red", "Empty");
        red.Loop("Empty", 1f);
        red.OneShot("RedVignette", 0.5f);
        var rig = new AnimatedRig(controller);
        rig.Host.Step();

        rig.Animator.Play("Hitmarker", 1, 0.01f);
        rig.Host.Step();

        Assert.Equal(["Shown", "Hitmarker", "Empty"], Enumerable.Range(0, 3).Select(rig.Animator.GetCurrentStateName));
        // Both layers write an absolute position to the same target; the later layer replaces the
        // earlier one's 1 and does not add to it.
        Assert.Equal(2f, rig.Gun.localPosition.Y);

        // Outlasts the 0.5 s "Hitmarker", which then falls back to "Empty". That state writes
        // nothing, so the first layer's position shows again.
        rig.Host.AdvanceSeconds(0.6f);

        Assert.Equal(["Shown", "Empty", "Empty"], Enumerable.Range(0, 3).Select(rig.Animator.GetCurrentStateName));
        Assert.Equal(1f, rig.Gun.localPosition.Y);
    }
}
