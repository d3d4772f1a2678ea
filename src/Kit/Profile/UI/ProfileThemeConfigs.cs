using Engine;
using Engine.UI;
using QVKit.ResourceAssets;
using QVKit.Typography;

namespace QVKit.Profile.UI;

/// <summary>
/// A theme's look of the profile's edit view and name popups. The sprites left empty keep the drawn shapes; the two
/// cell base colours stand in for the base sprites of the drawn cells.
/// </summary>
public sealed class ProfileThemeConfigs
{
    public Color NameFieldCaretColor { get; set; } = Color.FromHex("#5B8DEF");

    public Color ProfileBorderColor { get; set; } = Color.FromHex("#9DB0EE");

    public Color ProfilePanelButtonsShadowColor { get; set; } = Color.FromHex("#C5CDEB");

    public Color ProfilePanelButtonsBaseColor { get; set; } = Color.FromHex("#E3E8F8");

    public Color ProfilePanelTabButtonBaseColor { get; set; } = Color.FromHex("#B9C3E6");

    public Color ProfilePanelBaseColor { get; set; } = Color.FromHex("#EEF2FC");

    public Color ProfileNameAreaBaseColor { get; set; } = Color.FromHex("#C9D6F5");

    public Color ProfilePanelTopColor { get; set; } = Color.FromHex("#F4F7FF");

    public Color ProfilePanelShineColor { get; set; } = new(1f, 1f, 1f, 0.75f);

    public FontStroke UnselectedFontStroke { get; set; } = FontStroke.GreyStroke;

    public ResourcesSprite ProfilePanelButtonTop { get; set; } = new();

    public ResourcesSprite ProfilePanelButtonCurvedTop { get; set; } = new();

    public ResourcesSprite ProfileBase1 { get; set; } = new();

    public ResourcesSprite ProfileBase2 { get; set; } = new();

    /// <summary>The drawn base of an avatar cell (the look of <see cref="ProfileBase1"/>).</summary>
    public Color ProfileBase1Color { get; set; } = Color.White;

    /// <summary>The drawn base of a frame or badge cell and of every lock (the look of <see cref="ProfileBase2"/>).</summary>
    public Color ProfileBase2Color { get; set; } = Color.FromHex("#98A6DE");

    public float ProfilePanelTopOpacity { get; set; } = 255f;

    /// <summary>The alpha of a closed category's backdrop, on a 0 to 255 scale.</summary>
    public float ProfileComingSoonBaseOpacity { get; set; } = 150f;

    public float ProfileNameAreaOpacity { get; set; } = 255f;
}

/// <summary>Paints the profile's themed images.</summary>
internal static class ProfilePaint
{
    /// <summary>Sets the image's colour; nothing when the template has no such image.</summary>
    public static void Paint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
