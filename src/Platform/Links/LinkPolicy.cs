namespace Platform.Links;

/// <summary>Which outside addresses the game opens: https pages, and mailto for support; nothing else.</summary>
public static class LinkPolicy
{
    public static bool TryAccept(string? text, bool allowMail, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }
        var accepted = uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host)
            || allowMail && uri.Scheme == Uri.UriSchemeMailto;
        if (accepted)
        {
            address = uri;
        }
        return accepted;
    }
}
