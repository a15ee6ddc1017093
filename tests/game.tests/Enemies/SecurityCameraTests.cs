/*
 * Mounts one security camera in front of the player and checks its blink rhythm, its alarm and
 * what happens when it is disabled. Watch builds the scene, with an optional wall between the two,
 * and the tests then step it frame by frame. The alarm is read from the range's alert level and
 * the blink from whether LightEffect is active. The expected times count from the scene's start,
 * so nothing may advance the range before the measuring begins.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Enemies;

public class SecurityCameraTests
{
    // 6 m in front of the player and 3 m up, looking down at it.
    static readonly Vec3 Mount = new(0f, 3f, 6f);
    /// <summary>
    /// Yaw 180 points the lens from Z 6 back to the origin; LookingAway has the same pitch, so only
    /// the heading differs.
    /// </summary>
    static readonly Vec3 LookingAtPlayer = new(20f, 180f, 0f);
    static readonly Vec3 LookingAway = new(20f, 0f, 0f);

    static (EnemyRange Range, EnemyCam Cam) Watch(Vec3 degrees, int level = 1, bool wall = false)
    {
        // Filled in by the callback below, so it must not be read before Start has returned.
        EnemyCam cam = null!;
        var range = new EnemyRange { StartLevel = level }.With(scene =>
        {
            if (wall)
            {
                var block = scene.CreateObject("Wall");
                block.layer = MapLayers.Wall;
                // Halfway to the player and spanning heights -1 to 5, so it cuts the line of
                // sight.
                block.transform.position = new Vec3(0f, 2f, 3f);
                block.AddComponent<BoxCollider>().size = new Vec3(10f, 6f, 0.3f);
            }
            cam = TrapRange.Camera(scene, Mount, degrees);
        }).Start();
        // Switched off after the start, so finding it on later means the level was raised again.
        range.Level.Alert3.SetActive(false);
        return (range, cam);
    }

    /// <summary>
    /// Notes the frames on which the light turns on, not those on which it stays on, so a blink
    /// lasting several frames counts once. Times run from this call.
    /// </summary>
    static List<float> BlinkTimes(EnemyRange range, EnemyCam cam, float seconds)
    {
        var times = new List<float>();
        var wasOn = false;
        for (var t = EnemyRange.FrameSeconds; t <= seconds; t += EnemyRange.FrameSeconds)
        {
            range.Step();
            var on = cam.LightEffect.activeSelf;
            if (on && !wasOn) times.Add(t);
            wasOn = on;
        }
        return times;
    }

    [Fact]
    public void Camera_PlayerOutOfView_BlinksEveryThreeSecondsFromOneSecond()
    {
        var (range, cam) = Watch(LookingAway);
        var blinks = BlinkTimes(range, cam, 8f);

        // Blinks fall at about 1, 4 and 7 seconds; the next, at 10, lies outside the 8 second
        // window.
        Assert.Equal(3, blinks.Count);
        Assert.Collection(blinks,
            t => Assert.InRange(t, 0.98f, 1.04f),
            t => Assert.InRange(t, 3.98f, 4.04f),
            t => Assert.InRange(t, 6.98f, 7.04f));
        Assert.Equal(1, range.Level.AlertLevel);
    }

    [Fact]
    public void Camera_PlayerInViewInTheOpen_AlarmsAtTheFirstCheckAndTheBlinkEnds()
    {
        var (range, cam) = Watch(LookingAtPlayer);
        range.Advance(0.9f);
        Assert.Equal(1, range.Level.AlertLevel);
        Assert.False(cam.LightEffect.activeSelf);

        // Brings the total to 1.05 seconds, just past the first check; the next advance, to 1.15,
        // outlasts the blink.
        range.Advance(0.15f);
        Assert.Equal(3, range.Level.AlertLevel);
        Assert.True(cam.LightEffect.activeSelf);
        range.Advance(0.1f);
        Assert.False(cam.LightEffect.activeSelf);
    }

    [Fact]
    public void Camera_PlayerInViewBehindAWall_NeverAlarmsButStillBlinks()
    {
        var (range, cam) = Watch(LookingAtPlayer, wall: true);
        var blinks = BlinkTimes(range, cam, 5f);

        Assert.True(cam.detectplayer.Obstruction);
        Assert.Equal(2, blinks.Count);
        Assert.Equal(1, range.Level.AlertLevel);
    }

    [Fact]
    public void Camera_AtLevelThree_SkipsTheLineCastButStillBlinks()
    {
        var (range, cam) = Watch(LookingAtPlayer, level: 3);
        var blinks = BlinkTimes(range, cam, 5f);

        // A cast that saw the player would raise the level again and refresh its indicator.
        Assert.True(cam.detectplayer.Obstruction);
        Assert.Equal(2, blinks.Count);
        Assert.False(range.Level.Alert3.activeSelf);
    }

    [Fact]
    public void Disable_EveryHit_BlastsAgain_AndTheCameraGoesDarkAndBlind()
    {
        var (range, cam) = Watch(LookingAtPlayer);
        cam.Disable();
        range.Step();
        Assert.Equal(1, range.Count("Camera blast"));
        cam.Disable();
        range.Step();
        Assert.Equal(2, range.Count("Camera blast"));

        // A working camera would blink twice in this span, as the tests above show.
        var blinks = BlinkTimes(range, cam, 5f);
        Assert.Empty(blinks);
        Assert.Equal(1, range.Level.AlertLevel);
        // The head sags on its mount.
        Assert.True(cam.transform.forward.Y < -0.7f);
    }
}
