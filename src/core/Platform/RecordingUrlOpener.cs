namespace Nightbreach.Core.Platform;

/// <summary>The opener of hosts without a desktop: keeps every address it was asked to open and opens none.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<Uri> opened = new();

    /// <summary>The addresses handed over, in order.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    /// <inheritdoc/>
    public bool Open(Uri address)
    {
        opened.Add(address);
        return true;
    }
}
