using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest map props' settings: the range of their per-slot scale and where a companion fish swims.</summary>
public sealed class PirateQuestPropsConfig
{
    public float PropMinRandomScale { get; set; } = 0.8f;

    public float PropMaxRandomScale { get; set; } = 1f;

    /// <summary>A companion fish's offset from its prop.</summary>
    public Vector2 FishCompanionOffset { get; set; } = new(90f, -150f);
}
