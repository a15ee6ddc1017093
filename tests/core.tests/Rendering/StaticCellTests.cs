/*
 * Checks how static renderers are grouped into cells, when a cell counts as changed, and which
 * cells and moving objects are drawn into the shadow map. Each test builds its boxes through
 * RenderScenes.WithCamera, with the camera at the origin looking along +Z, steps the host and
 * reads the first recorded view. That view keeps what the camera sees apart from what casts
 * shadows, so an object can be in one and not the other.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class StaticCellTests
{
    [Fact]
    public void Render_StaticBoxes_AreDrawnByCellAndMovingOnesOnTheirOwn()
    {
        MeshRenderer mover = null!;
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            scene.AddBox("Crate A", new Vec3(1f, 0f, 10f), isStatic: true);
            scene.AddBox("Crate B", new Vec3(2f, 0f, 11f), isStatic: true);
            // The crates at z 10 and 11 share a cell, while this one at z 40 falls into another,
            // which gives the two cells expected below.
            scene.AddBox("Far crate", new Vec3(2f, 0f, 40f), isStatic: true);
            mover = scene.AddBox("Mover", new Vec3(0f, 0f, 10f));
        });

        host.Step();

        var view = host.Recorder().Views[0];
        // The static boxes must not be listed here too, or they would be drawn twice.
        Assert.Equal([mover], view.Opaque);
        Assert.Equal(2, view.StaticCells.Count);
        Assert.Equal(["Crate A", "Crate B"], view.StaticCells.Single(c => c.Renderers.Count == 2).Renderers.Select(r => r.name));
    }

    /// <summary>
    /// The colour row alters the material in place, so comparing material references alone wouldn't
    /// reveal it. The other rows change the renderer itself.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "colour changed", r => r.material!.color = Rgba.Black },
        { "material swapped", r => r.material = new Material(Shaders.Unlit) },
        { "mesh swapped", r => r.mesh = Meshes.Sphere },
        { "switched off", r => r.enabled = false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Render_ChangeToAStaticRenderer_ChangesItsCellsVersion(string _, Action<MeshRenderer> change)
    {
        MeshRenderer crate = null!;
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            crate = scene.AddBox("Crate", new Vec3(0f, 0f, 10f), isStatic: true);
            // The neighbour keeps the cell occupied when the crate is switched off, so there is
            // still a cell whose version can change.
            scene.AddBox("Neighbour", new Vec3(1f, 0f, 10f), isStatic: true);
        });
        host.Step();
        var cell = host.Recorder().Views[0].StaticCells.Single();
        var version = cell.Version;
        host.Step();
        // A frame without changes must leave the version alone. Without this check, a version that
        // rose each frame would pass the last assertion.
        Assert.Equal(version, cell.Version);

        change(crate);
        host.Step();

        Assert.NotEqual(version, cell.Version);
    }

    [Fact]
    public void Render_SeeThroughStaticRenderer_StaysOutOfTheCells()
    {
        // An alpha of 0.5 makes the box see-through, and that outweighs isStatic: it goes to the
        // transparent list instead of a cell.
        var (host, _) = RenderScenes.WithCamera(scene => scene.AddBox("Glass", new Vec3(0f, 0f, 10f), new Rgba(1f, 1f, 1f, 0.5f), isStatic: true));

        host.Step();

        var view = host.Recorder().Views[0];
        Assert.Empty(view.StaticCells);
        Assert.Single(view.Transparent);
    }

    [Fact]
    public void Render_SunWithShadows_CastersIncludeCellsBehindTheCamera()
    {
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            scene.AddLight("Sun", LightType.Directional, Vec3.Zero).shadows = true;
            scene.AddBox("Behind", new Vec3(0f, 0f, -3f), isStatic: true);
            scene.AddBox("Mover behind", new Vec3(1f, 0f, -3f));
        });
        // A low sun at the camera's back throws both shadows forward into view.
        host.Scene.Find("Sun")!.transform.rotation = Rotation.LookRotation(new Vec3(0f, -0.3f, 1f));

        host.Step();

        var view = host.Recorder().Views[0];
        Assert.True(view.Shadows);
        // The box behind the camera is missing from the visible cells yet present among the shadow
        // cells, so the two sets are chosen separately.
        Assert.Empty(view.StaticCells);
        Assert.Single(view.ShadowCells);
        Assert.Single(view.ShadowCasters);
    }

    // The camera stands at the origin looking along +z; the mover's shadow counts only where it can fall into view.
    [Theory]
    [InlineData("sun overhead, mover behind", 0f, -1f, 0f, -3f, false)]
    [InlineData("low sun behind the camera, mover behind", 0f, -0.3f, 1f, -3f, true)]
    [InlineData("steep sun behind the camera, mover behind", 0f, -1f, 1f, -3f, false)]
    [InlineData("sun ahead, mover behind", 0f, -1f, -1f, -3f, false)]
    [InlineData("sun overhead, mover ahead", 0f, -1f, 0f, 6f, true)]
    [InlineData("low sun ahead, mover ahead", 0f, -0.3f, -1f, 6f, true)]
    public void Render_MovingCaster_IsDrawnIntoTheMapOnlyWhenItsShadowCanBeSeen(string _, float sunX, float sunY, float sunZ, float moverZ, bool casts)
    {
        // For the mover at z -3, a sun along (0, -0.3, 1) drops the shadow 0.3 per unit forward,
        // so 10 ahead of the camera it is 3.9 down and in view. Along (0, -1, 1) it is already 13
        // down there, below the view. An overhead sun or one ahead never carries it forward.
        var (host, _) = RenderScenes.WithCamera(scene =>
        {
            scene.AddLight("Sun", LightType.Directional, Vec3.Zero).shadows = true;
            scene.AddBox("Mover", new Vec3(0f, 0f, moverZ));
        });
        host.Scene.Find("Sun")!.transform.rotation = Rotation.LookRotation(new Vec3(sunX, sunY, sunZ));

        host.Step();

        var view = host.Recorder().Views[0];
        // Shadows must be on in all the cases, so that a missing caster means it was left out and
        // not that the shadow pass was skipped.
        Assert.True(view.Shadows);
        Assert.Equal(casts, view.ShadowCasters.Count == 1);
    }
}
