using Tintora.Level;

namespace Tintora.Development.LevelEditor;

/// <summary>One slot of an editor level, shared by reference between its cell and the level's slot list.</summary>
public sealed class EditorSlotData
{
    /// <summary>Index in the cropped slot list.</summary>
    public int Id { get; set; }

    /// <summary>Slot id on the 20 × 20 grid.</summary>
    public int EditorSlotID { get; set; }

    public SlotType Type { get; set; }

    public SlotState State { get; set; }

    /// <summary>The cost of a Cost cell.</summary>
    public int UnlockingScore { get; set; }

    /// <summary>The colour of a ColorTile cell.</summary>
    public GameColors Color { get; set; }

    public bool HasGrinder { get; set; }

    public ExtenderData[]? GrinderExtenders { get; set; }
}
