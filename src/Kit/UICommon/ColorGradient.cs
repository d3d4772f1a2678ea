using Engine;

namespace QVKit.UICommon;

/// <summary>A top-to-bottom shade for a button face.</summary>
public sealed class ColorGradient
{
    public Color Top { get; set; } = Color.White;

    public Color Bottom { get; set; } = Color.White;
}
