/*
 * Dresses a button's images in the colours and sprites of a theme. On enable it applies the
 * current theme and then subscribes to the theme system, which hands it over as an IThemeState; on
 * disable it unsubscribes. Without a theme system these steps do nothing and the images stay as
 * they are.
 */
using Engine;
using Engine.UI;
using QVKit.ResourceAssets;
using QVKit.Theme;

namespace QVKit.UICommon;

/// <summary>The themed round counter buttons of the home screen; derived buttons may restyle more.</summary>
public class CounterButton : Component, IThemeState
{
    /// <summary>When set, only the counter and the outer ring follow the theme.</summary>
    public bool CanUpdateBg { get; set; }

    public Image? OuterRing { get; set; }

    public Image? CounterBg { get; set; }

    public Image? ProgressBg { get; set; }

    public Image? Notch { get; set; }

    public Image? Bg { get; set; }

    public Image? LockedOuterRing { get; set; }

    public Image? LockedCounterBg { get; set; }

    public Image? LockedBg { get; set; }

    public virtual void ApplyTheme(ThemeType theme)
    {
        if (KitServices.Theme is not { } system)
        {
            return;
        }
        var c = system.GetThemeProperty(theme).MainProperties.CounterButtonConfig;
        SetSprite(CounterBg, c.CounterImg);
        SetSprite(OuterRing, c.OutterRingImg);
        if (CanUpdateBg)
        {
            return;
        }
        if (Bg is not null)
        {
            Bg.Color = c.BgColor;
        }
        SetSprite(Notch, c.NotchImg);
        SetSprite(LockedOuterRing, c.LockedOutterRingImg);
        SetSprite(LockedCounterBg, c.LockedCounterImg);
        if (LockedBg is not null)
        {
            LockedBg.Color = c.LockedBgColor;
        }
    }

    protected override void OnEnable()
    {
        if (KitServices.Theme is { } system)
        {
            // A button gets no theme changes while it is disabled, so it catches up here each time
            // it is enabled.
            ApplyTheme(system.CurrentTheme);
            system.StateSubscription.Subscribe(this);
        }
    }

    protected override void OnDisable() => KitServices.Theme?.StateSubscription.UnSubscribe(this);

    private static void SetSprite(Image? image, ResourcesSprite sprite)
    {
        // An unassigned image or a sprite without a file path is skipped, so the image keeps its
        // earlier picture instead of being blanked.
        if (image is not null && !string.IsNullOrEmpty(sprite.ResourceFilePath))
        {
            sprite.SetSprite(image);
        }
    }
}
