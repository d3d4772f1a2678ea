/*
 * Paints a counter's background with the theme's sprite when enabled and stays subscribed to theme
 * changes until disabled.
 */
using Engine;
using Engine.UI;
using QVKit.Theme;

namespace QVKit.UICommon;

/// <summary>Gives a top-bar counter its themed background.</summary>
public class TopCounterView : Component, IThemeState
{
    public Image? Bg { get; set; }

    public virtual void ApplyTheme(ThemeType theme)
    {
        if (Bg is not null && KitServices.Theme is { } system)
        {
            var sprite = system.GetThemeProperty(theme).MainProperties.TopCounterBg;
            // A theme that names no sprite path leaves the present background in place.
            if (!string.IsNullOrEmpty(sprite.ResourceFilePath))
            {
                sprite.SetSprite(Bg);
            }
        }
    }

    protected override void OnEnable()
    {
        if (KitServices.Theme is { } system)
        {
            // Applied directly before subscribing, so the counter shows the theme already in force
            // without waiting for a change.
            ApplyTheme(system.CurrentTheme);
            system.StateSubscription.Subscribe(this);
        }
    }

    protected override void OnDisable() => KitServices.Theme?.StateSubscription.UnSubscribe(this);
}
