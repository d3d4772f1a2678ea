using Engine.Assets;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy's settings: the shared ones, whether the first break is free, and the two parameter sets.</summary>
public sealed class PiggyBankConfigs : BaseLiveOpsConfigs
{
    [Serialized]
    private bool _canGiveFreePiggy;

    [Serialized]
    private PiggyBankCustomData _freePiggyConfigs = new();

    [Serialized]
    private PiggyBankCustomData _iAPPiggyConfigs = new();

    public bool CanGiveFreePiggy { get => _canGiveFreePiggy; set => _canGiveFreePiggy = value; }

    /// <summary>In force until the free break has been used.</summary>
    public PiggyBankCustomData FreePiggyConfigs { get => _freePiggyConfigs; set => _freePiggyConfigs = value ?? new PiggyBankCustomData(); }

    public PiggyBankCustomData IAPPiggyConfigs { get => _iAPPiggyConfigs; set => _iAPPiggyConfigs = value ?? new PiggyBankCustomData(); }
}
