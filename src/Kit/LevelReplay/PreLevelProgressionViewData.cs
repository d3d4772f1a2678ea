using Engine;
using QVKit.Level;

namespace QVKit.LevelReplay;

/// <summary>The replay popup's star backgrounds for one difficulty: the colour of the empty star behind each earned one.</summary>
public sealed class PreLevelProgressionViewData
{
    public LevelDifficultyType LevelDifficulty { get; set; }

    public Color StarsBG { get; set; } = Color.FromHex("#D9DEF2");
}
