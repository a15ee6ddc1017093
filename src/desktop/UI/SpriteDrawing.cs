using System.Numerics;
using Raylib_cs;

namespace Nightbreach.Desktop.UI;

/// <summary>The two sprite draws raylib has no single call for: nine-piece stretching with scaled borders, and a clockwise radial fill.</summary>
internal static class SpriteDrawing
{
    /// <summary>Draws a sliced sprite: corners keep their (scaled) size, edges stretch one way, the middle both.</summary>
    public static void DrawSliced(Texture2D texture, float size, Vector4 border, float borderScale, Rectangle dest, Color color)
    {
        // Sprite borders are left, bottom, right, top; raylib's rows run top down.
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        var fit = MathF.Min(1f, MathF.Min(dest.Width / MathF.Max((left + right) * borderScale, 1e-3f), dest.Height / MathF.Max((top + bottom) * borderScale, 1e-3f)));
        var scale = borderScale * fit;
        float[] sourceX = { 0f, left, size - right, size };
        float[] sourceY = { 0f, top, size - bottom, size };
        float[] destX = { dest.X, dest.X + left * scale, dest.X + dest.Width - right * scale, dest.X + dest.Width };
        float[] destY = { dest.Y, dest.Y + top * scale, dest.Y + dest.Height - bottom * scale, dest.Y + dest.Height };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = new Rectangle(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                if (target.Width <= 0f || target.Height <= 0f) continue;
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, color);
            }
        }
    }

    /// <summary>Draws the part of a sprite swept clockwise from the top by <paramref name="amount"/> of a full turn.</summary>
    public static void DrawRadial(Texture2D texture, Rectangle dest, float amount, Color color)
    {
        if (amount <= 0f) return;
        const int segments = 48;
        var centre = new Vector2(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f);
        var steps = Math.Max(1, (int)MathF.Ceiling(segments * amount));
        // Beginning another mode starts a draw on raylib's blank texture, so the sprite is bound after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Min(i / (float)segments, amount);
            var b = MathF.Min((i + 1) / (float)segments, amount);
            Vertex(dest, centre);
            Vertex(dest, EdgePoint(dest, centre, b));
            Vertex(dest, EdgePoint(dest, centre, a));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where the ray from the centre at a fraction of a clockwise turn from the top leaves the rectangle.
    static Vector2 EdgePoint(Rectangle dest, Vector2 centre, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var direction = new Vector2(sin, -cos);
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : dest.Width * 0.5f / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : dest.Height * 0.5f / MathF.Abs(direction.Y));
        return centre + direction * reach;
    }

    static void Vertex(Rectangle dest, Vector2 point)
    {
        Rlgl.TexCoord2f((point.X - dest.X) / dest.Width, (point.Y - dest.Y) / dest.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
