using Nightbreach.Core.Hosting;
using Nightbreach.Core.Rendering;
using Nightbreach.Desktop.Demos;

namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>The lit demo's screenshot, taken once for every test that compares with it, and where its landmarks appear.</summary>
public sealed class DemoShots
{
    public const int Width = 640;
    public const int Height = 360;

    readonly Lazy<PngImage> lit = new(() => GameProcess.Screenshot("lit").Image);
    readonly Lazy<Camera> camera = new(() =>
    {
        var host = new HeadlessHost();
        host.Host.Screen.SetWindowSize(Width, Height);
        host.Load(DemoScenes.All["lit"]);
        return Camera.FindMain(host.Scene)!;
    });

    internal PngImage Lit => lit.Value;

    /// <summary>The pixel (from the top left) where the demo's camera shows <paramref name="world"/>.</summary>
    internal (int X, int Y) PixelOf(Vec3 world)
    {
        var p = camera.Value.WorldToViewportPoint(world);
        return ((int)MathF.Round(p.X * Width), (int)MathF.Round((1f - p.Y) * Height));
    }

    /// <summary>The mean colour of the 7 × 7 pixels round where <paramref name="world"/> appears.</summary>
    internal static (double R, double G, double B, double Luminance) Patch(PngImage image, (int X, int Y) centre)
    {
        double r = 0, g = 0, b = 0, l = 0;
        var n = 0;
        for (var y = centre.Y - 3; y <= centre.Y + 3; y++)
            for (var x = centre.X - 3; x <= centre.X + 3; x++)
            {
                var c = image[x, y];
                r += c.R;
                g += c.G;
                b += c.B;
                l += image.Luminance(x, y);
                n++;
            }
        return (r / n, g / n, b / n, l / n);
    }

    /// <summary>The mean, over every pixel, of the largest channel difference between two images of the same size.</summary>
    internal static double MeanDifference(PngImage a, PngImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double total = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (ar, ag, ab) = a[x, y];
                var (br, bg, bb) = b[x, y];
                total += Math.Max(Math.Abs(ar - br), Math.Max(Math.Abs(ag - bg), Math.Abs(ab - bb)));
            }
        return total / (a.Width * a.Height);
    }
}
