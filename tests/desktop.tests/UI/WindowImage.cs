using System.Globalization;
using System.Runtime.InteropServices;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>A rectangle of what a window shows right now, read from the X server with XGetImage.</summary>
internal sealed class WindowImage
{
    const int ZPixmap = 2;

    // Offsets in the XImage structure of a 64-bit libX11: the three colour masks follow bits_per_pixel.
    const int RedMaskOffset = 56;
    const int GreenMaskOffset = 64;
    const int BlueMaskOffset = 72;

    readonly (int R, int G, int B)[] pixels;

    WindowImage(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new (int, int, int)[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at <paramref name="x"/>, <paramref name="y"/> of the rectangle, from its top left, each channel 0 to 255.</summary>
    public (int R, int G, int B) this[int x, int y] => pixels[y * Width + x];

    /// <summary>The rectangle of window <paramref name="windowId"/> (xdotool's decimal id) at <paramref name="left"/>, <paramref name="top"/>.</summary>
    /// <exception cref="InvalidOperationException">The display or the window cannot be read.</exception>
    public static WindowImage Capture(string windowId, int left, int top, int width, int height)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("The X display cannot be opened.");
        try
        {
            var window = ulong.Parse(windowId, CultureInfo.InvariantCulture);
            var image = XGetImage(display, window, left, top, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero) throw new InvalidOperationException($"Window {windowId} cannot be read.");
            try
            {
                var masks = (Mask(image, RedMaskOffset), Mask(image, GreenMaskOffset), Mask(image, BlueMaskOffset));
                var result = new WindowImage(width, height);
                for (var y = 0; y < height; y++)
                    for (var x = 0; x < width; x++)
                    {
                        var pixel = XGetPixel(image, x, y);
                        result.pixels[y * width + x] = (Channel(pixel, masks.Item1), Channel(pixel, masks.Item2), Channel(pixel, masks.Item3));
                    }
                return result;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static ulong Mask(IntPtr image, int offset) => (ulong)Marshal.ReadInt64(image, offset);

    static int Channel(ulong pixel, ulong mask)
    {
        if (mask == 0) return 0;
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        return (int)((pixel & mask) >> shift) * 255 / (int)(mask >> shift);
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    static extern int XDestroyImage(IntPtr image);
}
