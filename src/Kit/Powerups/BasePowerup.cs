using Engine.Assets;
using Engine.Logging;
using QVKit.Boosters;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Rewards;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Powerups;

/// <summary>
/// What every power-up shares: its persisted inventory, the payer and non-payer sheets (the active one chosen at every
/// read), the pre-level screen's tap that selects it or buys it, and the placement of its object on a block. What it
/// does once fired is its kind's. Main thread.
/// </summary>
public abstract class BasePowerup
{
    public const string CoinEconomyItemType = "booster";
    public const string CoinEconomyPlacement = "pre_level_booster";

    /// <summary>The render layer of an object while it jumps from the screen onto its block.</summary>
    public const int ScreenPlacementLayer = 9;

    [Serialized]
    private PowerupTypes _powerupType;

    [Serialized]
    private string _powerupName = string.Empty;

    [Serialized]
    private BasePowerupData _nonPayerPowerupData = new();

    [Serialized]
    private BasePowerupData _payerPowerupData = new();

    [Serialized]
    private DBInt? _inventory;

    [Serialized]
    private string _powerupSprite = string.Empty;

    [Serialized]
    private CurrencySink _currencySinkType;

    private BasePowerupProductionObject? _ppo;
    private IBoosterLevelFlow? _boosterLevelFlow;
    private ILevelSystem? _levelSystem;
    private int _count;
    private bool _isBoosterSelected;
    private Action<bool>? _onBoosterExecutionViewClosed;

    public PowerupTypes PowerupType
    {
        get => _powerupType;
        init => _powerupType = value;
    }

    /// <summary>The name shown in the purchase popup's message.</summary>
    public string PowerupName
    {
        get => _powerupName;
        set => _powerupName = value ?? string.Empty;
    }

    public BasePowerupData NonPayerPowerupData
    {
        get => _nonPayerPowerupData;
        set => _nonPayerPowerupData = value ?? throw new ArgumentNullException(nameof(value));
    }

    public BasePowerupData PayerPowerupData
    {
        get => _payerPowerupData;
        set => _payerPowerupData = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The sheet of the player's segment, chosen afresh at every read.</summary>
    public BasePowerupData ActivePowerupData =>
        Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? _nonPayerPowerupData : _payerPowerupData;

    public CurrencySink CurrencySinkType { get => _currencySinkType; set => _currencySinkType = value; }

    /// <summary>The icon's sprite name.</summary>
    public string PowerupSprite => _powerupSprite;

    public int Count => _count;

    public bool IsInInventory => _count > 0;

    public int UnlockLevel => ActivePowerupData.UnlockLevel;

    /// <summary>The level numbered <see cref="UnlockLevel"/> is reached.</summary>
    public bool IsUnlocked => Levels.MaxUnlockedLevel >= UnlockLevel - 1;

    public bool IsSelected => _isBoosterSelected;

    /// <summary>The object made by the last application, while it exists.</summary>
    public BasePowerupProductionObject? Ppo => _ppo is { IsDestroyed: false } ppo ? ppo : null;

    /// <summary>The level in play, as the registry counts it: a flight from an earlier one adds nothing.</summary>
    internal Func<int>? LevelSession { get; set; }

    protected ILevelSystem Levels => _levelSystem ?? Configs.SystemConfigs.LevelSystem;

    protected static PreLevelPowerupSystemConfigs Settings => Configs.GameConfigs.PreLevelPowerupSystemConfigs;

    private DBInt InventoryDB => _inventory ??= new DBInt($"Powerup{_powerupType}Inventory", DBCollection.UserState, 0);

    private IBoosterLevelFlow LevelFlow => _boosterLevelFlow ??= Configs.SystemConfigs.LevelFlowSystem.LevelGameplayFlow;

    private static ICurrencySystem Wallet => Configs.SystemConfigs.CurrencySystem;

    /// <summary>Once, when the registry initialises: the inventory is read, the services bound, the selection cleared.</summary>
    public void Initialize()
    {
        _count = InventoryDB.Value;
        var registry = Configs.SystemConfigs;
        _levelSystem = registry.LevelSystem;
        _boosterLevelFlow = registry.LevelFlowSystem.LevelGameplayFlow;
        _isBoosterSelected = false;
    }

    /// <summary>Puts a new visible power-up on <c>data.Block</c>.</summary>
    public abstract void PlacePowerupOnBoard(BasePowerupProductionData data);

    /// <summary>Makes the power-up act: its flight and effect.</summary>
    public abstract void ApplyPowerup(BasePowerupProductionData data);

    public virtual void Reset() => _isBoosterSelected = false;

    /// <summary>
    /// A tap on the pre-level screen: with stock it selects or unselects and spends nothing; without, it opens the
    /// purchase popup or buys with coins at once, as the active sheet says.
    /// </summary>
    public virtual void OnPowerupClicked(PowerupTypes type, Action<bool>? rejectedCallback, Action? successfulCallback)
    {
        _onBoosterExecutionViewClosed = rejectedCallback;
        var wasSelected = _isBoosterSelected;
        _isBoosterSelected = !_isBoosterSelected;
        if (_count > 0)
        {
            rejectedCallback?.Invoke(!wasSelected);
            successfulCallback?.Invoke();
            return;
        }
        if (ActivePowerupData.CanShowPurchasePopup)
        {
            ShowBuyPrelevelPowerupPopup(successfulCallback);
            return;
        }
        BuyFromCoins(type, successfulCallback);
    }

    public bool CanBuyBooster() => Wallet.HaveSufficientCurrency(CurrencyType.Coin, ActivePowerupData.Cost);

    public bool CanUseBooster() => _count > 0 || CanBuyBooster();

    public void UpdateInventory(int delta)
    {
        _count += delta;
        InventoryDB.ApplyChange(delta);
    }

    public void AddInventory(GameItemSource source, int count)
    {
        Configs.SystemConfigs.UserJourneySystem.PowerUpEarned(source, _powerupType, count);
        UpdateInventory(count);
    }

    public void DeductInventory(int count)
    {
        var registry = Configs.SystemConfigs;
        registry.UserJourneySystem.PowerUpUsed(_powerupType, count);
        UpdateInventory(-count);
        registry.AnalyticsSystem.LogPowerupUsed(_powerupType.ToString());
    }

    public void ShowBuyPrelevelPowerupPopup(Action? successCallback) =>
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BuyPrelevelPowerupPopup, new BuyPrelevelPowerupsPopupData(this, successCallback)));

    /// <summary>One purchase for <c>Cost</c> coins of <c>AmountOnCoins</c>, shown selected; short of coins, the shop.</summary>
    public void BuyFromCoins(PowerupTypes type, Action? successfulCallback)
    {
        if (!CanBuyBooster())
        {
            OpenShop(type);
            return;
        }
        var sheet = ActivePowerupData;
        Wallet.DeductCurrency(CurrencyType.Coin, sheet.Cost, _currencySinkType);
        Configs.SystemConfigs.AnalyticsSystem.LogCoinEconomyEvent(type.ToString(), CoinEconomyItemType, 1, CoinEconomyPlacement, sheet.Cost);
        AddInventory(GameItemSource.Coin, sheet.AmountOnCoins);
        _isBoosterSelected = true;
        _onBoosterExecutionViewClosed?.Invoke(true);
        successfulCallback?.Invoke();
    }

    /// <summary>The purchase popup's advertisement was watched.</summary>
    public void OnRVWatched()
    {
        AddInventory(GameItemSource.RV, ActivePowerupData.AmountOnRV);
        _isBoosterSelected = true;
        _onBoosterExecutionViewClosed?.Invoke(true);
    }

    /// <summary>The level holds while the offers flow or the shop is open; nothing is spent or granted.</summary>
    public void OpenShop(PowerupTypes type)
    {
        LevelFlow.OnShopOpened();
        TriggerOffersFlow(type);
    }

    public void TriggerOffersFlow(PowerupTypes type)
    {
        var flow = LevelFlow;
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, type.ToString(), flow.OnShopClosed));
    }

    /// <summary>A fresh visible object of this kind.</summary>
    protected abstract BasePowerupProductionObject CreateProductionObject();

    /// <summary>A fresh object of this kind to show, not placed or spent (the streak plane's cargo).</summary>
    public BasePowerupProductionObject CreateVisual() => CreateProductionObject();

    /// <summary>The object made now for an application, kept as the last one.</summary>
    protected BasePowerupProductionObject NewPpo() => _ppo = CreateProductionObject();

    /// <summary>
    /// The shared placement: a paid kind takes one from the inventory, a new object goes onto the block (directly, or
    /// from the screen point with its trail), and the use is logged. Without a block nothing is placed or spent.
    /// </summary>
    protected void PlaceOnBlock(BasePowerupProductionData data, PowerupPlacementConfigs placement, bool isPaid, bool hideOutlineBeforeJump)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Block is not { IsDestroyed: false } block || !block.DoesBlockHaveFreeSlots())
        {
            Log.Warning($"[PreLevelPowerupsSystem] No block with a free slot takes the {_powerupType} power-up; nothing is placed or spent.");
            return;
        }
        if (isPaid)
        {
            DeductInventory(1);
        }
        var obj = CreateProductionObject();
        if (!data.SpawnDirectlyOnBlock)
        {
            obj.SetActiveTrail(true);
            if (hideOutlineBeforeJump)
            {
                obj.HideOutline();
            }
            obj.Transform.LocalScale = placement.UIBlockPlacementScale;
            obj.Transform.LocalEulerAngles = placement.UIPlacementEulerAngles;
            obj.Transform.Position = data.StartPosition;
            Utility.SetLayerRecursively(obj.SceneObject, ScreenPlacementLayer);
        }
        block.PlacePowerupOnBlock(obj, placement.BlockPlacementEulerAngles, placement.BlockPlacementScale, placement.BlockPlacementOffset,
            _powerupType, data.SpawnDirectlyOnBlock);
        Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction("gameplay", "powerup_use", "powerup_" + _powerupType, isPaid ? "prelevelboosters" : "streak");
    }
}

/// <summary>The purchase popup's model: the tapped power-up and what runs once it is bought.</summary>
public sealed record BuyPrelevelPowerupsPopupData(BasePowerup ClickedPowerup, Action? SuccessCallback);
