/*
 * Checks the month table and turns it into the lookup by month from which PreInitialize and
 * UpdateSeasonalTheme pick a theme. SetThemes swaps only the list, so that lookup keeps the old
 * rows until PreInitialize runs BuildMonthTable again, while GetThemeProperty scans the list and
 * sees the new rows at once.
 */
using Engine.Assets;

namespace QVKit.Theme.Seasonal;

public sealed partial class SeasonalThemeSystem
{
    /// <summary>The month table, replaced whole (tests and tools); the next pre-initialisation checks it.</summary>
    public void SetThemes(IEnumerable<SeasonalTheme> themes) => _themes = [.. themes];

    /// <summary>Indexes the month table after checking it holds every month once; themes without a drawn frame decoration get theirs.</summary>
    private void BuildMonthTable()
    {
        _themesDict.Clear();
        for (var i = 0; i < _themes.Count; i++)
        {
            var row = _themes[i] ?? throw new AssetLoadException(AssetName, $"_themes[{i}]", "the row is empty");
            // An enum can hold any integer, so a row with month 12 is refused here; December is
            // 11.
            if (!Enum.IsDefined(row.Month))
            {
                throw new AssetLoadException(AssetName, $"_themes[{i}].Month", $"{(int)row.Month} is no month");
            }
            if (!_themesDict.TryAdd(row.Month, row.SeasonalThemeData))
            {
                throw new AssetLoadException(AssetName, $"_themes[{i}].Month", $"{row.Month} is listed twice; the table holds each month once");
            }
            // Fills only a null block, writing into the row's own data, so repeated runs keep it;
            // a theme without a garland gets a block whose TopDecoration is null.
            row.SeasonalThemeData.MainProperties.BasePopUpSeasonalThemeConfigs ??= new BasePopUpSeasonalThemeConfigs
            {
                TopDecoration = SeasonalDecorations.For(row.SeasonalThemeData.ThemeType),
            };
            row.SeasonalThemeData.MainProperties.JourneyOfferSeasonalThemeConfigs ??=
                QVKit.LiveOps.JourneyOffer.JourneyOfferSeasonalThemes.For(row.SeasonalThemeData.ThemeType);
            row.SeasonalThemeData.MainProperties.PirateQuestSeasonalThemeConfigs ??=
                QVKit.LiveOps.PirateQuest.View.PirateQuestSeasonalThemes.For(row.SeasonalThemeData.ThemeType);
        }
        // Duplicates and undefined months have already thrown, so passing this leaves exactly
        // twelve entries.
        foreach (var month in Enum.GetValues<Month>())
        {
            if (!_themesDict.ContainsKey(month))
            {
                throw new AssetLoadException(AssetName, "_themes", $"{month} has no row; the table holds all twelve months");
            }
        }
    }
}
