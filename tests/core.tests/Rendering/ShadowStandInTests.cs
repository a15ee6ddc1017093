/*
 * Checks the coarser meshes that replace round primitives in shadows and far from the camera. They
 * must have fewer triangles but the same bounds, wind the right way and carry outward normals. The
 * tests run once for each round primitive, looked up by name, and use the box as the mesh that has
 * no coarser form.
 */
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class ShadowStandInTests
{
    public static TheoryData<string> RoundPrimitives => new() { nameof(Meshes.Sphere), nameof(Meshes.Cylinder), nameof(Meshes.Capsule) };

    static Mesh Of(string name) => (Mesh)typeof(Meshes).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(RoundPrimitives))]
    public void ShadowStandIn_RoundPrimitive_HasFewerTrianglesAndTheSameBounds(string name)
    {
        var mesh = Of(name);
        var standIn = Meshes.ShadowStandIn(mesh);
        Assert.True(standIn.triangles.Length < mesh.triangles.Length, $"{name}: {standIn.triangles.Length} indices");
        // Equal bounds keep a shadow or distant shape the same size when the coarse mesh takes
        // over.
        Assert.True(Vec3.Distance(standIn.bounds.size, mesh.bounds.size) < 1e-3f, $"{name} stand-in is {standIn.bounds.size}");
    }

    [Theory]
    [MemberData(nameof(RoundPrimitives))]
    public void ShadowStandIn_Triangles_WindClockwiseSeenFromOutside(string name)
    {
        var mesh = Meshes.ShadowStandIn(Of(name));
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // The triangle's centre, taken from the origin, serves as the outward direction. That
            // works because these shapes are convex around the origin, and it keeps the check
            // independent of the normals.
            Assert.True(Vec3.Dot(Vec3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f, $"{name} triangle {i / 3}");
        }
    }

    [Fact]
    public void ShadowStandIn_OtherMesh_IsTheMeshItself()
    {
        // A mesh without a coarse form comes back as the same instance, so callers needn't handle
        // null.
        Assert.Same(Meshes.Box, Meshes.ShadowStandIn(Meshes.Box));
    }

    // Far off the stand-ins are shaded too, so their normals must be right.
    [Theory]
    [MemberData(nameof(RoundPrimitives))]
    public void ShadowStandIn_Normals_FaceOutward(string name)
    {
        var mesh = Meshes.ShadowStandIn(Of(name));
        for (var i = 0; i < mesh.vertexCount; i++)
            Assert.True(Vec3.Dot(mesh.normals[i], mesh.vertices[i]) > 0f, $"{name} vertex {i}");
    }

    [Theory]
    [MemberData(nameof(RoundPrimitives))]
    public void AtDistance_RoundPrimitive_IsCoarseOnlyFarOff(string name)
    {
        var mesh = Of(name);
        // The distances lie one unit either side of the threshold, so the result exactly at it
        // isn't pinned down.
        Assert.Same(mesh, Meshes.AtDistance(mesh, Meshes.CoarseDistance - 1f));
        // Comparing by reference also requires the coarse mesh to be the same instance on each
        // call, not built anew.
        Assert.Same(Meshes.ShadowStandIn(mesh), Meshes.AtDistance(mesh, Meshes.CoarseDistance + 1f));
        Assert.Same(Meshes.Box, Meshes.AtDistance(Meshes.Box, Meshes.CoarseDistance + 1f));
    }
}
