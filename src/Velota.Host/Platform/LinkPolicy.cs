namespace Velota.Host.Platform;

/// <summary>Which links the game may hand to the desktop.</summary>
internal static class LinkPolicy
{
    /// <summary>
    /// Accepts absolute http, https and mailto links only: other schemes (file, javascript, custom
    /// handlers) would let game content run or open local things through the desktop opener.
    /// </summary>
    /// <param name="url">The link as given.</param>
    /// <param name="normalised">The link in its escaped absolute form, safe to pass as one argument.</param>
    public static bool TryAccept(string? url, out string normalised)
    {
        normalised = string.Empty;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        var web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (web ? uri.Host.Length == 0 : uri.Scheme != Uri.UriSchemeMailto)
            return false;
        normalised = uri.AbsoluteUri;
        return true;
    }
}
