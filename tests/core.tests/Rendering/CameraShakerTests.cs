/*
 * Runs a CameraShaker on a camera in a headless host and checks the offsets it makes frame by
 * frame. Shaking builds the scene, ShakeOnce starts a shake from a magnitude, a roughness and the
 * fade-in and fade-out seconds, and stepping the host moves it on. The offsets go into the drawn
 * view only, so the camera's transform keeps its own pose.
 */
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Tests.Maths;

namespace Nightbreach.Core.Tests.Rendering;

public class CameraShakerTests
{
    static (Nightbreach.Core.Hosting.HeadlessHost Host, Camera Camera, CameraShaker Shaker) Shaking()
    {
        var (host, camera) = RenderScenes.WithCamera();
        camera.transform.position = new Vec3(1f, 2f, 3f);
        return (host, camera, camera.gameObject.AddComponent<CameraShaker>());
    }

    /// <summary>
    /// Steps the host itself and keeps the longest rotation offset seen, since a single frame may
    /// catch the shake near zero.
    /// </summary>
    static float LargestRotation(Nightbreach.Core.Hosting.HeadlessHost host, CameraShaker shaker, int frames)
    {
        var largest = 0f;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            largest = MathF.Max(largest, shaker.rotationOffset.Length());
        }
        return largest;
    }

    [Fact]
    public void ShakeOnce_WhileRunning_MovesTheDrawnViewButNeverTheTransform()
    {
        var (host, camera, shaker) = Shaking();
        shaker.ShakeOnce(5f, 10f, 0.1f, 1f);
        var moved = false;

        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // The tolerance is zero: the transform must stay exactly where it was put in each
            // frame.
            MathAssert.Near(new Vec3(1f, 2f, 3f), camera.transform.position, 0f);
            // Gathered over all frames, because one frame alone may have an offset at zero.
            moved |= shaker.positionOffset != Vec3.Zero && shaker.rotationOffset != Vec3.Zero;
        }

        Assert.True(moved);
    }

    [Fact]
    public void ShakeOnce_AfterFadeInAndFadeOut_EndsWithNoOffset()
    {
        var (host, _, shaker) = Shaking();
        shaker.ShakeOnce(5f, 10f, 0.1f, 1f);

        // The fades last 0.1 and 1 seconds, so the shake is over at 1.1. The offsets must then be
        // exactly zero, not merely small.
        host.AdvanceSeconds(1.2f);

        Assert.Empty(shaker.ShakeInstances);
        Assert.Equal(Vec3.Zero, shaker.positionOffset);
        Assert.Equal(Vec3.Zero, shaker.rotationOffset);
    }

    [Fact]
    public void ShakeOnce_TenTimesTheMagnitude_ShakesTenTimesAsHard()
    {
        var (weakHost, _, weak) = Shaking();
        var (strongHost, _, strong) = Shaking();
        weak.ShakeOnce(0.5f, 1f, 0.1f, 1f);
        strong.ShakeOnce(5f, 1f, 0.1f, 1f);

        var weakest = LargestRotation(weakHost, weak, 50);
        var strongest = LargestRotation(strongHost, strong, 50);

        // Without any shake the ratio below would be zero divided by zero.
        Assert.True(weakest > 0f);
        // The peaks can be compared only because both shakes follow the same course at equal
        // roughness.
        Assert.Equal(10f, strongest / weakest, 2);
    }

    [Fact]
    public void ShakeOnce_HigherRoughness_ChangesFasterFromFrameToFrame()
    {
        float MeanChange(float roughness)
        {
            var (host, _, shaker) = Shaking();
            // No fade-in and a slow fade-out, so that the change between frames comes mainly from
            // the roughness.
            shaker.ShakeOnce(5f, roughness, 0f, 10f);
            // The first step gives an offset to measure the next 60 changes from.
            host.Step();
            var total = 0f;
            var last = shaker.rotationOffset;
            for (var i = 0; i < 60; i++)
            {
                host.Step();
                total += Vec3.Distance(shaker.rotationOffset, last);
                last = shaker.rotationOffset;
            }
            return total / 60f;
        }

        Assert.True(MeanChange(10f) > 3f * MeanChange(1f));
    }

    [Fact]
    public void Render_ShakingCamera_IsDrawnFromTheShakenPose()
    {
        var (host, camera, shaker) = Shaking();
        shaker.ShakeOnce(5f, 10f, 0f, 1f);

        host.Step();

        var view = host.Recorder().Views[0];
        // The position offset is in the camera's own axes, so it is turned by the camera's
        // rotation before being added.
        MathAssert.Near(camera.transform.position + Vec3.Transform(shaker.positionOffset, camera.transform.rotation), view.Position);
        // Without this, a shake that did nothing would pass the check above.
        Assert.True(Vec3.Distance(camera.transform.position, view.Position) > 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 1 would mean the view was not turned.
        Assert.True(MathF.Abs(Quat.Dot(camera.transform.rotation, view.Rotation)) < 1f - 1e-7f);
    }
}
