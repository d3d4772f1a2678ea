namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy's texts: the ones every event shares.</summary>
public sealed class PiggyBankTextData : BaseLiveOpsTextsData
{
}
