using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Meta;

/// <summary>
/// A meta's map view: made once by the meta from its template, hosted by the home meta panel and shown with it. It
/// follows theme changes while shown. Main thread.
/// </summary>
public abstract class BaseMetaContainer : Component, IThemeState
{
    private RectTransform? _container;

    /// <summary>The transform the map's content hangs under.</summary>
    public RectTransform ContainerTransform
    {
        get => _container ?? (RectTransform)Transform;
        set => _container = value;
    }

    void IThemeState.ApplyTheme(ThemeType theme) => ApplyTheme(theme);

    public abstract void Initialize();

    public abstract void PlayButtonClicked();

    public abstract void ApplyTheme(ThemeType theme);

    public virtual void PlayMetaAnimation()
    {
    }

    public virtual void Show(object? model)
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var themes = Configs.SystemConfigs.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
    }

    public virtual void Hide()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
        }
    }

    /// <summary>Stretches the map over its parent.</summary>
    public virtual void ResetCanvas()
    {
        var rect = (RectTransform)Transform;
        rect.Stretch();
        rect.OffsetMin = System.Numerics.Vector2.Zero;
        rect.OffsetMax = System.Numerics.Vector2.Zero;
    }
}
