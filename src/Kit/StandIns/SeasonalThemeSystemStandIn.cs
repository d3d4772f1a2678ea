using QVKit.Subscriptions;
using QVKit.Theme.Seasonal;

namespace QVKit.StandIns;

/// <summary>Stands in for the seasonal theme system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class SeasonalThemeSystemStandIn : SystemStandIn<ISeasonalThemeSystem>, IPreInitializor, ISeasonalThemeSource, ISeasonalThemeSystem
{
    public bool IsBasePopUpSeasonalThemeEnabled => false;

    public SeasonalThemeData? CurrentThemeData => null;

    /// <summary>The seasonal theme in force: the default one until seasonal themes are built.</summary>
    public SeasonalThemeType CurrentTheme => SeasonalThemeType.Default;

    public StateSubscription<ISeasonalThemeState> StateSubscription { get; } = new();

    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));
}
