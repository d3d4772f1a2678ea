using QVKit.Subscriptions;

namespace QVKit.Theme;

/// <summary>A component that recolours when the look changes.</summary>
public interface IThemeState : IStateSubscription
{
    void ApplyTheme(ThemeType theme);
}
