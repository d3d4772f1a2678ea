using QVKit.Goals;
using QVKit.Level;
using QVKit.Rewards;
using Tintora.Level;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Development.LevelEditor;

/// <summary>The editor's own level record: the painted grid, the placed blocks, the gates and the level's carried fields.</summary>
public sealed class EditorLevelData
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Carried, never computed.</summary>
    public string Hash { get; set; } = string.Empty;

    /// <summary>Time limit in seconds.</summary>
    public float AllowedTime { get; set; }

    public EditorLevelGridData GridData { get; set; } = new();

    /// <summary>Placed top-level blocks; null until the level is loaded into the grid.</summary>
    public List<BlockSlotData>? BlockSlotsData { get; set; }

    public EditorLevelGoalData GoalsData { get; set; } = new();

    /// <summary>Boundary coordinates of the editor grid once written by the editor; tile positions when read from a level record.</summary>
    public ExitGatesFactoryData? ExitGatesData { get; set; }

    public GrinderCreationData? GrinderCreationData { get; set; }

    public int LevelId { get; set; }

    public int LevelUId { get; set; }

    public LevelDifficultyType Difficulty { get; set; }

    public AllGoalsData AllGoalsData { get; set; } = new();

    public RewardData RewardData { get; set; } = new();

    public RewardData SecondaryRewardData { get; set; } = new();

    public string? EditorVersion { get; set; }

    public bool IsFlippedHorizontally { get; set; }

    /// <summary>Mirrored top to bottom (the name is the record's own).</summary>
    public bool IsFlippedVetically { get; set; }

    /// <summary>Carried from a level record and written back, so a round trip keeps them.</summary>
    public bool IsFtueLevel { get; set; }

    public MechanicTypes MechanicType { get; set; }

    public int LevelMoves { get; set; }

    /// <summary>A new level: no slots, 300 seconds, nothing placed.</summary>
    public static EditorLevelData CreateNew() => new()
    {
        AllowedTime = 300,
        ExitGatesData = null,
        GrinderCreationData = null,
        BlockSlotsData = null,
    };
}
