using QVKit.Theme;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.BattlePass;

/// <summary>The battle pass button's locked picture in one app theme.</summary>
public sealed class BattlePassLockedButtonIcon
{
    public ThemeType Theme { get; set; }

    public IconKind Icon { get; set; } = IconKind.Lock;
}
