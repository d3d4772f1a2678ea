using Engine;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.Buttons;

/// <summary>How a theme dresses one kind of live event: the locked face's picture and the button and purchase colours.</summary>
public sealed class BaseLiveOpsThemeConfigs
{
    public LiveOpsType LiveOpsType { get; set; }

    public IconKind LockedButtonImg { get; set; } = IconKind.Lock;

    public Color ButtonBgColor { get; set; } = Color.FromHex("#5B8DEF");

    public Color PurchaseViewShadowColor { get; set; } = new(0f, 0f, 0f, 0.25f);
}
