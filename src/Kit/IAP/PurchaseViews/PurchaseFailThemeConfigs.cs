using Engine;

namespace QVKit.IAP.PurchaseViews;

/// <summary>The purchase-failed popup in a look: the colour of its warning halo and icon.</summary>
public sealed class PurchaseFailThemeConfigs
{
    public Color HaloColor { get; set; } = Color.FromHex("#E8435A");
}
