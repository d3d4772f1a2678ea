using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Theme;
using QVKit.Theme.Seasonal;

namespace QVKit.UICommon;

/// <summary>
/// The themed frame every popup carries: its layers take the theme's popup colours and a colour row, and it wears the
/// seasonal decoration while the seasonal service asks for one. It follows theme and season from its show to its hide.
/// One decoration exists per decoration template: the same seasonal theme reuses it, a new one replaces it.
/// </summary>
public sealed class PopupView : Component, IThemeState, ISeasonalThemeState
{
    private SceneObject? _decoration;
    private Template? _decorationTemplate;
    private ISeasonalThemeSource? _subscribedSeason;

    public bool CanApplyTheme { get; set; } = true;

    public bool CanApplySeasonalTheme { get; set; } = true;

    /// <summary>Recolour the base layers from the theme's popup colour table.</summary>
    public bool UpdateBaseImg { get; set; } = true;

    public UIColor Color { get; set; } = UIColor.Blue;

    public Image? BaseImage { get; set; }

    public Image? BaseShineSoft { get; set; }

    public Image? BaseShineSharp { get; set; }

    public Image? PopupImage { get; set; }

    public Image? PopupShineTop { get; set; }

    public Image? PopupShadowBottom { get; set; }

    /// <summary>The frame's dimming layer.</summary>
    public Image? Overlay { get; set; }

    public Transform? SeasonalthemeContainer { get; set; }

    /// <summary>The frame's own colour table, used by <see cref="SetColor"/>.</summary>
    public PopupViewConfigs? PopupViewConfigs { get; set; }

    /// <summary>The seasonal service; the registry's unless set.</summary>
    public ISeasonalThemeSource? SeasonalSource { get; set; }

    /// <summary>The decoration now shown, if any.</summary>
    public SceneObject? Decoration => _decoration is { IsDestroyed: false } ? _decoration : null;

    public void Show()
    {
        if (!CanApplyTheme)
        {
            return;
        }
        if (KitServices.Theme is { } theme)
        {
            ApplyTheme(theme.CurrentTheme);
            theme.StateSubscription.Subscribe(this);
        }
        var season = SeasonalSource ?? KitServices.Seasonal;
        if (season is not null && season.IsBasePopUpSeasonalThemeEnabled && CanApplySeasonalTheme)
        {
            if (season.CurrentThemeData is { } data)
            {
                ApplySeasonalTheme(data);
            }
            season.StateSubscription.Subscribe(this);
            _subscribedSeason = season;
        }
    }

    public void Hide()
    {
        if (!CanApplyTheme)
        {
            return;
        }
        KitServices.Theme?.StateSubscription.UnSubscribe(this);
        _subscribedSeason?.StateSubscription.UnSubscribe(this);
        _subscribedSeason = null;
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (KitServices.Theme is not { } system)
        {
            return;
        }
        var p = system.GetThemeProperty(theme).MainProperties;
        if (UpdateBaseImg)
        {
            SetColorWithTheme(Color, p.PopupViewConfigs);
        }
        Paint(PopupImage, p.PopupBG);
        Paint(PopupShineTop, p.PopupTopShine);
        Paint(PopupShadowBottom, p.PopupBottomShine);
    }

    public void ApplySeasonalTheme(SeasonalThemeData themeData)
    {
        if (SeasonalthemeContainer is null)
        {
            return;
        }
        var template = themeData.MainProperties.BasePopUpSeasonalThemeConfigs?.TopDecoration;
        if (template is not null && ReferenceEquals(template, _decorationTemplate) && Decoration is { } kept)
        {
            kept.SetActive(true);
            return;
        }
        if (Decoration is { } old)
        {
            SceneObject.Destroy(old);
        }
        _decoration = null;
        _decorationTemplate = template;
        if (template is not null)
        {
            _decoration = SceneObject.Instantiate(template, SeasonalthemeContainer);
        }
    }

    public void SetColorWithTheme(UIColor color, PopupViewConfigs table)
    {
        var row = table[color];
        Paint(BaseImage, row.BaseColor);
        Paint(BaseShineSoft, row.BaseShineSoft);
        Paint(BaseShineSharp, row.BaseShineSharp);
        Paint(Overlay, row.OverlayColor);
    }

    public void SetColor(UIColor color)
    {
        if (PopupViewConfigs is { } table)
        {
            SetColorWithTheme(color, table);
        }
    }

    protected override void OnDestroy() => Hide();

    private static void Paint(Image? image, Engine.Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
