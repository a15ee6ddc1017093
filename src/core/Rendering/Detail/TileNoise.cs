namespace Nightbreach.Core.Rendering;

/// <summary>
/// Value noise that wraps round a square tile, so a detail texture repeats without a seam. Seeded per use;
/// the same seed gives the same texture on every run and machine.
/// </summary>
internal readonly struct TileNoise(int seed)
{
    /// <summary>A hash of a lattice point to 0..1.</summary>
    public float Lattice(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise 0..1 at (<paramref name="u"/>, <paramref name="v"/>) in tiles, with <paramref name="cells"/> lattice cells across the tile (and <paramref name="cellsV"/> down it, default the same).</summary>
    public float Smooth(float u, float v, int cells, int cellsV = 0)
    {
        if (cellsV <= 0) cellsV = cells;
        var x = u * cells;
        var y = v * cellsV;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var (x1, y1) = (Wrap(x0 + 1, cells), Wrap(y0 + 1, cellsV));
        (x0, y0) = (Wrap(x0, cells), Wrap(y0, cellsV));
        var top = Lattice(x0, y0) + (Lattice(x1, y0) - Lattice(x0, y0)) * fx;
        var bottom = Lattice(x0, y1) + (Lattice(x1, y1) - Lattice(x0, y1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Octaves of <see cref="Smooth"/>, each twice as fine and half as strong, scaled back to 0..1.</summary>
    public float Fractal(float u, float v, int cells, int octaves)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += new TileNoise(seed + o * 31).Smooth(u, v, cells << o) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    static float Fade(float t) => t * t * (3f - 2f * t);
}
