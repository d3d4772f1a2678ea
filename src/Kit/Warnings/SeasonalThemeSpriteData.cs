using QVKit.UICommon.Icons;
using QVKit.Theme.Seasonal;

namespace QVKit.Warnings;

/// <summary>One icon of a warning: the seasonal theme it belongs to (or, in incremental mode, its place in the list) and the picture.</summary>
public sealed class SeasonalThemeSpriteData
{
    public SeasonalThemeType ThemeType { get; set; }

    public IconKind Sprite { get; set; } = IconKind.Heart;
}
