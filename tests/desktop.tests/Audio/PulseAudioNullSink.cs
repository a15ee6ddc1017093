using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nightbreach.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server with one null sink, for hearing what the game plays without a sound card.
/// It runs in the foreground as our own child with its own socket and state folder, so it never meets a
/// server the machine already has, and disposing it stops exactly what it started.
/// </summary>
public sealed class PulseAudioNullSink : IDisposable
{
    const string SinkName = "nightbreach_test";
    const int SigInt = 2;

    readonly string folder;
    readonly Process server;
    readonly List<Process> recorders = new();

    PulseAudioNullSink(string folder, Process server)
    {
        this.folder = folder;
        this.server = server;
    }

    /// <summary>The value of PULSE_SERVER that sends a client's sound to this server.</summary>
    public string Address => $"unix:{Path.Combine(folder, "native")}";

    /// <summary>Why no server can be started here, or null when the tools are installed.</summary>
    public static string? Unavailable()
    {
        foreach (var tool in new[] { "pulseaudio", "parec" })
            if (FindOnPath(tool) is null) return $"'{tool}' is not installed (apt-get install pulseaudio pulseaudio-utils)";
        return null;
    }

    /// <summary>Starts the server and waits until clients can connect.</summary>
    /// <exception cref="InvalidOperationException">It did not come up within 15 s; the message holds its log.</exception>
    public static PulseAudioNullSink Start()
    {
        var folder = Directory.CreateTempSubdirectory("nightbreach-pulse-").FullName;
        var socket = Path.Combine(folder, "native");
        var info = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "-n", "--daemonize=no", "--system=false", "--use-pid-file=no", "--exit-idle-time=-1", "--disable-shm=yes",
            "-L", $"module-null-sink sink_name={SinkName}",
            "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
        }) info.ArgumentList.Add(argument);
        info.Environment["PULSE_RUNTIME_PATH"] = folder;
        info.Environment["PULSE_STATE_PATH"] = folder;
        // Without a display the server does not try to start a D-Bus session of its own.
        info.Environment.Remove("DISPLAY");
        var log = new System.Text.StringBuilder();
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var sink = new PulseAudioNullSink(folder, server);
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(15))
            {
                sink.Dispose();
                lock (log) throw new InvalidOperationException($"PulseAudio did not start: {log}");
            }
            Thread.Sleep(50);
        }
        return sink;
    }

    /// <summary>Starts recording the sink's monitor into a WAV file at <paramref name="path"/>; stop it with <see cref="StopRecording"/>.</summary>
    public Process Record(string path)
    {
        var info = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in new[] { "-d", $"{SinkName}.monitor", "--file-format=wav", "--rate=44100", "--channels=2", "--format=s16le", path })
            info.ArgumentList.Add(argument);
        info.Environment["PULSE_SERVER"] = Address;
        var recorder = Process.Start(info)!;
        recorders.Add(recorder);
        return recorder;
    }

    /// <summary>
    /// Stops <paramref name="recorder"/> with an interrupt, the way that lets it write out what it holds
    /// (a terminate signal loses the tail), and waits for it.
    /// </summary>
    public static void StopRecording(Process recorder)
    {
        if (recorder.HasExited) return;
        kill(recorder.Id, SigInt);
        if (!recorder.WaitForExit(10_000)) recorder.Kill();
        recorder.WaitForExit();
    }

    /// <summary>Stops the recorders and the server and removes the server's folder.</summary>
    public void Dispose()
    {
        foreach (var recorder in recorders) StopRecording(recorder);
        if (!server.HasExited)
        {
            kill(server.Id, SigInt);
            if (!server.WaitForExit(10_000)) server.Kill();
        }
        server.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    [DllImport("libc")]
    static extern int kill(int pid, int signal);
}
