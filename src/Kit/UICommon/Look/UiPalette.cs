using Engine;

namespace QVKit.UICommon.Look;

/// <summary>The fixed colours of the kit's frames that do not change with the theme.</summary>
public static class UiPalette
{
    public static readonly Color RibbonTop = Color.FromHex("#FFB347");
    public static readonly Color RibbonBottom = Color.FromHex("#FF7B2C");
    public static readonly Color RibbonFold = Color.FromHex("#C8551C");
    public static readonly Color RibbonText = Color.White;
    public static readonly Color CloseTop = Color.FromHex("#FF7A7A");
    public static readonly Color CloseBottom = Color.FromHex("#E8434B");
    public static readonly Color CloseEdge = Color.FromHex("#B02A35");
    /// <summary>The dark ink of texts on the white popup cards.</summary>
    public static readonly Color Ink = Color.FromHex("#3B3F66");
    public static readonly Color Backdrop = Color.FromHex("#1B1D3A");
    public static readonly Color ToastBody = new(0.11f, 0.12f, 0.25f, 0.88f);
}
