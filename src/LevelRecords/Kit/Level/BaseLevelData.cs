using QVKit.Frame;
using QVKit.Goals;
using QVKit.Rewards;

namespace QVKit.Level;

/// <summary>The base of every level record: catalogue data, timer, moves, goals and rewards.</summary>
public abstract class BaseLevelData
{
    public GameType GameType { get; set; }

    public int LevelId { get; set; }

    public int LevelUId { get; set; }

    public bool IsFtueLevel { get; set; }

    public LevelDifficultyType Difficulty { get; set; }

    public MechanicTypes MechanicType { get; set; }

    /// <summary>Time allowed, in seconds, before multipliers.</summary>
    public float LevelTime { get; set; }

    public int LevelMoves { get; set; }

    public AllGoalsData AllGoalsData { get; set; } = new();

    public RewardData RewardData { get; set; } = new();

    public RewardData SecondaryRewardData { get; set; } = new();
}
