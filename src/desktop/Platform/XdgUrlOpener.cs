using System.ComponentModel;
using System.Diagnostics;
using Nightbreach.Core.Platform;

namespace Nightbreach.Desktop.Platform;

/// <summary>Opens addresses with the desktop's opener, xdg-open, passing the address as its one argument; no shell is involved.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    /// <inheritdoc/>
    public bool Open(Uri address)
    {
        // The host checks addresses already; checking again keeps this opener safe on its own.
        if (!UrlPolicy.TryAccept(address.OriginalString, out var accepted, out _)) return false;
        try
        {
            using var process = Process.Start(StartInfo(accepted));
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>How xdg-open is started for <paramref name="address"/>.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
