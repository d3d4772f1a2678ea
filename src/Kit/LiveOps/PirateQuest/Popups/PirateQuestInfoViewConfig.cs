using System.Numerics;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The info view's two layouts: with checkpoints (four rows) and without (three rows, spread out).</summary>
public sealed class PirateQuestInfoViewConfig
{
    public PirateQuestInfoViewLayout CheckpointLayout { get; set; } =
        new(StepsTop: 370f, StepsBottom: 200f, new Vector2(0f, -170f), new Vector2(0f, -297f), new Vector2(0f, -340f), DescriptionPositionY: -290f);

    public PirateQuestInfoViewLayout NoCheckpointLayout { get; set; } =
        new(StepsTop: 410f, StepsBottom: 200f, new Vector2(0f, -180f), new Vector2(0f, -317f), new Vector2(0f, -370f), DescriptionPositionY: -310f);
}
