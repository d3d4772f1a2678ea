using Engine;
using Engine.Assets;
using QVKit.Level;

namespace QVKit.LevelReplay;

/// <summary>A theme's look of the replay popup: the description box, the frame per difficulty and the star backgrounds per difficulty.</summary>
public sealed class PreLevelProgressionPopupThemeConfigs : IAssetLoaded
{
    [Serialized]
    private PreLevelProgressionViewData[] _preLevelPorgressionViewData =
    [
        new() { LevelDifficulty = LevelDifficultyType.Normal, StarsBG = Color.FromHex("#D9E2FA") },
        new() { LevelDifficulty = LevelDifficultyType.Hard, StarsBG = Color.FromHex("#E4DAFA") },
        new() { LevelDifficulty = LevelDifficultyType.SuperHard, StarsBG = Color.FromHex("#FADADF") },
    ];

    private Dictionary<LevelDifficultyType, PreLevelProgressionViewData>? _map;

    public Color DescriptionBgColor { get; set; } = Color.FromHex("#EEF3FF");

    public Color DescriptionBgBorderColor { get; set; } = Color.FromHex("#C9D6F5");

    public BasePreLevelPopupThemeConfigs PreLevelPopupConfigs { get; set; } = new();

    public void OnAssetLoaded() => _map = null;

    /// <summary>The star background of a difficulty (a later entry for one difficulty wins); the first entry's when none is listed.</summary>
    public Color GetStarBg(LevelDifficultyType difficulty)
    {
        _map ??= Build();
        if (_map.TryGetValue(difficulty, out var data))
        {
            return data.StarsBG;
        }
        return _preLevelPorgressionViewData is { Length: > 0 } all ? all[0].StarsBG : Color.FromHex("#D9E2FA");
    }

    private Dictionary<LevelDifficultyType, PreLevelProgressionViewData> Build()
    {
        var map = new Dictionary<LevelDifficultyType, PreLevelProgressionViewData>();
        foreach (var entry in _preLevelPorgressionViewData ?? [])
        {
            map[entry.LevelDifficulty] = entry;
        }
        return map;
    }
}
