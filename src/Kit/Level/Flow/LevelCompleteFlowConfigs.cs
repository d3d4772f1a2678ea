using Engine.Assets;

namespace QVKit.Level.Flow;

/// <summary>
/// Live-event progress per level difficulty, set in its asset (<see cref="AssetPath"/>). A later entry for the same
/// difficulty replaces an earlier one; every difficulty a level can have needs an entry, or the asset is refused.
/// </summary>
public sealed class LevelCompleteFlowConfigs : IAssetLoaded
{
    public const string AssetPath = "Assets/Level/LevelCompleteFlowConfigs";

    [Serialized]
    private ProgressFromDifficulty[] _progressData = [];

    private Dictionary<LevelDifficultyType, int>? _progressDataDict;

    public IReadOnlyList<ProgressFromDifficulty> ProgressData
    {
        get => _progressData;
        set
        {
            _progressData = [.. value];
            _progressDataDict = null;
        }
    }

    /// <exception cref="AssetLoadException">A difficulty has no entry, named in the message.</exception>
    void IAssetLoaded.OnAssetLoaded()
    {
        _progressDataDict = null;
        var listed = _progressData.Where(p => p is not null).Select(p => p.LevelDifficulty).ToHashSet();
        foreach (var difficulty in Enum.GetValues<LevelDifficultyType>())
        {
            if (!listed.Contains(difficulty))
            {
                throw new AssetLoadException(AssetPath + ".json", "_progressData",
                    $"has no entry for the difficulty {difficulty}: every difficulty a level can have needs its live-event progress");
            }
        }
    }

    /// <summary>The progress of a difficulty; a difficulty missing from the table is worth 0.</summary>
    public int GetProgress(LevelDifficultyType difficulty)
    {
        if (_progressDataDict is null)
        {
            _progressDataDict = [];
            foreach (var entry in _progressData)
            {
                if (entry is not null)
                {
                    _progressDataDict[entry.LevelDifficulty] = entry.Progress;
                }
            }
        }
        return _progressDataDict.TryGetValue(difficulty, out var progress) ? progress : 0;
    }
}
