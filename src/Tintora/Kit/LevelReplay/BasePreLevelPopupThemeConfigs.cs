/*
 * Holds the pre-level popups' look for each level difficulty and finds the entry for a requested
 * one.
 */
using QVKit.Level;
using QVKit.Typography;
using QVKit.UICommon;

namespace QVKit.LevelReplay;

/// <summary>The pre-level popups' look per level difficulty; a difficulty without an entry looks like a normal level.</summary>
public sealed class BasePreLevelPopupThemeConfigs
{
    public PreLevelDifficultyViewData[] DifficultyViewData { get; set; } =
    [
        new() { Difficulty = LevelDifficultyType.Normal, Color = UIColor.Blue, HeaderTextStroke = FontStroke.DarkBlueStroke },
        new() { Difficulty = LevelDifficultyType.Hard, Color = UIColor.Purple, HeaderTextStroke = FontStroke.DarkPurpleStroke },
        new() { Difficulty = LevelDifficultyType.SuperHard, Color = UIColor.Red, HeaderTextStroke = FontStroke.DarkRedStroke },
    ];

    /// <summary>
    /// The last entry for a difficulty wins, so one appended to the array overrides an earlier one:
    /// with Normal, Hard, Hard the third is returned for Hard. Without a match the first Normal
    /// entry is used, and without that a new blue default, so an empty array still gives a result.
    /// </summary>
    public PreLevelDifficultyViewData GetPreLevelDifficultyViewData(LevelDifficultyType difficulty) =>
        DifficultyViewData.LastOrDefault(d => d.Difficulty == difficulty)
        ?? DifficultyViewData.FirstOrDefault(d => d.Difficulty == LevelDifficultyType.Normal)
        ?? new PreLevelDifficultyViewData();
}
