using System.Numerics;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The info view's two layouts: with checkpoints (four rows) and without (three rows, spread out).</summary>
public sealed class PirateQuestInfoViewConfig
{
    public PirateQuestInfoViewLayout CheckpointLayout { get; set; } =
        new(StepsTop: 390f, StepsBottom: 200f, new Vector2(0f, -215f), new Vector2(0f, -292f), new Vector2(0f, -370f), DescriptionPositionY: -330f);

    public PirateQuestInfoViewLayout NoCheckpointLayout { get; set; } =
        new(StepsTop: 430f, StepsBottom: 200f, new Vector2(0f, -240f), new Vector2(0f, -335f), new Vector2(0f, -430f), DescriptionPositionY: -360f);
}
