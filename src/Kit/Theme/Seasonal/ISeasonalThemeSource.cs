using QVKit.Subscriptions;

namespace QVKit.Theme.Seasonal;

/// <summary>What popup frames ask of the seasonal theme service.</summary>
public interface ISeasonalThemeSource
{
    /// <summary>Whether popup frames show the current seasonal decoration.</summary>
    bool IsBasePopUpSeasonalThemeEnabled { get; }

    SeasonalThemeData? CurrentThemeData { get; }

    StateSubscription<ISeasonalThemeState> StateSubscription { get; }
}
