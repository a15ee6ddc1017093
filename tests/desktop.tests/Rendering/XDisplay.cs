using System.Net.Sockets;

namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>Finds out whether an X display can be reached, by connecting to it as a client would.</summary>
internal static class XDisplay
{
    /// <summary>Null when $DISPLAY answers; otherwise why the window tests cannot run.</summary>
    public static string? WhyUnavailable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display: DISPLAY is not set (run the window tests under Xvfb, as .ci/run does).";
        var colon = display.LastIndexOf(':');
        var numberText = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number)) return $"DISPLAY '{display}' is not of the form [host]:number.";
        var host = display[..Math.Max(colon, 0)];
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            else
            {
                using var client = new TcpClient();
                client.Connect(host, 6000 + number);
            }
            return null;
        }
        catch (SocketException e)
        {
            return $"The display {display} cannot be reached: {e.Message}.";
        }
    }
}
