/*
 * Checks a camera's viewport mapping, its aspect ratio and the choice of the main camera, on
 * scenes from RenderScenes.WithCamera. In the viewport x runs rightwards and y upwards from 0 to
 * 1, with 0.5, 0.5 on the view axis, and z is the depth along the camera's forward direction.
 * Mapping is tested there and back as well as against points whose place in the view is known.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.Rendering;

public class CameraTests
{
    public static TheoryData<float, float, float, float, float> Points => new()
    {
        // viewport x, y, distance; camera yaw and pitch in degrees
        { 0.5f, 0.5f, 10f, 0f, 0f },
        { 0.1f, 0.9f, 3f, 0f, 0f },
        { 0.95f, 0.05f, 250f, 45f, -20f },
        { 0.3f, 0.7f, 0.5f, -130f, 60f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ViewportPointToRay_PointAlongIt_MapsBackToTheSameViewportPoint(float x, float y, float distance, float yaw, float pitch)
    {
        var (_, camera) = RenderScenes.WithCamera();
        // Euler takes pitch before yaw, while the rows list yaw first.
        camera.transform.SetPositionAndRotation(new Vec3(3f, 2f, -7f), Rotation.Euler(pitch, yaw, 0f));
        camera.fieldOfView = 50f;

        var ray = camera.ViewportPointToRay(new Vec3(x, y, 0f));
        var point = ray.GetPoint(distance);
        var back = camera.WorldToViewportPoint(point);

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        // The depth is measured along forward, not along the ray. The two agree in the centre of
        // the view, but off centre the depth is less than the distance.
        var ahead = Vec3.Dot(point - camera.transform.position, camera.transform.forward);
        Assert.Equal(ahead, back.Z, 2);
        Assert.True(ahead > 0f);
    }

    public static TheoryData<string, Vec3, float, float> Directions => new()
    {
        // a point 10 units ahead, moved 2 units one way: which half of the view it lands in
        { "right", Vec3.UnitX, 1f, 0f },
        { "left", -Vec3.UnitX, -1f, 0f },
        { "up", Vec3.UnitY, 0f, 1f },
        { "down", -Vec3.UnitY, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void WorldToViewportPoint_OffsetAlongAnAxis_LandsOnThatSideOfTheView(string _, Vec3 offset, float sideX, float sideY)
    {
        var (_, camera) = RenderScenes.WithCamera();

        var p = camera.WorldToViewportPoint(new Vec3(0f, 0f, 10f) + offset * 2f);

        // Rounding to four decimals turns float noise on the axis that did not move into an exact
        // 0, whose sign is 0. For "right", x lands above 0.5 and gives 1 while y gives 0.
        Assert.Equal(MathF.Sign(sideX), MathF.Sign(MathF.Round(p.X - 0.5f, 4)));
        Assert.Equal(MathF.Sign(sideY), MathF.Sign(MathF.Round(p.Y - 0.5f, 4)));
    }

    [Fact]
    public void WorldToViewportPoint_PointAtTheEdgeOfTheFieldOfView_IsAtTheViewportEdge()
    {
        var (_, camera) = RenderScenes.WithCamera();
        camera.fieldOfView = 90f;

        // With a 90° vertical view, a point as far up as it is ahead is at the top edge.
        var top = camera.WorldToViewportPoint(new Vec3(0f, 5f, 5f));

        Assert.Equal(1f, top.Y, 4);
        Assert.Equal(0.5f, top.X, 4);
    }

    [Fact]
    public void Aspect_HalfWidthRect_IsHalfTheWindowAspect()
    {
        var (host, camera) = RenderScenes.WithCamera();
        host.Host.Screen.SetWindowSize(1600, 900);

        // Read before the rect is narrowed, as the aspect follows the current rect: 1600 by 900
        // gives 16/9, and half the width, 800 by 900, gives 8/9.
        var full = camera.aspect;
        camera.rect = new Rect(0f, 0f, 0.5f, 1f);

        Assert.Equal(16f / 9f, full, 4);
        Assert.Equal(8f / 9f, camera.aspect, 4);
    }

    [Fact]
    public void Aspect_RenderResolutionLowered_StaysTheWindowsShape()
    {
        var (host, camera) = RenderScenes.WithCamera();
        host.Host.Screen.SetWindowSize(1280, 720);

        // A square 400 by 400 picture would give an aspect of 1 if the camera followed the render
        // resolution instead of the 1280 by 720 window.
        host.Host.Screen.SetResolution(400, 400, true);

        Assert.Equal(16f / 9f, camera.aspect, 4);
    }

    [Fact]
    public void FindMain_SeveralCameras_ReturnsTheEnabledTaggedOne()
    {
        var (host, first) = RenderScenes.WithCamera();
        var second = host.Scene.AddCamera("Second", Vec3.One, Vec3.Zero);
        var third = host.Scene.AddCamera("Third", Vec3.One, Vec3.Zero);
        second.gameObject.tag = Camera.MainCameraTag;
        third.gameObject.tag = Camera.MainCameraTag;

        // Of the two tagged cameras the one added earlier wins, and disabling it passes the choice
        // to the next.
        Assert.Same(second, Camera.FindMain(host.Scene));
        second.enabled = false;
        Assert.Same(third, Camera.FindMain(host.Scene));
        Assert.NotSame(first, Camera.FindMain(host.Scene));
    }
}
