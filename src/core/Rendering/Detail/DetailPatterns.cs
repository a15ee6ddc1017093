namespace Nightbreach.Core.Rendering;

/// <summary>
/// The patterns of the detail textures, as functions of a point on the tile (0..1 each way, wrapping):
/// a shade factor about 1 and a shine factor. Marks are sized for the tile's 2 m.
/// </summary>
internal static class DetailPatterns
{
    public static (float Shade, float Shine) At(SurfaceDetail detail, float u, float v) => detail switch
    {
        SurfaceDetail.Concrete => Concrete(u, v),
        SurfaceDetail.Plaster => (1f + 0.2f * (Noise(1).Fractal(u, v, 3, 3) - 0.5f) + Grain(2, u, v, 0.08f), 0.7f),
        SurfaceDetail.Metal => Metal(u, v),
        SurfaceDetail.Corrugated => Corrugated(u, v),
        SurfaceDetail.Painted => Painted(u, v),
        SurfaceDetail.Wood => Wood(u, v),
        SurfaceDetail.Cardboard => (1f + 0.12f * (Noise(7).Smooth(u, v, 128, 8) - 0.5f) + Grain(8, u, v, 0.05f), 0.3f),
        SurfaceDetail.Brick => Brick(u, v),
        SurfaceDetail.Tile => Tile(u, v),
        SurfaceDetail.Carpet => (1f + Grain(13, u, v, 0.22f) + 0.08f * (Noise(14).Fractal(u, v, 4, 2) - 0.5f), 0.1f),
        SurfaceDetail.Asphalt => Asphalt(u, v),
        SurfaceDetail.Fabric => Fabric(u, v),
        SurfaceDetail.Grass => (0.85f + 0.3f * Noise(19).Fractal(u, v, 16, 3) + Grain(20, u, v, 0.1f), 0.15f),
        SurfaceDetail.Glass => (1f, 1f - 0.35f * Noise(21).Fractal(u, v, 4, 3)),
        _ => (1f, 1f),
    };

    static TileNoise Noise(int seed) => new(seed);

    // Texel-sized speckle, ±amount/2.
    static float Grain(int seed, float u, float v, float amount) => amount * (Noise(seed).Smooth(u, v, 256) - 0.5f);

    // Cloudy patches a metre across, fine grit and a few dark pores.
    static (float, float) Concrete(float u, float v)
    {
        var cloud = Noise(3).Fractal(u, v, 2, 4);
        var pores = Noise(4).Smooth(u, v, 96) > 0.86f ? -0.14f : 0f;
        return (0.84f + 0.3f * cloud + Grain(5, u, v, 0.12f) + pores, 0.5f);
    }

    // Brushed along the tile's U, with faint blotches of handling.
    static (float, float) Metal(float u, float v)
    {
        var streaks = Noise(6).Smooth(u, v, 4, 256) - 0.5f;
        var blotch = Noise(9).Fractal(u, v, 2, 3) - 0.5f;
        return (1f + 0.12f * streaks + 0.1f * blotch, 1.6f + 0.3f * blotch);
    }

    // Ridges 12.5 cm apart, lit and shaded as the corrugation turns, with streaks of weather down them.
    static (float, float) Corrugated(float u, float v)
    {
        var ridge = MathF.Sin(u * 16f * 2f * MathF.PI);
        var weather = Noise(10).Smooth(u, v, 32, 2) - 0.5f;
        return (1f + 0.14f * ridge + 0.1f * weather, 1.2f + 0.3f * ridge);
    }

    // An even coat with faint runs; here and there a small chip down to darker metal.
    static (float, float) Painted(float u, float v)
    {
        var coat = Noise(11).Fractal(u, v, 4, 3) - 0.5f;
        var runs = Noise(31).Smooth(u, v, 64, 4) - 0.5f;
        var wear = Noise(12).Fractal(u, v, 32, 2);
        var chip = wear > 0.8f ? -0.16f : 0f;
        coat += 0.5f * runs;
        return (1f + 0.06f * coat + chip + Grain(15, u, v, 0.03f), chip < 0f ? 0.6f : 1.1f);
    }

    // Boards 25 cm wide along U, each its own tone, with wavy grain and a dark seam between boards.
    static (float, float) Wood(float u, float v)
    {
        const int boards = 8;
        var board = (int)MathF.Floor(v * boards);
        var across = v * boards - board;
        var tone = Noise(16).Lattice(board % boards, 0) - 0.5f;
        var warp = Noise(17).Smooth(u, v, 4, 16) * 6f;
        var grain = MathF.Sin((across * 9f + warp + (board % boards) * 1.7f) * 2f * MathF.PI);
        var seam = across < 0.03f || across > 0.97f ? -0.35f : 0f;
        return (1f + 0.16f * tone + 0.07f * grain + seam + Grain(18, u, v, 0.04f), 0.6f);
    }

    // A running bond of bricks 25 × 8 cm in 1.5 cm mortar, each brick its own tone.
    static (float, float) Brick(float u, float v)
    {
        const int rows = 24;
        const int columns = 8;
        var row = (int)MathF.Floor(v * rows);
        var shifted = u * columns + (row % 2) * 0.5f;
        var column = (int)MathF.Floor(shifted);
        var (fu, fv) = (shifted - column, v * rows - row);
        var mortar = fu < 0.06f || fv < 0.18f;
        var tone = Noise(22).Lattice(column % columns, row % rows) - 0.5f;
        return mortar ? (1.25f + Grain(23, u, v, 0.1f), 0.3f) : (1f + 0.22f * tone + Grain(24, u, v, 0.12f), 0.4f);
    }

    // Tiles 25 cm square in thin grout, each a shade apart, glossy.
    static (float, float) Tile(float u, float v)
    {
        const int tiles = 8;
        var (tu, tv) = (u * tiles, v * tiles);
        var (iu, iv) = ((int)MathF.Floor(tu), (int)MathF.Floor(tv));
        var (fu, fv) = (tu - iu, tv - iv);
        var grout = fu < 0.03f || fv < 0.03f;
        var tone = Noise(25).Lattice(iu % tiles, iv % tiles) - 0.5f;
        return grout ? (0.7f, 0.2f) : (1f + 0.08f * tone + Grain(26, u, v, 0.02f), 1.6f);
    }

    // Coarse grit with lighter stones, darker patches where it is worn.
    static (float, float) Asphalt(float u, float v)
    {
        var stones = Noise(27).Smooth(u, v, 128) > 0.8f ? 0.2f : 0f;
        return (0.9f + 0.2f * Noise(28).Fractal(u, v, 2, 3) + Grain(29, u, v, 0.2f) + stones, 0.4f);
    }

    // A weave of threads three centimetres a repeat (four texels, the finest the tile holds without
    // flicker) under soft folds.
    static (float, float) Fabric(float u, float v)
    {
        var weave = MathF.Sin(u * 128f * MathF.PI) * MathF.Sin(v * 128f * MathF.PI);
        var folds = Noise(30).Fractal(u, v, 3, 2) - 0.5f;
        return (1f + 0.08f * weave + 0.2f * folds, 0.15f);
    }
}
