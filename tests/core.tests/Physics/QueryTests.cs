/*
 * Checks rays, lines and sphere overlaps against known layouts. Most tests share Corridor, which
 * lines up a trigger volume, a glass pane and a wall along +Z, so that an expected distance is
 * simply the z of a near face. The rest covers filtering by layer, the order and exactness of
 * overlap results, and the rule that repeated queries allocate no memory.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class QueryTests
{
    const int GlassLayer = 3;

    static (PhysicsWorld World, Collider Glass, Collider Wall, Collider Volume) Corridor(out Nightbreach.Core.Hosting.HeadlessHost host)
    {
        Collider glass = null!, wall = null!, volume = null!;
        host = PhysicsScenes.Host(scene =>
        {
            // Near faces along +Z are at 1.5 for the volume, 4.95 for the glass and 9.5 for the
            // wall. The trigger comes first, so a ray that reported it would fail the distance
            // checks.
            volume = scene.Box("Volume", new Vec3(0f, 0f, 2f), new Vec3(2f, 2f, 1f)).Trigger();
            glass = scene.Box("Glass", new Vec3(0f, 0f, 5f), new Vec3(4f, 4f, 0.1f));
            glass.gameObject.layer = GlassLayer;
            wall = scene.Box("Wall", new Vec3(0f, 0f, 10f), new Vec3(4f, 4f, 1f));
        });
        return (host.Host.Physics, glass, wall, volume);
    }

    [Theory]
    [InlineData(true, "Glass", 4.95f)]
    [InlineData(false, "Wall", 9.5f)]
    public void Raycast_WithOrWithoutGlassLayer_HitsNearestAcceptedSolid(bool withGlass, string expected, float distance)
    {
        var (world, _, _, _) = Corridor(out _);
        var layers = withGlass ? LayerSet.Everything : LayerSet.Everything.Without(GlassLayer);

        // The direction has length 3 on purpose: the distance must come out in world units, not in
        // multiples of the direction.
        Assert.True(world.Raycast(Vec3.Zero, new Vec3(0f, 0f, 3f), out var hit, 100f, layers));

        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 0.001f);
        Assert.Equal(new Vec3(0f, 0f, distance), hit.point, new Vec3Tolerance(0.001f));
        Assert.Equal(-Vec3.UnitZ, hit.normal, new Vec3Tolerance(0.001f));
        Assert.Equal(hit.collider.transform, hit.transform);
    }

    [Fact]
    public void Raycast_ShortOrFromInsideOrAtDestroyed_BehavesAsAPlayerExpects()
    {
        var (world, glass, wall, _) = Corridor(out var host);

        // The reach of 4 passes the trigger at 1.5 but ends before the glass at 4.95, so nothing
        // may be hit.
        Assert.False(world.Raycast(Vec3.Zero, Vec3.UnitZ, out _, 4f));
        // Starting at the middle of the glass, the ray must ignore the shape it is inside and go
        // on to the wall.
        Assert.True(world.Raycast(new Vec3(0f, 0f, 5f), Vec3.UnitZ, out var fromInside));
        Assert.Same(wall, fromInside.collider);

        host.Scene.Destroy(glass.gameObject);
        // No step is run after Destroy, so the glass must be gone from queries straight away.
        Assert.True(world.Raycast(Vec3.Zero, Vec3.UnitZ, out var afterDestroy));
        Assert.Same(wall, afterDestroy.collider);
    }

    [Fact]
    public void Linecast_StopsAtItsEndAndMeasuresFromItsStart()
    {
        var (world, glass, _, _) = Corridor(out _);

        // The end at 4.9 stops 0.05 short of the glass.
        Assert.False(world.Linecast(Vec3.Zero, new Vec3(0f, 0f, 4.9f), out _));
        Assert.True(world.Linecast(new Vec3(0f, 0f, 1f), new Vec3(0f, 0f, 20f), out var hit));
        Assert.Same(glass, hit.collider);
        // Measured from the line's start at z = 1: 4.95 - 1 = 3.95.
        Assert.Equal(3.95f, hit.distance, 0.001f);
        Assert.False(world.Linecast(Vec3.Zero, new Vec3(0f, 0f, 20f), LayerSet.Nothing));
    }

    [Fact]
    public void OverlapSphere_NearBoxCorner_CountsShapesNotBoundingBoxes()
    {
        var results = new List<Collider>();
        Collider corner = null!, far = null!, near = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // The nearest point of this sphere is 1.2 - 0.5 = 0.7 from the origin: outside a 0.6
            // query, inside a 0.75 one.
            far = scene.Sphere("Far", new Vec3(-1.2f, 0f, 0f), 0.5f);
            corner = scene.Box("Crate", new Vec3(1f, 1f, 0f), Vec3.One);
            near = scene.Sphere("Near", new Vec3(-0.5f, 0f, 0f), 0.5f);
            scene.Box("Volume", Vec3.Zero, Vec3.One).Trigger();
        });
        var world = host.Host.Physics;

        // The crate's nearest corner, (0.5, 0.5, 0), is 0.707 from the centre: inside the bounds of a 0.6
        // sphere's box, outside the sphere.
        world.OverlapSphere(Vec3.Zero, 0.6f, LayerSet.Everything, results);
        Assert.Equal([near], results);

        world.OverlapSphere(Vec3.Zero, 0.75f, LayerSet.Everything, results);
        // The comparison is ordered, and this is the order of creation, not of distance. The near
        // sphere appears once, so the second query must have replaced the first one's results, and
        // the trigger is again left out.
        Assert.Equal([far, corner, near], results);
    }

    [Fact]
    public void Queries_AfterWarmUp_AllocateNothing()
    {
        var (world, _, _, _) = Corridor(out _);
        // Room for 8 entries means the list does not need to grow, which would count as an
        // allocation.
        var results = new List<Collider>(8);
        void Query()
        {
            world.Raycast(Vec3.Zero, Vec3.UnitZ, out _, 100f, LayerSet.Everything);
            world.Linecast(Vec3.Zero, new Vec3(0f, 0f, 20f), out _);
            world.OverlapSphere(new Vec3(0f, 0f, 5f), 3f, LayerSet.Everything, results);
        }
        // One unmeasured run takes the first-use costs, so that the count below shows only what
        // repeated queries allocate.
        Query();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Query();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
