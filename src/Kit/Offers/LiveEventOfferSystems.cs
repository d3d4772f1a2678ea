using Engine.Assets;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.LiveOps;
using QVKit.StandIns;

namespace QVKit.Offers;

/// <summary>
/// The premium battle pass: on sale while the pass can show its offer and the season's pass is not bought; it also
/// adds configured entries to both level-end lists.
/// </summary>
public sealed class BattlePassOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _levelFailOfferPriority = 100;

    [Serialized]
    private int[] _levelFailOffers = [];

    [Serialized]
    private int _lifeDeductionOfferPriority = 100;

    [Serialized]
    private int[] _lifeDeductionOffers = [];

    private QVKit.DB.DBBool? _dbIsPassPurchased;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    private bool _isPassPurchased;

    /// <summary>The battle pass the offer sells.</summary>
    public BattlePassSystemStandIn BattlePass { get; set; } = new();

    public bool IsPassPurchased => _isPassPurchased;

    /// <summary>The battle-pass event is in progress.</summary>
    public bool IsActive => BattlePass.IsInProgress;

    public int[] LevelFailOfferPositions { get => _levelFailOffers; set => _levelFailOffers = value ?? []; }

    public override int LevelFailOfferPriority => _levelFailOfferPriority;

    public override int LifeDeductionOfferPriority => _lifeDeductionOfferPriority;

    private QVKit.DB.DBBool PassPurchased => _dbIsPassPurchased ??= BoolVariable("IsPassPurchased");

    public override void Initialize()
    {
        base.Initialize();
        PassPurchased.Refresh();
        _isPassPurchased = PassPurchased.Value;
    }

    public override bool HasAvailableOffers() => !_isPassPurchased && BattlePass.CanShowBattlePassOffer;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() =>
        HasAvailableOffers() ? EveryEntry(_availableOffers, () => BattlePass.RemaingTime, 0) : [];

    public override List<BaseIAPViewData>? GetLevelFailOffers() => Positions(_levelFailOffers);

    public override List<BaseIAPViewData>? GetLifeDeductionOffers() => Positions(_lifeDeductionOffers);

    private List<BaseIAPViewData>? Positions(int[] positions) =>
        !HasAvailableOffers() || positions.Length == 0 ? null : [.. positions.Select(p => CardData(_OffersData[p], BattlePass.RemaingTime, 0))];

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        _isPassPurchased = true;
        PassPurchased.SetValue(true);
        BattlePass.BattlePassPurchased();
        return new IAPPurchaseResponseData(HasAvailableOffers());
    }

    /// <summary>A new season: the pass may be bought again.</summary>
    public void ResetPassPurchase()
    {
        _isPassPurchased = false;
        PassPurchased.SetValue(false);
    }

    public override string? Validate()
    {
        foreach (var p in _levelFailOffers.Concat(_lifeDeductionOffers))
        {
            if (p < 0 || p >= _OffersData.Length)
            {
                return $"battle-pass position {p} names no entry";
            }
        }
        return null;
    }
}

/// <summary>The purchase that opens the journey offer's track; it stays purchasable in its card.</summary>
public sealed class JourneyOfferSystem : BaseOfferSystem
{
    private readonly List<BaseIAPViewData> _availableOffers = [];

    public override bool HasAvailableOffers() => _CanShowOffers && Configs.SystemConfigs.LiveOpsSystem.CanParticipate(LiveOpsType.JourneyOffer);

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, static () => 0, 1);

    public override FullScreenOfferData GetFullScreenOffer() => OwnFullScreenOffer();

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        NotifyIAPPurchase();
        return new IAPPurchaseResponseData(true);
    }

    /// <summary>The position of the first entry with that id, 0 when none.</summary>
    public int GetOfferIndex(int offerId) => Math.Max(0, IndexOfOffer(offerId));
}

/// <summary>The purchase that breaks the piggy bank, on sale once the piggy bank is unlocked.</summary>
public sealed class PiggyBankOfferSystem : BaseOfferSystem
{
    private readonly List<BaseIAPViewData> _availableOffers = [];

    public override bool HasAvailableOffers() => Configs.SystemConfigs.LiveOpsSystem.IsPiggyBankUnlocked;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() =>
        HasAvailableOffers() ? EveryEntry(_availableOffers, static () => 0, 1) : [];

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        NotifyIAPPurchase();
        return new IAPPurchaseResponseData(HasAvailableOffers());
    }

    public void ResetPassPurchase()
    {
    }
}
