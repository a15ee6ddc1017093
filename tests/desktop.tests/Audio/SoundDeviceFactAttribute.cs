using System.Net.Sockets;

namespace Nightbreach.Desktop.Tests.Audio;

/// <summary>
/// A test that runs the game in a window and listens to it through a private PulseAudio server: skipped,
/// saying why, when there is no X display to reach or (unless <see cref="NeedsSoundServer"/> is cleared)
/// no PulseAudio tools.
/// </summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    /// <summary>Whether the test starts a PulseAudio server of its own; set by default.</summary>
    public bool NeedsSoundServer { get; set; } = true;

    /// <inheritdoc/>
    public override string? Skip
    {
        get => base.Skip ?? WhyNoDisplay() ?? (NeedsSoundServer ? PulseAudioNullSink.Unavailable() : null);
        set => base.Skip = value;
    }

    static string? WhyNoDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display: DISPLAY is not set (run under Xvfb, as .ci/run does).";
        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN; try to connect to it.
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            return null;
        }
        catch (SocketException)
        {
            return $"The display {display} cannot be reached.";
        }
    }
}
