namespace QVKit.LiveOps.BattlePass.View;

/// <summary>A row's set-up: the screen, the previous tier's target (0 for tier 0) and the tier index.</summary>
public sealed record BattlePassTierViewData(IBattlePassTierView TierHandler, int PreviousTarget, int ID);
