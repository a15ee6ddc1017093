namespace Nightbreach.Game.Frontend;

/// <summary>
/// The pixels of a map picture while it is painted: a square over a <see cref="MapCut"/>'s played
/// area, x to the right and z up, filled with convex shapes and discs given in metres, each with a
/// thin dark edge.
/// </summary>
internal sealed class PlanCanvas
{
    const float EdgePixels = 1.6f;
    const float EdgeShade = 0.45f;

    readonly int size;
    readonly float[] rgb;
    readonly Vec2 origin;
    readonly float pixelsPerMetre;

    public PlanCanvas(int size, MapCut cut, float padding, Rgba ground)
    {
        this.size = size;
        rgb = new float[size * size * 3];
        for (var i = 0; i < size * size; i++)
        {
            rgb[i * 3] = ground.r;
            rgb[i * 3 + 1] = ground.g;
            rgb[i * 3 + 2] = ground.b;
        }
        var side = MathF.Max(cut.Size.X, cut.Size.Y) * (1f + 2f * padding);
        pixelsPerMetre = size / side;
        origin = (cut.Min + cut.Max) / 2f - new Vec2(side / 2f);
    }

    /// <summary>Fills the convex polygon <paramref name="points"/> (metres, either winding).</summary>
    public void FillConvex(IReadOnlyList<Vec2> points, Rgba color)
    {
        if (points.Count < 3) return;
        var pixels = new Vec2[points.Count];
        for (var i = 0; i < points.Count; i++) pixels[i] = ToPixels(points[i]);
        var sign = Area(pixels) >= 0f ? 1f : -1f;
        var (x0, y0, x1, y1) = Bounds(pixels);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vec2(x + 0.5f, y + 0.5f);
                var inside = float.MaxValue;
                for (int i = 0, j = pixels.Length - 1; i < pixels.Length; j = i++)
                    inside = MathF.Min(inside, sign * EdgeDistance(pixels[j], pixels[i], p));
                if (inside >= 0f) Paint(x, y, color, inside < EdgePixels);
            }
        }
    }

    /// <summary>Fills a disc of <paramref name="radius"/> metres about <paramref name="centre"/>.</summary>
    public void FillCircle(Vec2 centre, float radius, Rgba color)
    {
        var middle = ToPixels(centre);
        var r = radius * pixelsPerMetre;
        var (x0, y0, x1, y1) = Bounds([middle - new Vec2(r), middle + new Vec2(r)]);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var inside = r - Vec2.Distance(new Vec2(x + 0.5f, y + 0.5f), middle);
                if (inside >= 0f) Paint(x, y, color, inside < EdgePixels);
            }
        }
    }

    /// <summary>The picture, shrunk by <paramref name="factor"/> on each side by averaging, as opaque bytes.</summary>
    public byte[] Shrink(int factor)
    {
        var shrunk = size / factor;
        var bytes = new byte[shrunk * shrunk * 4];
        for (var y = 0; y < shrunk; y++)
        {
            for (var x = 0; x < shrunk; x++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    var sum = 0f;
                    for (var dy = 0; dy < factor; dy++)
                        for (var dx = 0; dx < factor; dx++)
                            sum += rgb[((y * factor + dy) * size + x * factor + dx) * 3 + channel];
                    bytes[(y * shrunk + x) * 4 + channel] = (byte)MathF.Round(Math.Clamp(sum / (factor * factor), 0f, 1f) * 255f);
                }
                bytes[(y * shrunk + x) * 4 + 3] = 255;
            }
        }
        return bytes;
    }

    // Rows run from the top of the picture, which is the far (+z) side of the map.
    Vec2 ToPixels(Vec2 metres) => new((metres.X - origin.X) * pixelsPerMetre, size - (metres.Y - origin.Y) * pixelsPerMetre);

    void Paint(int x, int y, Rgba color, bool edge)
    {
        var shade = edge ? EdgeShade : 1f;
        var index = (y * size + x) * 3;
        var a = color.a;
        rgb[index] = rgb[index] * (1f - a) + color.r * shade * a;
        rgb[index + 1] = rgb[index + 1] * (1f - a) + color.g * shade * a;
        rgb[index + 2] = rgb[index + 2] * (1f - a) + color.b * shade * a;
    }

    (int X0, int Y0, int X1, int Y1) Bounds(IReadOnlyList<Vec2> pixels)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pixels)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return (Math.Max(0, (int)MathF.Floor(minX)), Math.Max(0, (int)MathF.Floor(minY)), Math.Min(size - 1, (int)MathF.Ceiling(maxX)), Math.Min(size - 1, (int)MathF.Ceiling(maxY)));
    }

    // Positive on the left of a → b.
    static float EdgeDistance(Vec2 a, Vec2 b, Vec2 p)
    {
        var edge = b - a;
        var length = edge.Length();
        return length <= 1e-6f ? float.MaxValue : ((edge.X * (p.Y - a.Y)) - (edge.Y * (p.X - a.X))) / length;
    }

    static float Area(Vec2[] points)
    {
        var area = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++) area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return area;
    }
}
