/*
 * Checks how transforms combine along a parent chain and when their version number changes. Tests
 * build a small hierarchy in an empty host, change one object's pose and read the effect back,
 * often through a child. Positions are compared through Near, which allows for rounding, while
 * refusals are expected as exceptions from the offending call itself.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Rotations bring rounding error, so exact equality would fail on correct results.
    /// </summary>
    const float Tolerance = 1e-4f;

    static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPose_ComposesParentRotationScaleAndPosition()
    {
        var host = TestScenes.EmptyHost();
        var parent = host.Scene.CreateObject("Parent").transform;
        parent.position = new Vec3(10, 0, 0);
        parent.rotation = Rotation.Euler(0, 90, 0);
        parent.localScale = new Vec3(2, 2, 2);
        var child = host.Scene.CreateObject("Child", parent).transform;
        child.localPosition = new Vec3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned 90 degrees about Y to (2, 0, 0), then
        // moved by the parent's 10 to (12, 0, 0).
        Near(new Vec3(12, 0, 0), child.position);
        Near(Vec3.UnitX, child.forward);
        Near(child.localPosition, parent.InverseTransformPoint(child.position));

        // The child's pose has already been read, so a stale cached value would show here.
        parent.position = Vec3.Zero;
        Near(new Vec3(2, 0, 0), child.position);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_OrLocalValues()
    {
        var host = TestScenes.EmptyHost();
        var parent = host.Scene.CreateObject("Parent").transform;
        parent.position = new Vec3(0, 5, 0);
        var a = host.Scene.CreateObject("A").transform;
        a.position = new Vec3(1, 1, 1);
        var b = host.Scene.CreateObject("B").transform;
        b.position = new Vec3(1, 1, 1);

        a.SetParent(parent);
        b.SetParent(parent, worldPositionStays: false);

        // World y stays 1 for a, so its local y becomes 1 - 5 = -4; b keeps local y 1 and lands at
        // 1 + 5 = 6.
        Near(new Vec3(1, 1, 1), a.position);
        Near(new Vec3(1, -4, 1), a.localPosition);
        Near(new Vec3(1, 6, 1), b.position);
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var host = TestScenes.EmptyHost();
        var root = host.Scene.CreateObject("Root").transform;
        var leaf = host.Scene.CreateObject("Leaf", root).transform;
        // Accepting this would close a loop, and a walk up the parents would not end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
    }

    [Fact]
    public void NaN_IsRefusedAtTheCall()
    {
        var host = TestScenes.EmptyHost();
        var t = host.Scene.CreateObject("T").transform;
        Assert.Throws<ArgumentException>(() => { t.position = new Vec3(float.NaN, 0, 0); });
        Assert.Throws<ArgumentException>(() => { t.localRotation = new Quat(float.NaN, 0, 0, 1); });
        // A refused write must leave the old value in place.
        Assert.Equal(Vec3.Zero, t.position);
    }

    [Fact]
    public void Version_ChangesWithTheWorldPoseThroughAncestors_AndHoldsWhileNothingMoves()
    {
        var host = TestScenes.EmptyHost();
        var parent = host.Scene.CreateObject("Parent").transform;
        var child = host.Scene.CreateObject("Child", parent).transform;
        var other = host.Scene.CreateObject("Other").transform;
        // The pose is read before the version is recorded, so set-up changes are not still waiting
        // to be counted.
        _ = child.position;
        var seen = child.Version;

        other.position = Vec3.One;
        _ = child.rotation;
        Assert.Equal(seen, child.Version);

        // Two changes before the next read still count as a change.
        parent.position = new Vec3(1, 0, 0);
        parent.localScale = new Vec3(2, 2, 2);
        Assert.NotEqual(seen, child.Version);

        _ = child.position;
        seen = child.Version;
        // This form of SetParent keeps the world position, yet the version must still change.
        child.SetParent(other);
        Assert.NotEqual(seen, child.Version);
    }
}
