namespace Nightbreach.Core.Rendering;

/// <summary>Smooth two-dimensional gradient noise in 0..1, the same for every host and run.</summary>
public static class PerlinNoise
{
    static readonly byte[] permutation = MakePermutation();

    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>); it changes smoothly, about once per unit.</summary>
    /// <param name="x">First coordinate.</param>
    /// <param name="y">Second coordinate.</param>
    /// <returns>A value in 0..1, 0.5 on average.</returns>
    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        float u = Fade(fx), v = Fade(fy);
        int a = Hash(xi, yi), b = Hash(xi + 1, yi), c = Hash(xi, yi + 1), d = Hash(xi + 1, yi + 1);
        var top = Lerp(Gradient(a, fx, fy), Gradient(b, fx - 1f, fy), u);
        var bottom = Lerp(Gradient(c, fx, fy - 1f), Gradient(d, fx - 1f, fy - 1f), u);
        // With these gradients the noise stays within ±1; map that onto 0..1.
        return Math.Clamp(0.5f + Lerp(top, bottom, v) * 0.5f, 0f, 1f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static int Hash(int x, int y) => permutation[(permutation[x & 255] + y) & 255];

    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    static byte[] MakePermutation()
    {
        // A fixed shuffle of 0..255 (a small linear congruential generator), so the noise never varies.
        var table = new byte[256];
        for (var i = 0; i < 256; i++) table[i] = (byte)i;
        uint state = 2_654_435_761;
        for (var i = 255; i > 0; i--)
        {
            state = state * 1_664_525 + 1_013_904_223;
            var j = (int)(state >> 8) % (i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
