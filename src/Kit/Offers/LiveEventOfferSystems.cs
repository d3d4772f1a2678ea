using Engine.Assets;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.LiveOps;
using QVKit.Rewards;

namespace QVKit.Offers;

/// <summary>
/// The premium battle pass: on sale while the pass can show its offer and the season's pass is not bought; it also
/// adds configured entries to both level-end lists. It grants its purchases itself (premium access is the pass's
/// state), live or recovered at the next start, once each.
/// </summary>
public sealed class BattlePassOfferSystem : BaseOfferSystem, IIAPGrantHandler
{
    [Serialized]
    private IBattlePassSale? _battlePassStateMachine;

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

    /// <summary>The battle pass the offer sells; none leaves nothing on sale.</summary>
    public IBattlePassSale? BattlePass { get => _battlePassStateMachine; set => _battlePassStateMachine = value; }

    public bool IsPassPurchased => _isPassPurchased;

    /// <summary>The battle-pass event is in progress.</summary>
    public bool IsActive => BattlePass?.IsInProgress == true;

    private int RemainingTime => BattlePass?.RemaingTime ?? 0;

    /// <summary>The store products the entries sell.</summary>
    public IEnumerable<string> ProductIds =>
        _OffersData.Select(static o => o.IAPData.IAPProduct.AndroidProductId).OfType<string>().Where(static id => id.Length > 0).Distinct();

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

    public override bool HasAvailableOffers() => !_isPassPurchased && BattlePass?.CanShowBattlePassOffer() == true;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() =>
        HasAvailableOffers() ? EveryEntry(_availableOffers, () => RemainingTime, 0) : [];

    public override List<BaseIAPViewData>? GetLevelFailOffers() => Positions(_levelFailOffers);

    public override List<BaseIAPViewData>? GetLifeDeductionOffers() => Positions(_lifeDeductionOffers);

    private List<BaseIAPViewData>? Positions(int[] positions) =>
        !HasAvailableOffers() || positions.Length == 0 ? null : [.. positions.Select(p => CardData(_OffersData[p], RemainingTime, 0))];

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        MarkPurchased();
        return new IAPPurchaseResponseData(HasAvailableOffers());
    }

    /// <summary>The store's grant of a pass purchase, live (after the card's answer, then a no-op) or recovered.</summary>
    public GameReward[] GrantPurchase(IAPData entry)
    {
        MarkPurchased();
        return [];
    }

    /// <summary>Premium access once a season: the flag first, so a pass not yet started reads it when it starts.</summary>
    private void MarkPurchased()
    {
        if (_isPassPurchased)
        {
            return;
        }
        _isPassPurchased = true;
        PassPurchased.SetValue(true);
        BattlePass?.BattlePassPurchased();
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
