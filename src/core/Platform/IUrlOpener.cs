namespace Nightbreach.Core.Platform;

/// <summary>Hands an outside address to the desktop, which shows it in the browser or the matching app.</summary>
/// <remarks>The host checks every address with <see cref="UrlPolicy"/> first; an opener only ever sees absolute http and https addresses.</remarks>
public interface IUrlOpener
{
    /// <summary>Starts opening <paramref name="address"/> without waiting for it; false when it could not be handed over.</summary>
    bool Open(Uri address);
}
