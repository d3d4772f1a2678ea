using Engine;
using Engine.UI;

namespace QVKit.UICommon;

/// <summary>
/// A layered button coloured from a colour table, whose shadow follows the theme. It subscribes to theme changes while
/// enabled, so a hidden button takes the look it missed when it is next enabled.
/// </summary>
public sealed class BaseButton : Component, Theme.IThemeState
{
    public bool CanApplyTheme { get; set; } = true;

    /// <summary>The button's colour row for the theme shadow; <see cref="SetColor"/> does not change it.</summary>
    public UIColor ButtonColor { get; set; } = UIColor.Green;

    public BaseButtonConfigs? ButtonConfigs { get; set; }

    public Image? ShadowImage { get; set; }

    public VerticalGradient? TopImageGradient { get; set; }

    public Image? TopShine { get; set; }

    public Image? BottomShine { get; set; }

    public Image? ShadowBottom { get; set; }

    public Image? BaseImage { get; set; }

    public Image? IconImage { get; set; }

    public Image? GlowImage { get; set; }

    public List<AdaptiveText> Texts { get; } = [];

    public void ApplyTheme(Theme.ThemeType theme)
    {
        if (KitServices.Theme is not { } system || ShadowImage is null)
        {
            return;
        }
        ShadowImage.Color = system.GetThemeProperty(theme).MainProperties.ButtonThemeConfigs[ButtonColor].ShadowColor;
    }

    /// <summary>Recolours every layer from the row of <paramref name="color"/> and restyles the texts' stroke.</summary>
    public void SetColor(UIColor color)
    {
        if (ButtonConfigs is null)
        {
            return;
        }
        var d = ButtonConfigs[color];
        if (TopImageGradient is not null)
        {
            TopImageGradient.Top = d.TopColor.Top;
            TopImageGradient.Bottom = d.TopColor.Bottom;
        }
        Paint(TopShine, d.ShineTop);
        Paint(BottomShine, d.ShineBottom);
        Paint(ShadowBottom, d.ShadowBottom);
        Paint(BaseImage, d.ShadowColor);
        Paint(IconImage, d.CoinShadowColor);
        Paint(GlowImage, d.GlowColor);
        foreach (var text in Texts)
        {
            text.ApplyFont(d.FontStroke);
        }
    }

    protected override void OnEnable()
    {
        if (!CanApplyTheme || KitServices.Theme is not { } system)
        {
            return;
        }
        if (system.IsThemeSystemEnabled)
        {
            ApplyTheme(system.CurrentTheme);
        }
        system.StateSubscription.Subscribe(this);
    }

    protected override void OnDisable()
    {
        if (CanApplyTheme)
        {
            KitServices.Theme?.StateSubscription.UnSubscribe(this);
        }
    }

    private static void Paint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
