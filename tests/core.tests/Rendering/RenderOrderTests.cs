/*
 * Checks which cameras are drawn, in what order and into which part of the frame. Each test adds
 * cameras to the one from RenderScenes.WithCamera, steps the host and compares the recorded views,
 * whose list order is the drawing order.
 */
using Nightbreach.Core.Rendering;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.Rendering;

public class RenderOrderTests
{
    [Fact]
    public void Render_CamerasOfSeveralDepths_DrawFromLowestToHighest()
    {
        var (host, player) = RenderScenes.WithCamera();
        var drone = host.Scene.AddCamera("Drone", Vec3.One, Vec3.Zero, depth: 2f);
        var mini = host.Scene.AddCamera("Mini", Vec3.One, Vec3.Zero, depth: -1f);
        var equal = host.Scene.AddCamera("Same depth, made later", Vec3.One, Vec3.Zero, depth: 0f);

        host.Step();

        // By depth this is -1, 0, 0, 2. The two cameras at depth 0 tie, and the one made first is
        // drawn first.
        Assert.Equal([mini, player, equal, drone], host.Recorder().Views.Select(v => v.Camera));
    }

    [Fact]
    public void Render_CameraSwitchedOffOrOnAnInactiveObject_IsNotDrawn()
    {
        var (host, player) = RenderScenes.WithCamera();
        var disabled = host.Scene.AddCamera("Disabled", Vec3.One, Vec3.Zero, depth: 1f);
        var hidden = host.Scene.AddCamera("Hidden", Vec3.One, Vec3.Zero, depth: 2f);
        // The two ways of switching off are separate: one disables the component, the other leaves
        // it enabled on an inactive object.
        disabled.enabled = false;
        hidden.gameObject.SetActive(false);

        host.Step();

        Assert.Equal([player], host.Recorder().Views.Select(v => v.Camera));
    }

    [Fact]
    public void Render_DepthChangedDuringTheFrame_ReordersTheSameFrame()
    {
        var (host, player) = RenderScenes.WithCamera();
        var drone = host.Scene.AddCamera("Drone", Vec3.One, Vec3.Zero, depth: -1f);
        host.Step();
        Assert.Equal([drone, player], host.Recorder().Views.Select(v => v.Camera));

        // The first step has already drawn with the old order, so an order kept from that frame
        // would fail here.
        drone.depth = 2f;
        host.Step();

        Assert.Equal([player, drone], host.Recorder().Views.Select(v => v.Camera));
    }

    [Fact]
    public void Render_CameraRect_CoversItsPartOfTheRenderResolution()
    {
        var (host, camera) = RenderScenes.WithCamera();
        host.Host.Screen.SetResolution(640, 360, true);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.25f);

        host.Step();

        var view = Assert.Single(host.Recorder().Views);
        // The rect is in fractions of the render size: half of 640 is 320 for both x and width,
        // and a quarter of 360 is 90.
        Assert.Equal(new PixelRect(320, 0, 320, 90), view.Area);
        // The camera's rect limits only its own area; the frame keeps the full resolution.
        Assert.Equal((640, 360), (host.Recorder().Frame!.width, host.Recorder().Frame!.height));
    }
}
