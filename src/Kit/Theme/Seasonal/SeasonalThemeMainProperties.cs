using QVKit.LiveOps.BattlePass;

namespace QVKit.Theme.Seasonal;

/// <summary>A seasonal theme's interface block, as far as the kit's frames read it.</summary>
public sealed class SeasonalThemeMainProperties
{
    public BasePopUpSeasonalThemeConfigs? BasePopUpSeasonalThemeConfigs { get; set; }

    /// <summary>The battle pass's look in this theme.</summary>
    public BattlePassSeasonalThemeConfigs BattlePassSeasonalThemeConfigs { get; set; } = new();
    /// <summary>The journey offer's look in this theme; the month table fills in the drawn one.</summary>
    public QVKit.LiveOps.JourneyOffer.JourneyOfferSeasonalThemeConfigs? JourneyOfferSeasonalThemeConfigs { get; set; }
    /// <summary>The pirate quest's look in this theme; the month table fills in the drawn one.</summary>
    public QVKit.LiveOps.PirateQuest.View.PirateQuestSeasonalThemeConfigs? PirateQuestSeasonalThemeConfigs { get; set; }
}
