using Platform.Links;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Links;

/// <summary>How the kit opens an outside page: through the platform's checked opener, and when the desktop cannot open it, the link popup shows the address instead.</summary>
public static class KitLinks
{
    /// <summary>
    /// Opens an https page; false when the address was refused. <paramref name="opened"/> runs only once the desktop
    /// reports the page open; when it cannot open it, the link popup shows the address instead.
    /// </summary>
    public static bool OpenPage(string? url, Action? opened = null) => ExternalLinks.OpenPage(url, ShowAddress, _ => opened?.Invoke());

    /// <summary>The link popup with the address to copy.</summary>
    public static void ShowAddress(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.LinkPopupView, address.AbsoluteUri));
        }
    }
}
