using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nightbreach.Core.Logging;
using Raylib_cs;

namespace Nightbreach.Desktop.Input;

/// <summary>
/// Counts the mouse presses of each frame, so a click that goes down and up between two frames (a
/// touchpad tap does) still reaches the game: raylib only keeps each button's state, and its events
/// for the mouse are not exposed. The window library's own mouse callback is taken over through its
/// internal functions, found in raylib's symbol table, and every event is passed on to raylib.
/// </summary>
/// <remarks>
/// Process-wide, like the window it hooks. When the symbols are missing (a stripped build) it stays
/// off and says so once; the mouse then works as before, only sub-frame clicks are missed.
/// </remarks>
internal static unsafe class MouseButtonTaps
{
    const int Press = 1;
    const string Library = "libraylib.so";

    static readonly int[] presses = new int[8];
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>Takes over the mouse callback of the open window; call after each window opened.</summary>
    public static void Install(GameLog log)
    {
        if (!TryInstall(out var problem)) log.Log($"Mouse clicks shorter than a frame may be missed ({problem}).");
    }

    /// <summary>The presses of <paramref name="button"/> (0 left, 1 right, 2 middle) since the last call.</summary>
    public static int TakePresses(int button)
    {
        var count = presses[button];
        presses[button] = 0;
        return count;
    }

    static bool TryInstall(out string problem)
    {
        problem = "";
        var path = LoadedLibraryPath();
        if (path is null)
        {
            problem = $"{Library} is not among the loaded libraries";
            return false;
        }
        Dictionary<string, ulong> symbols;
        try
        {
            symbols = Platform.ElfSymbols.Find(path, ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
            return false;
        }
        if (symbols.Count != 3)
        {
            problem = $"{path} has no symbol table for the window library";
            return false;
        }

        // The distance of an exported function from its table entry is where the library was loaded.
        var handle = NativeLibrary.Load(path);
        var loadedAt = NativeLibrary.GetExport(handle, "InitWindow") - (nint)symbols["InitWindow"];
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)symbols["glfwGetCurrentContext"]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
        var window = currentContext();
        if (window == 0 || window != (nint)Raylib.GetWindowHandle())
        {
            problem = "the window library's window is not raylib's";
            return false;
        }
        var ours = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        var previous = setCallback(window, ours);
        // Hooking a window twice must not make the hook call itself.
        if (previous != ours) raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        Array.Clear(presses);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < presses.Length) presses[button]++;
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    static string? LoadedLibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/');
                if (at >= 0 && line.EndsWith("/" + Library, StringComparison.Ordinal)) return line[at..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or no /proc: the hook stays off.
        }
        return null;
    }
}
