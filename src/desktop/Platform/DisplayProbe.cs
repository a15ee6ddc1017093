using System.Runtime.InteropServices;

namespace Nightbreach.Desktop.Platform;

/// <summary>
/// Checks, before raylib creates the window, that an X display with OpenGL answers, and measures
/// its screen. The window library draws through X11 only, and when it cannot open the display it
/// brings the process down (a segmentation fault) instead of failing: so the game asks first, the
/// way it would, and turns every "no" into one sentence.
/// </summary>
internal static partial class DisplayProbe
{
    // A display on another machine that does not answer would block the start until TCP gives up.
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The size of the default screen of $DISPLAY, in pixels.</summary>
    /// <exception cref="InvalidOperationException">No usable X display; the message says why and what to do.</exception>
    public static (int Width, int Height) ScreenSize()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            throw new InvalidOperationException(wayland
                ? "No X display to open a window on: DISPLAY is not set, and the game draws through X11 (under Wayland it needs XWayland). Set DISPLAY, or use --headless to run without a window."
                : "No display to open a window on (DISPLAY is not set); use --headless to run without one.");
        }

        var probe = Task.Run(() => Probe(name));
        if (!((IAsyncResult)probe).AsyncWaitHandle.WaitOne(AnswerTimeout))
            throw new InvalidOperationException($"The X display '{name}' (DISPLAY) does not answer. Check DISPLAY, or use --headless to run without a window.");
        return probe.GetAwaiter().GetResult();
    }

    static (int Width, int Height) Probe(string name)
    {
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("The X11 library (libX11.so.6) is not installed, so no window can be opened; use --headless to run without one.");
        }
        if (display == 0)
            throw new InvalidOperationException($"Cannot open the X display '{name}' (DISPLAY): no X server answers there, or it refuses this user. Start one or fix DISPLAY, or use --headless to run without a window.");
        try
        {
            if (!HasOpenGl(display))
                throw new InvalidOperationException($"The X display '{name}' has no OpenGL (GLX) support, which the game needs to draw. Use a display with OpenGL (Mesa under Xvfb works), or --headless.");
            var screen = XDefaultScreen(display);
            return (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static bool HasOpenGl(nint display)
    {
        try
        {
            return glXQueryExtension(display, out _, out _) != 0;
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("The OpenGL library (libGL.so.1) is not installed, so the game cannot draw; install Mesa, or use --headless.");
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
