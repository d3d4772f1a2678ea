using Platform.Links;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Links;

/// <summary>How the kit opens an outside page: through the platform's checked opener, and when the desktop cannot open it, the link popup shows the address instead.</summary>
public static class KitLinks
{
    /// <summary>Opens an https page; false when the address was refused.</summary>
    public static bool OpenPage(string? url) => ExternalLinks.OpenPage(url, ShowAddress);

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
