/*
 * Checks the geometry of the built-in primitives: winding, size and normals, plus the index check
 * in the mesh constructor. The primitive tests run once per row of a shared table, which pairs a
 * property name with the expected size, and fetch the mesh by that name.
 */
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string, Vec3> Primitives => new()
    {
        { nameof(Meshes.Box), new Vec3(1f, 1f, 1f) },
        { nameof(Meshes.Sphere), new Vec3(1f, 1f, 1f) },
        { nameof(Meshes.Cylinder), new Vec3(1f, 2f, 1f) },
        { nameof(Meshes.Capsule), new Vec3(1f, 2f, 1f) },
        { nameof(Meshes.Plane), new Vec3(10f, 0f, 10f) },
    };

    /// <summary>
    /// Looks the mesh up by reflection, so the name must be that of a public static property. The
    /// table uses nameof, which makes a renamed primitive fail to compile.
    /// </summary>
    static Mesh Of(string name) => (Mesh)typeof(Meshes).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_EveryTriangle_WindsClockwiseSeenFromOutside(string name, Vec3 _)
    {
        var mesh = Of(name);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.True(t.Length >= 6);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side the triangle faces: edges along +Z and
            // then +X give +Y, which is clockwise seen from above in these left-handed axes.
            var facing = Vec3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle without area has a zero cross product and would otherwise be reported as
            // facing inwards.
            Assert.True(facing.Length() > 1e-7f, $"{name} triangle {i / 3} has no area");
            Assert.True(Vec3.Dot(facing, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{name} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_Bounds_HaveTheUsualSizeAroundTheOrigin(string name, Vec3 size)
    {
        var bounds = Of(name).bounds;

        Assert.True(Vec3.Distance(size, bounds.size) < 1e-3f, $"{name} is {bounds.size}");
        Assert.True(bounds.center.Length() < 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_Normals_PointOutOfTheShape(string name, Vec3 _)
    {
        var mesh = Of(name);
        // Zero has to pass: the plane runs through the origin, so a normal square to it gives a
        // dot product of 0.
        for (var i = 0; i < mesh.vertexCount; i++)
            Assert.True(Vec3.Dot(mesh.vertices[i], mesh.normals[i]) >= -1e-5f, $"{name} vertex {i} normal points inwards");
    }

    [Fact]
    public void Mesh_IndexOutsideItsVertices_IsRefusedWithItsName()
    {
        // With one vertex only index 0 is valid, so the last index is one too high.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("Broken", [Vec3.Zero], [Vec3.UnitY], [Vec2.Zero], [0, 0, 1]));
        Assert.Contains("Broken", error.Message);
    }
}
