/*
 * Checks what reaches drawing: which boxes pass, how they are split into opaque and transparent
 * lists, and which lights are kept. Each test fills its scene in the callback given to
 * RenderScenes.WithCamera, steps the host once and looks at the first view its recorder holds.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class CullingTests
{
    [Fact]
    public void Render_BoxesAroundTheCamera_OnlyThoseInViewAreDrawn()
    {
        // Assigned inside the callback, which the compiler cannot follow, hence the null
        // placeholders.
        MeshRenderer ahead = null!, behind = null!, beyondFar = null!, farLeft = null!;
        var (host, camera) = RenderScenes.WithCamera(scene =>
        {
            ahead = scene.AddBox("Ahead", new Vec3(0f, 0f, 10f));
            behind = scene.AddBox("Behind", new Vec3(0f, 0f, -10f));
            // In front of the camera, but past the far plane set to 50 below.
            beyondFar = scene.AddBox("Beyond far", new Vec3(0f, 0f, 60f));
            // 40 to the side at 10 ahead is about 76 degrees off the view axis.
            farLeft = scene.AddBox("Far left", new Vec3(-40f, 0f, 10f));
        });
        camera.farClipPlane = 50f;

        host.Step();

        Assert.Equal([ahead], host.Recorder().Views[0].Opaque);
    }

    [Fact]
    public void Render_SeeThroughMaterials_AreDrawnApartFarthestFirst()
    {
        MeshRenderer near = null!, far = null!, solid = null!;
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            // An alpha of 0.3 makes the box see-through. The near one is added first, so the
            // expected order cannot come from the order of creation.
            near = scene.AddBox("Near glass", new Vec3(0f, 0f, 5f), new Rgba(1f, 1f, 1f, 0.3f));
            far = scene.AddBox("Far glass", new Vec3(0f, 0f, 15f), new Rgba(1f, 1f, 1f, 0.3f));
            solid = scene.AddBox("Solid", new Vec3(0f, 0f, 10f));
        });

        host.Step();

        var view = host.Recorder().Views[0];
        Assert.Equal([far, near], view.Transparent);
        Assert.Equal([solid], view.Opaque);
    }

    [Fact]
    public void Render_RendererWithoutMeshOrWithADestroyedMaterial_IsNotDrawn()
    {
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            // Both boxes stand in plain view, so only the missing mesh and the destroyed material
            // can keep them out.
            scene.AddBox("No mesh", new Vec3(0f, 0f, 5f)).mesh = null;
            scene.AddBox("Destroyed material", new Vec3(0f, 0f, 6f)).material!.Destroy();
        });

        host.Step();

        Assert.Empty(host.Recorder().Views[0].Opaque);
    }

    [Fact]
    public void Render_ManyPointLights_KeepsTheEightNearestAndTheFirstSun()
    {
        var lights = new List<Light>();
        Light firstSun = null!;
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            // Lamp i stands at a depth of 5 + 3i, from 5 to 38, so the list is already ordered
            // from nearest to farthest.
            for (var i = 0; i < 12; i++) lights.Add(scene.AddLight($"Lamp {i}", LightType.Point, new Vec3(0f, 0f, 5f + 3f * i), range: 2f));
            firstSun = scene.AddLight("Sun", LightType.Directional, Vec3.Zero);
            scene.AddLight("Second sun", LightType.Directional, Vec3.Zero);
        });
        lights[3].enabled = false;

        host.Step();

        var view = host.Recorder().Views[0];
        // Lamp 3 is disabled and takes up no place, so lamps 0 to 2 and 4 to 8 remain. The sun is
        // kept apart from these eight.
        Assert.Equal(lights.Where((_, i) => i != 3).Take(8), view.Lights);
        Assert.Same(firstSun, view.Sun);
    }
}
