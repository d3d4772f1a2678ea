using Engine.Logging;

namespace Platform.Links;

/// <summary>The one way the game opens an outside address: checked by <see cref="LinkPolicy"/>, then the installed opener.</summary>
public static class ExternalLinks
{
    /// <summary>The runtime's opener, as its host installed it (<see cref="PlatformServices"/>).</summary>
    public static IUrlOpener Opener => PlatformServices.Current.Links;

    /// <summary>
    /// Opens an https page; anything else is refused with a warning. Returns whether it was handed to the opener; then
    /// exactly one of <paramref name="couldNotOpen"/> and <paramref name="opened"/> runs with the address, by what the
    /// desktop reports.
    /// </summary>
    public static bool OpenPage(string? url, Action<Uri>? couldNotOpen = null, Action<Uri>? opened = null) =>
        Open(url, allowMail: false, couldNotOpen, opened);

    /// <summary>Opens an https page or a mailto address (the support desk's).</summary>
    public static bool OpenPageOrMail(string? url, Action<Uri>? couldNotOpen = null, Action<Uri>? opened = null) =>
        Open(url, allowMail: true, couldNotOpen, opened);

    private static bool Open(string? url, bool allowMail, Action<Uri>? couldNotOpen, Action<Uri>? opened)
    {
        if (!LinkPolicy.TryAccept(url, allowMail, out var address))
        {
            Log.Warning($"[Links] Refused to open '{url}': only https{(allowMail ? " and mailto" : string.Empty)} addresses are opened.");
            return false;
        }
        Opener.Open(address, success => (success ? opened : couldNotOpen)?.Invoke(address));
        return true;
    }
}
