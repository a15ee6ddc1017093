namespace Nightbreach.Core.Platform;

/// <summary>Which outside addresses the game opens: absolute http and https addresses with a host, nothing else.</summary>
/// <remarks>
/// Refusing other schemes keeps an address from running code or opening local files
/// (javascript:, file:, custom handlers). White space and control characters are refused too
/// rather than repaired, so what is opened is exactly what was written.
/// </remarks>
public static class UrlPolicy
{
    /// <summary>True when <paramref name="url"/> may be opened; then <paramref name="address"/> holds it, otherwise <paramref name="reason"/> says why not.</summary>
    public static bool TryAccept(string? url, out Uri address, out string reason)
    {
        address = null!;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "the address contains white space or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "it is not an absolute address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses are opened, not {parsed.Scheme}:";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address names no host";
            return false;
        }
        address = parsed;
        reason = "";
        return true;
    }
}
