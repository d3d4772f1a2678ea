namespace QVKit.LiveOps.BattlePass.View;

/// <summary>One step the collectable counter plays: a tier's or a bank step's span from start to end, at a delay.</summary>
public readonly record struct BattlePassCounterSegment(int Tier, int Start, int End, bool Complete, float Delay, bool Bank);
