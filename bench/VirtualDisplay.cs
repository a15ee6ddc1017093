using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nightbreach.Bench;

/// <summary>An Xvfb display started for the window benchmark when none is set, stopped when disposed.</summary>
sealed partial class VirtualDisplay : IDisposable
{
    // The window library reads the C environment, which Environment.SetEnvironmentVariable does not touch.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnvironment(string name);

    // SIGTERM lets Xvfb remove its lock file and socket; a killed server leaves them and uses up the display numbers.
    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int processId, int signal);

    const int SigTerm = 15;

    readonly Process? server;

    VirtualDisplay(Process? server) => this.server = server;

    /// <summary>Uses DISPLAY when set; otherwise starts Xvfb on a free display number and points DISPLAY at it.</summary>
    public static VirtualDisplay Ensure(int width, int height)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new VirtualDisplay(null);
        for (var number = 150; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 {width}x{height}x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }) ?? throw new InvalidOperationException("Xvfb did not start.");
            var deadline = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            if (server.HasExited) continue;
            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            SetNativeEnvironment("DISPLAY", $":{number}", 1);
            return new VirtualDisplay(server);
        }
        throw new InvalidOperationException("No free display number for Xvfb between :150 and :199.");
    }

    public void Dispose()
    {
        if (server is null || server.HasExited) return;
        Signal(server.Id, SigTerm);
        if (!server.WaitForExit(TimeSpan.FromSeconds(5))) server.Kill();
        server.WaitForExit();
        Environment.SetEnvironmentVariable("DISPLAY", null);
        UnsetNativeEnvironment("DISPLAY");
    }
}
