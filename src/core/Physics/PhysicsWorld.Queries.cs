using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Physics;

// Ray, line and sphere queries. Each is answered at once against the world as the last step left it,
// plus whatever has joined or left since; triggers and destroyed objects are never returned.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly List<IDynamicTreeProxy> queryCandidates = new();
    uint queryMask;

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> against every solid collider.</summary>
    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, out hit, float.PositiveInfinity, LayerSet.Everything);

    /// <summary>Casts a ray up to <paramref name="maxDistance"/> against every solid collider.</summary>
    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance) =>
        Raycast(origin, direction, out hit, maxDistance, LayerSet.Everything);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length but zero) up to
    /// <paramref name="maxDistance"/> world units, and reports the nearest solid collider on one of
    /// <paramref name="layers"/>. A collider the ray starts inside is passed through. Allocates nothing.
    /// </summary>
    /// <returns>True when something was hit; <paramref name="hit"/> is then valid until the collider leaves the world.</returns>
    /// <exception cref="ArgumentException">An input is not finite, or the distance is negative.</exception>
    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance, LayerSet layers)
    {
        RequireFinite(origin, nameof(origin));
        RequireFinite(direction, nameof(direction));
        if (float.IsNaN(maxDistance) || maxDistance < 0f) throw new ArgumentException($"A ray's maximum distance must not be negative (got {maxDistance}).", nameof(maxDistance));
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f) return false;
        Flush();
        var unit = direction / length;
        queryMask = layers.Mask;
        var tree = world.DynamicTree;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJitter(), unit.ToJitter(), rayPre, rayPost, out var proxy, out var normal, out var lambda)
            : tree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || ShapeOwner.Of(proxy) is not { } collider) return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToVec3(), lambda, collider);
        return true;
    }

    /// <summary>Reports the first solid collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vec3 start, Vec3 end, out RaycastHit hit) => Linecast(start, end, out hit, LayerSet.Everything);

    /// <summary>True when a solid collider on one of <paramref name="layers"/> lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vec3 start, Vec3 end, LayerSet layers) => Linecast(start, end, out _, layers);

    /// <summary>
    /// Reports the solid collider on one of <paramref name="layers"/> nearest to <paramref name="start"/> on the
    /// segment to <paramref name="end"/>; <see cref="RaycastHit.distance"/> is measured from <paramref name="start"/>.
    /// A segment of zero length hits nothing. Allocates nothing.
    /// </summary>
    /// <exception cref="ArgumentException">An end is not finite.</exception>
    public bool Linecast(Vec3 start, Vec3 end, out RaycastHit hit, LayerSet layers)
    {
        RequireFinite(start, nameof(start));
        RequireFinite(end, nameof(end));
        var delta = end - start;
        return Raycast(start, delta, out hit, delta.Length(), layers);
    }

    /// <summary>
    /// Brings what was enabled since the last step into the world now, as every query does first: a caller that
    /// finds it need not query leaves the world as the query would have.
    /// </summary>
    public void SyncPending() => Flush();

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every solid collider on one of <paramref name="layers"/>
    /// whose shape reaches into the sphere, tested exactly rather than by bounding box, in the order the
    /// colliders first joined the world. A radius of zero tests the centre point. Allocates nothing once
    /// <paramref name="results"/> has grown.
    /// </summary>
    /// <returns>The number of colliders found.</returns>
    /// <exception cref="ArgumentException">The centre is not finite, or the radius negative or not finite.</exception>
    public int OverlapSphere(Vec3 center, float radius, LayerSet layers, List<Collider> results)
    {
        RequireFinite(center, nameof(center));
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentException($"A sphere's radius must be finite and not negative (got {radius}).", nameof(radius));
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Flush();
        var c = center.ToJitter();
        var reach = new JVector(radius);
        queryCandidates.Clear();
        var bounds = new JBoundingBox(c - reach, c + reach);
        world.DynamicTree.Query(queryCandidates, bounds);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, MinimumQueryRadius));
        var identity = JQuaternion.Identity;
        foreach (var proxy in queryCandidates)
        {
            if (ShapeOwner.Of(proxy) is not { } collider || !Accepts(collider, layers.Mask)) continue;
            var shape = collider.Shape!;
            if (!StandingBox.MayMeet(shape, bounds)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) results.Add(collider);
        }
        SortBySerial(results);
        return results.Count;
    }

    // A crowd's limbs fill a warning sphere with hundreds of colliders in tree order, so the sort must not be
    // quadratic; serials are unique, so an unstable sort gives the one order. The comparison is made once.
    static void SortBySerial(List<Collider> results) => CollectionsMarshal.AsSpan(results).Sort(bySerial);

    static readonly Comparison<Collider> bySerial = (a, b) => a.Serial.CompareTo(b.Serial);

    // A point is tested as a sphere too small to matter, which the support-map test handles like any other.
    const float MinimumQueryRadius = 1e-5f;

    bool AcceptProxy(IDynamicTreeProxy proxy) => ShapeOwner.Of(proxy) is { } collider && Accepts(collider, queryMask);

    // A ray that starts inside a shape reports it at distance 0; that shape is passed through.
    static bool AcceptHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    static bool Accepts(Collider collider, uint mask) => !collider.IsDestroyed && (mask & (1u << collider.gameObject.layer)) != 0;

    static void RequireFinite(Vec3 value, string name)
    {
        if (!JitterMath.IsFinite(value)) throw new ArgumentException($"A physics query's {name} must be finite (got {value}).", name);
    }
}
