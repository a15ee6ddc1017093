namespace Nightbreach.Core.UI;

/// <summary>Turns a sprite's shapes into pixels with smooth, anti-aliased edges (coverage from the distance to each edge).</summary>
internal static class SpriteRasterizer
{
    public static byte[] Rasterize(Sprite sprite)
    {
        var size = sprite.size;
        // Walked by index: a shape list's enumerator per pixel was megabytes of garbage per sprite.
        var shapes = sprite.shapes;
        var bytes = new byte[size * size * 4];
        var unitsPerPixel = 1f / size;
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var p = new Vec2((column + 0.5f) * unitsPerPixel, (row + 0.5f) * unitsPerPixel);
                // Premultiplied colour while painting.
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var s = 0; s < shapes.Count; s++)
                {
                    var shape = shapes[s];
                    var coverage = Math.Clamp(0.5f - shape.Distance(p) / unitsPerPixel, 0f, 1f);
                    if (coverage <= 0f) continue;
                    if (shape.cut)
                    {
                        var keep = 1f - coverage;
                        r *= keep; g *= keep; b *= keep; a *= keep;
                        continue;
                    }
                    var c = shape.color;
                    var sa = c.a * coverage;
                    r = c.r * sa + r * (1f - sa);
                    g = c.g * sa + g * (1f - sa);
                    b = c.b * sa + b * (1f - sa);
                    a = sa + a * (1f - sa);
                }
                var index = (row * size + column) * 4;
                if (a <= 0f)
                {
                    // Transparent pixels keep a white colour so filtering at edges does not darken them.
                    bytes[index] = bytes[index + 1] = bytes[index + 2] = 255;
                    continue;
                }
                bytes[index] = ToByte(r / a);
                bytes[index + 1] = ToByte(g / a);
                bytes[index + 2] = ToByte(b / a);
                bytes[index + 3] = ToByte(a);
            }
        }
        return bytes;
    }

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
