/*
 * Holds one look per level difficulty in a replaceable array and resolves a difficulty to its look
 * through a chain of fallbacks.
 */
using Engine;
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
        new() { Difficulty = LevelDifficultyType.Hard, Color = UIColor.Purple, BgColor = new Color(0.16f, 0.08f, 0.3f, 0.62f), HeaderTextStroke = FontStroke.DarkPurpleStroke },
        new() { Difficulty = LevelDifficultyType.SuperHard, Color = UIColor.Red, BgColor = new Color(0.26f, 0.06f, 0.12f, 0.62f), HeaderTextStroke = FontStroke.DarkRedStroke },
    ];

    /// <summary>
    /// With duplicate entries the last one wins, but the Normal fallback takes the first. If the
    /// array holds only Normal, Hard gets the Normal entry; an empty array gives a fresh default
    /// object. Otherwise the array's own instance is returned, so changing it changes later
    /// lookups.
    /// </summary>
    public PreLevelDifficultyViewData GetPreLevelDifficultyViewData(LevelDifficultyType difficulty) =>
        DifficultyViewData.LastOrDefault(d => d.Difficulty == difficulty)
        ?? DifficultyViewData.FirstOrDefault(d => d.Difficulty == LevelDifficultyType.Normal)
        ?? new PreLevelDifficultyViewData();
}
