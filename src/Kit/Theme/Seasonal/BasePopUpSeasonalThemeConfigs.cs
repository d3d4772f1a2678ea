using Engine.Assets;

namespace QVKit.Theme.Seasonal;

/// <summary>What a seasonal theme puts on popup frames: the top decoration's template.</summary>
public sealed class BasePopUpSeasonalThemeConfigs
{
    public Template? TopDecoration { get; set; }
}
