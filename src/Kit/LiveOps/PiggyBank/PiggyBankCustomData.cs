using Engine.Assets;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>One parameter set of the piggy (the free one or the paid one); also the snapshot its views read.</summary>
public sealed class PiggyBankCustomData : BaseLiveOpsData
{
    [Serialized]
    private bool _canShowPopUp;

    [Serialized]
    private int _maxCapacity;

    [Serialized]
    private int _breakPoint;

    [Serialized]
    private int _coinsPerLevel;

    [Serialized]
    private bool _isBreakPointEnabled;

    /// <summary>The piggy screen opens by itself once when the piggy becomes breakable.</summary>
    public bool CanShowPopUp { get => _canShowPopUp; set => _canShowPopUp = value; }

    /// <summary>Most coins the piggy holds.</summary>
    public int MaxCapacity { get => _maxCapacity; set => _maxCapacity = value; }

    /// <summary>Coins from which the piggy can be broken (while the break point is on).</summary>
    public int BreakPoint { get => _breakPoint; set => _breakPoint = value; }

    public int CoinsPerLevel { get => _coinsPerLevel; set => _coinsPerLevel = value; }

    /// <summary>Off: the piggy becomes breakable only when full.</summary>
    public bool IsBreakPointEnabled { get => _isBreakPointEnabled; set => _isBreakPointEnabled = value; }
}
