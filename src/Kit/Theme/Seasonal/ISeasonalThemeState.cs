using QVKit.Subscriptions;

namespace QVKit.Theme.Seasonal;

/// <summary>A component that dresses itself for the seasonal theme.</summary>
public interface ISeasonalThemeState : IStateSubscription
{
    void ApplySeasonalTheme(SeasonalThemeData themeData);
}
