/*
 * Emits one quad for each pair of neighbouring line points through rlgl's immediate-mode calls.
 * Draw interpolates width and colour by point index, and Segment turns the quad towards the eye.
 * Vertices are in world space, so the camera's matrices must already be set.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Draws line renderers as bands that face the camera, at least a pixel wide at any distance.</summary>
internal static class LineDrawer
{
    public static void Draw(RenderView view, int renderHeight)
    {
        if (view.Lines.Count == 0) return;
        // World size of one pixel at distance 1.
        var pixel = 2f / (view.Projection.M22 * Math.Max(renderHeight, 1));
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        for (var l = 0; l < view.Lines.Count; l++)
        {
            var line = view.Lines[l];
            var count = line.positionCount;
            // Lines of fewer than two points are skipped here, which also keeps count - 1 from
            // being zero below.
            for (var i = 0; i + 1 < count; i++)
            {
                float t0 = (float)i / (count - 1), t1 = (float)(i + 1) / (count - 1);
                Segment(view.Position, pixel, line.GetWorldPosition(i), line.GetWorldPosition(i + 1),
                    Width(line, t0), Width(line, t1), Rgba.Lerp(line.startColor, line.endColor, t0), Rgba.Lerp(line.startColor, line.endColor, t1));
            }
        }
        Rlgl.End();
        // Flushes the batched quads while culling is still off; restoring it first would apply it
        // to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static float Width(LineRenderer line, float t) => line.startWidth + (line.endWidth - line.startWidth) * t;

    static void Segment(Vec3 eye, float pixel, Vec3 a, Vec3 b, float widthA, float widthB, Rgba colorA, Rgba colorB)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-12f) return;
        var side = Vec3.Cross(along, eye - (a + b) * 0.5f);
        // The eye lies on the segment's own line, so no sideways direction exists to normalise.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vec3.Normalize(side);
        // With pixel 0.002 and the eye 50 away, the width is at least 0.1.
        var halfA = side * 0.5f * MathF.Max(widthA, pixel * Vec3.Distance(eye, a));
        var halfB = side * 0.5f * MathF.Max(widthB, pixel * Vec3.Distance(eye, b));
        Vertex(a - halfA, colorA);
        Vertex(a + halfA, colorA);
        Vertex(b + halfB, colorB);
        Vertex(b - halfB, colorB);
    }

    static void Vertex(Vec3 p, Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
