using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class ShadowFitTests
{
    const float FieldOfView = 60f;
    const float Aspect = 16f / 9f;
    const float Distance = 35f;
    static readonly Vec3 Sun = Vec3.Normalize(new Vec3(0.3f, -1f, 0.4f));

    static Matrix4x4 Fit(Vec3 eye, Vec3 forward, ref ShadowAnchor? anchor) =>
        ShadowFit.Compute(eye, forward, FieldOfView, Aspect, Distance, Sun, ref anchor);

    static Vec3 Forward(float yawDegrees) => Vec3.Transform(Vec3.UnitZ, Rotation.Euler(new Vec3(0f, yawDegrees, 0f)));

    [Fact]
    public void Compute_ViewSwaysAcrossAGridLine_BoxStaysPut()
    {
        ShadowAnchor? anchor = null;
        var first = Fit(Vec3.Zero, Forward(0f), ref anchor);
        var changes = 0;
        var last = first;
        // A shot's kick and small turns, to and fro, round a pose.
        for (var i = 0; i < 200; i++)
        {
            var matrix = Fit(new Vec3(0.2f * MathF.Sin(i * 0.7f), 0f, 0.2f * MathF.Cos(i * 0.3f)), Forward(8f * MathF.Sin(i * 0.45f)), ref anchor);
            if (matrix != last) changes++;
            last = matrix;
        }

        Assert.Equal(0, changes);
    }

    [Fact]
    public void Compute_CameraWalksAndTurns_BoxAlwaysHoldsTheViewAndMovesOnlyNowAndThen()
    {
        ShadowAnchor? anchor = null;
        var random = new Random(3);
        var eye = Vec3.Zero;
        var yaw = 0f;
        var changes = 0;
        Matrix4x4? last = null;
        for (var i = 0; i < 2000; i++)
        {
            yaw += (float)(random.NextDouble() - 0.45) * 10f;
            eye += Forward(yaw) * 0.07f;
            var forward = Forward(yaw);
            var matrix = Fit(eye, forward, ref anchor);
            if (last is { } previous && previous != matrix) changes++;
            last = matrix;
            // The sphere round the view's first stretch (radius 45 here) lies inside the box: its centre sits
            // at least that far from each side, the box's half width being 57.
            var clip = Vector4.Transform(new Vector4(eye + forward * (Distance * 0.5f), 1f), matrix);
            Assert.InRange(MathF.Abs(clip.X), 0f, 1f - 45f / 57f + 1e-4f);
            Assert.InRange(MathF.Abs(clip.Y), 0f, 1f - 45f / 57f + 1e-4f);
        }

        // 140 m walked with turns: the box moved, but rarely (put on the grid point nearest the view every
        // frame, it moved some 170 times).
        Assert.InRange(changes, 1, 40);
    }
}
