using Engine.Assets;

namespace QVKit.Level.Flow;

/// <summary>Live-event progress per level difficulty. A later entry for the same difficulty replaces an earlier one.</summary>
public sealed class LevelCompleteFlowConfigs
{
    [Serialized]
    private ProgressFromDifficulty[] _progressData =
    [
        new(LevelDifficultyType.Normal, 1),
        new(LevelDifficultyType.Hard, 2),
        new(LevelDifficultyType.SuperHard, 3),
    ];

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
