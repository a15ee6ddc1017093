namespace Nightbreach.Core.Rendering;

/// <summary>
/// The generated primitive meshes, made once and shared (meshes are immutable). Sizes follow common
/// engines: a unit box and sphere, a cylinder and capsule of height 2 and radius 0.5 standing on Y,
/// and a 10 × 10 plane facing up.
/// </summary>
public static class Meshes
{
    // Enough to look round at the game's sizes while keeping vertex work low on a software GPU.
    static readonly Detail Seen = new(12, 8);

    // A shadow map texel spans several centimetres, so an octagonal outline casts the same shadow.
    static readonly Detail Cast = new(8, 4);

    readonly record struct Detail(int Segments, int Rings);

    static readonly Lazy<Mesh> box = new(() => MakeBox());
    static readonly Lazy<Mesh> sphere = new(() => MakeSphere(Seen));
    static readonly Lazy<Mesh> cylinder = new(() => MakeCylinder(Seen));
    static readonly Lazy<Mesh> capsule = new(() => MakeCapsule(Seen));
    static readonly Lazy<Mesh> plane = new(() => MakePlane());
    static readonly Lazy<Mesh> castSphere = new(() => MakeSphere(Cast));
    static readonly Lazy<Mesh> castCylinder = new(() => MakeCylinder(Cast));
    static readonly Lazy<Mesh> castCapsule = new(() => MakeCapsule(Cast));

    /// <summary>A 1 × 1 × 1 box centred on the origin.</summary>
    public static Mesh Box => box.Value;

    /// <summary>A sphere of diameter 1 centred on the origin.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>A cylinder of radius 0.5 from y = -1 to y = 1, capped.</summary>
    public static Mesh Cylinder => cylinder.Value;

    /// <summary>A capsule of radius 0.5 from y = -1 to y = 1.</summary>
    public static Mesh Capsule => capsule.Value;

    /// <summary>A 10 × 10 square in the XZ plane at y = 0, facing +Y.</summary>
    public static Mesh Plane => plane.Value;

    /// <summary>
    /// Beyond this distance from the eye round primitives are drawn with their coarse copies: a limb there
    /// is a few pixels across (under ten through the scope), where eight sides look like twelve.
    /// </summary>
    public const float CoarseDistance = 30f;

    /// <summary>The mesh to draw for <paramref name="mesh"/> seen from <paramref name="distance"/> units away.</summary>
    public static Mesh AtDistance(Mesh mesh, float distance) => distance > CoarseDistance ? ShadowStandIn(mesh) : mesh;

    /// <summary>
    /// The mesh to draw into shadow maps for <paramref name="mesh"/>: a coarser copy of the round
    /// primitives, whose shadows look the same at shadow-map resolution; any other mesh itself.
    /// </summary>
    public static Mesh ShadowStandIn(Mesh mesh)
    {
        if (mesh == sphere.Value) return castSphere.Value;
        if (mesh == capsule.Value) return castCapsule.Value;
        if (mesh == cylinder.Value) return castCylinder.Value;
        return mesh;
    }

    static Mesh MakeBox()
    {
        var b = new MeshBuilder();
        foreach (var n in new[] { Vec3.UnitX, -Vec3.UnitX, Vec3.UnitY, -Vec3.UnitY, Vec3.UnitZ, -Vec3.UnitZ })
        {
            // Two axes across the face, so its corners are n/2 ± u/2 ± v/2.
            var u = MathF.Abs(n.Y) > 0.5f ? Vec3.UnitX : Vec3.UnitY;
            var v = Vec3.Cross(n, u);
            var c = n * 0.5f;
            b.AddQuad(c - (u + v) * 0.5f, c + (u - v) * 0.5f, c + (u + v) * 0.5f, c - (u - v) * 0.5f, n);
        }
        return b.Build("Box");
    }

    static Mesh MakePlane()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vec3(-5f, 0f, -5f), new Vec3(5f, 0f, -5f), new Vec3(5f, 0f, 5f), new Vec3(-5f, 0f, 5f), Vec3.UnitY);
        return b.Build("Plane");
    }

    static Mesh MakeSphere(Detail detail)
    {
        var b = new MeshBuilder();
        AddLatheRings(b, detail.Segments, detail.Rings, poles: true, ring =>
        {
            var angle = MathF.PI * ring / detail.Rings;
            var normal = new Vec2(MathF.Sin(angle), MathF.Cos(angle));
            return (normal * 0.5f, normal);
        });
        return b.Build("Sphere");
    }

    static Mesh MakeCapsule(Detail detail)
    {
        // Half the rings make the top cap, half the bottom; each cap is a hemisphere around y = ±0.5.
        var b = new MeshBuilder();
        var half = detail.Rings / 2;
        AddLatheRings(b, detail.Segments, detail.Rings + 1, poles: true, ring =>
        {
            var angle = MathF.PI * (ring <= half ? ring : ring - 1) / detail.Rings;
            var normal = new Vec2(MathF.Sin(angle), MathF.Cos(angle));
            var offset = ring <= half ? 0.5f : -0.5f;
            return (normal * 0.5f + new Vec2(0f, offset), normal);
        });
        return b.Build("Capsule");
    }

    static Mesh MakeCylinder(Detail detail)
    {
        var segments = detail.Segments;
        var b = new MeshBuilder();
        AddLatheRings(b, segments, 1, poles: false, ring => (new Vec2(0.5f, ring == 0 ? 1f : -1f), Vec2.UnitX));
        foreach (var y in new[] { 1f, -1f })
        {
            var normal = new Vec3(0f, y, 0f);
            var centre = b.AddVertex(new Vec3(0f, y, 0f), normal, new Vec2(0.5f, 0.5f));
            for (var s = 0; s <= segments; s++)
            {
                var a = 2f * MathF.PI * s / segments;
                b.AddVertex(new Vec3(0.5f * MathF.Sin(a), y, 0.5f * MathF.Cos(a)), normal, new Vec2(0.5f + 0.5f * MathF.Sin(a), 0.5f + 0.5f * MathF.Cos(a)));
                if (s > 0) b.AddTriangle(centre, centre + s, centre + s + 1);
            }
        }
        return b.Build("Cylinder");
    }

    /// <summary>
    /// Sweeps a profile round the Y axis in <paramref name="segments"/> steps. <paramref name="profile"/> gives, for ring 0 to
    /// <paramref name="lastRing"/>, the (radius, height) of the ring and its normal in that plane. With
    /// <paramref name="poles"/> the first and last rings are single points, so no triangles are made there
    /// that would have no area.
    /// </summary>
    static void AddLatheRings(MeshBuilder b, int segments, int lastRing, bool poles, Func<int, (Vec2 point, Vec2 normal)> profile)
    {
        var first = b.VertexCount;
        for (var ring = 0; ring <= lastRing; ring++)
        {
            var (point, normal) = profile(ring);
            for (var s = 0; s <= segments; s++)
            {
                var a = 2f * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                b.AddVertex(new Vec3(point.X * sin, point.Y, point.X * cos), new Vec3(normal.X * sin, normal.Y, normal.X * cos), new Vec2((float)s / segments, (float)ring / lastRing));
            }
        }
        var stride = segments + 1;
        for (var ring = 0; ring < lastRing; ring++)
            for (var s = 0; s < segments; s++)
            {
                var i = first + ring * stride + s;
                if (!poles || ring > 0) b.AddTriangle(i, i + 1, i + stride);
                if (!poles || ring < lastRing - 1) b.AddTriangle(i + 1, i + stride + 1, i + stride);
            }
    }
}
