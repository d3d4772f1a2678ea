namespace QVKit.LiveOps.BattlePass.View;

/// <summary>The onboarding's pointer arrows: how far and how fast they bob.</summary>
public sealed class BattlePassFTUEConfigs
{
    public float MoveDistance { get; set; } = 22f;

    public float Duration { get; set; } = 0.45f;
}
