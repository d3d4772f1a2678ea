namespace QVKit.LiveOps.PiggyBank;

/// <summary>The record of the "PiggyBank_System" topic: both parameter sets flat, and whether the first break is free.</summary>
public sealed class PiggyBankRemoteData : BaseLiveOpsRemoteData
{
    public bool IsIAPBreakPointEnabled { get; set; }

    public bool IAPCanShowPopUp { get; set; }

    public int IAPMaxCapacity { get; set; }

    public int IAPBreakPoint { get; set; }

    public int IAPCoinPerLevel { get; set; }

    public bool IsFreeBreakPointEnabled { get; set; }

    public bool FreeCanShowPopUp { get; set; }

    public int FreeMaxCapacity { get; set; }

    public int FreeBreakPoint { get; set; }

    public int FreeCoinPerLevel { get; set; }

    public bool CanGiveFreePiggy { get; set; }
}
