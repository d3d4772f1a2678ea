/*
 * Runs a booster from the tap on the bar to the end of its use. Initialize must come first, since
 * it supplies the controller and loads the stock and flags. OnBoosterClick keeps two callbacks and
 * then either arms the booster through MoveToExecutionState or goes through a purchase that ends
 * there once stock exists. Changes of stock pass through UpdateInventory, which keeps the
 * in-memory count, the stored value and listeners in step. ApplyBooster is left to derived
 * classes, with ExecuteBase and CompletionOf as shared steps.
 */
using Engine.Assets;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Boosters;

/// <summary>
/// What every in-level booster shares: its stock and two persisted flags, the unlock level, the payer and non-payer
/// price sheets (the active one chosen at every read), the tap flow that arms it or buys it (single from the bar,
/// bundle or advertisement in the popup, the shop when coins are short), and the bookkeeping of a use. What the
/// booster does once applied is its kind's. Main thread.
/// </summary>
public abstract class BaseBooster : IBoosterExecutionViewHandler
{
    public const string CoinEconomyItemType = "booster";
    public const string CoinEconomyPlacement = "game_hud";

    [Serialized]
    private BoosterType _boosterType;

    [Serialized]
    private bool _disablesOtherBoosters;

    [Serialized]
    private bool _canCloseApplicationView;

    [Serialized]
    private bool _openBoosterExecutionView;

    [Serialized]
    private CurrencySink _currencySinkType;

    [Serialized]
    private BoosterViewConfig _boosterViewConfig = new();

    [Serialized]
    private BaseBoosterData _nonPayerBoosterData = new();

    [Serialized]
    private BaseBoosterData _payerBoosterData = new();

    [Serialized]
    private DBInt? _inventory;

    [Serialized]
    private DBBool? _dbBoosterTutorialShown;

    [Serialized]
    private DBBool? _dbBoosterUnlockPopupShown;

    /// <summary>
    /// Compared with a random draw from 0 up to but not including 1, so it acts as a probability
    /// between 0 and 1.
    /// </summary>
    [Serialized]
    private float _ctaProb;

    [Serialized]
    private float _impact;

    /// <summary>
    /// Working copy of the stored stock; it is 0 until Initialize loads it.
    /// </summary>
    private int _count;
    private bool _isBoosterTutorialShown;
    private bool _isBoosterUnlockPopupShown;
    private ILevelSystem? _levelSystem;
    private IBooster? _boosterController;
    /// <summary>
    /// Replaced at each tap and kept after being invoked, so it can run more than once.
    /// </summary>
    private Action? _onBoosterExecutionViewClosed;
    private Action? _showBoosterCallback;

    public float Impact { get => _impact; set => _impact = value; }

    public float CtaProb { get => _ctaProb; set => _ctaProb = value; }

    public bool DisablesOtherBoosters { get => _disablesOtherBoosters; set => _disablesOtherBoosters = value; }

    public bool CanCloseApplicationView { get => _canCloseApplicationView; set => _canCloseApplicationView = value; }

    public bool OpenBoosterExecutionView { get => _openBoosterExecutionView; set => _openBoosterExecutionView = value; }

    public CurrencySink CurrencySinkType { get => _currencySinkType; set => _currencySinkType = value; }

    public BaseBoosterData NonPayerBoosterData
    {
        get => _nonPayerBoosterData;
        // The active sheet is read without null checks throughout the class, so null is refused on
        // assignment; the setter below does the same.
        set => _nonPayerBoosterData = value ?? throw new ArgumentNullException(nameof(value));
    }

    public BaseBoosterData PayerBoosterData
    {
        get => _payerBoosterData;
        set => _payerBoosterData = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int Inventory => _count;

    public BoosterType BoosterType
    {
        get => _boosterType;
        init => _boosterType = value;
    }

    public BoosterViewConfig ViewConfig
    {
        get => _boosterViewConfig;
        init => _boosterViewConfig = value;
    }

    /// <summary>The sheet of the player's segment, chosen afresh at every read.</summary>
    public BaseBoosterData ActiveBoosterData =>
        Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? _nonPayerBoosterData : _payerBoosterData;

    /// <summary>
    /// An infinite sheet counts as stock even when the count is 0, so such a booster is armed
    /// without a purchase.
    /// </summary>
    public bool IsInInventory => _count > 0 || ActiveBoosterData.IsInfinite;

    /// <summary>The level numbered <see cref="BaseBoosterData.UnlockingLevel"/> is reached.</summary>
    public bool IsUnlocked => Levels.MaxUnlockedLevel >= ActiveBoosterData.UnlockingLevel - 1;

    /// <summary>
    /// Draws a new random number at each read once unlocked, so two reads can differ; a caller that
    /// needs a steady answer should keep the result. A probability of 1 passes each draw.
    /// </summary>
    public bool CanShowCTA => IsUnlocked && Random.Shared.NextSingle() <= _ctaProb;

    /// <summary>
    /// Falls back to the registry's level system, so unlock checks work before Initialize.
    /// </summary>
    private ILevelSystem Levels => _levelSystem ?? Configs.SystemConfigs.LevelSystem;

    /// <summary>
    /// Has no fallback: arming, declining, completing or opening the shop before Initialize throws.
    /// </summary>
    private IBooster Controller => _boosterController ?? throw new InvalidOperationException($"The {_boosterType} booster is used before its service initialised it.");

    /// <summary>
    /// Created at first use unless one was serialized. The booster type's name is part of the key,
    /// so renaming the enum member would leave the stored stock behind under the old key; the two
    /// flags below share this rule.
    /// </summary>
    private DBInt InventoryDB => _inventory ??= new DBInt($"Booster{_boosterType}Inventory", DBCollection.UserState, 0);

    private DBBool TutorialShownDB => _dbBoosterTutorialShown ??= new DBBool($"Booster{_boosterType}TutorialShown", DBCollection.UserState, false);

    private DBBool UnlockPopupShownDB => _dbBoosterUnlockPopupShown ??= new DBBool($"Booster{_boosterType}UnlockPopupShown", DBCollection.UserState, false);

    private static ICurrencySystem Wallet => Configs.SystemConfigs.CurrencySystem;

    /// <summary>
    /// Must run before the stock changes. UpdateInventory writes the in-memory count, so a change
    /// made earlier would start from 0 and overwrite the stored stock.
    /// </summary>
    public void Initialize(ILevelSystem levelSystem, IBooster booster)
    {
        _levelSystem = levelSystem;
        _boosterController = booster;
        _count = InventoryDB.Value;
        _isBoosterTutorialShown = TutorialShownDB.Value;
        _isBoosterUnlockPopupShown = UnlockPopupShownDB.Value;
    }

    /// <summary>
    /// Holds the kind's own effect. Neither ExecuteBase nor CompletionOf calls UseFromInventory, so
    /// deducting the stock is not part of those helpers.
    /// </summary>
    public abstract void ApplyBooster(BoosterApplicationData data);

    /// <summary>A tap on the bar: arm from stock, else buy one straight away or open the purchase popup.</summary>
    public virtual void OnBoosterClick(Action? rejectedCallback, Action? showBoosterCallback)
    {
        // Stored before any branch because arming may happen later, after the popup, and still
        // needs the callbacks of this tap.
        _onBoosterExecutionViewClosed = rejectedCallback;
        _showBoosterCallback = showBoosterCallback;
        if (IsInInventory)
        {
            MoveToExecutionState();
            return;
        }
        var sheet = ActiveBoosterData;
        // The popup is skipped when it is disabled, or when forced purchase is on and the coins
        // cover one booster. With both options on and a single price of 100, a player with 80
        // coins sees the popup and one with 120 buys at once.
        if (sheet.CanShowPurchasePopup && !(sheet.CanForcePurchaseFromCoins && CanBuySingleBooster()))
        {
            ShowBuyBoosterPopup();
            return;
        }
        // If the popup is disabled and the coins do not suffice, this call leads to the shop.
        TryPurchaseBooster(true);
    }

    /// <summary>The execution view's close button: nothing deducted, the level resumes.</summary>
    public virtual void OnBoosterUseDeclined()
    {
        HideBoosterExecutionView();
        Controller.BoosterExecutionDeclined(this);
    }

    /// <summary>
    /// Does not check the stock itself, so callers test IsInInventory first. The show callback runs
    /// even when this booster has no execution view.
    /// </summary>
    public virtual void MoveToExecutionState()
    {
        Controller.BoosterMovedToExecutionState(this);
        TryOpenBoosterExecutionView();
        _showBoosterCallback?.Invoke();
    }

    /// <summary>
    /// Passes this booster to the popup so that a choice made there can act on it.
    /// </summary>
    public void ShowBuyBoosterPopup() =>
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BuyBoosterPopup, new BuyBoosterPopupData(_boosterViewConfig, this)));

    /// <summary>The purchase popup's advertisement was watched.</summary>
    public void OnRVWatched()
    {
        AddInInventory(GameItemSource.RV, ActiveBoosterData.AmountOnRv);
        // Checked again after the grant, because a sheet may grant 0 and leave nothing to arm.
        if (IsInInventory)
        {
            MoveToExecutionState();
        }
    }

    /// <summary>
    /// With stock in hand nothing is bought and the booster is just armed. The second check is
    /// separate from the first because a purchase can end in the shop without adding stock.
    /// </summary>
    public void TryPurchaseBooster(bool isSingleBoosterPurchase)
    {
        if (!IsInInventory)
        {
            BuyFromCoins(isSingleBoosterPurchase);
        }
        if (IsInInventory)
        {
            MoveToExecutionState();
        }
    }

    /// <summary>
    /// Reverses the steps of TryOpenBoosterExecutionView, so a step added to one needs its
    /// counterpart in the other. It does not check whether the view was opened, and the rejected
    /// callback therefore runs for boosters without a view too.
    /// </summary>
    public void HideBoosterExecutionView()
    {
        _onBoosterExecutionViewClosed?.Invoke();
        var registry = Configs.SystemConfigs;
        registry.UISystem.HideView(Views.BoosterExecutionView);
        EventManager.DoFireActivateBoosterExecutionView(BoosterType.None);
        registry.GameBackgroundSystem.SetBGToDefault();
        Configs.GameConfigs.ShowBoosterAiming(false);
    }

    public void TryOpenBoosterExecutionView()
    {
        // Boosters without an execution view leave the background and the aiming display
        // untouched.
        if (!_openBoosterExecutionView)
        {
            return;
        }
        EventManager.DoFireActivateBoosterExecutionView(_boosterType);
        var registry = Configs.SystemConfigs;
        registry.UISystem.ShowView(new UIViewDataModel(Views.BoosterExecutionView, new BoostersExecutionViewData(_boosterType, _canCloseApplicationView, this)));
        registry.GameBackgroundSystem.SetBGToSelectedState();
        Configs.GameConfigs.ShowBoosterAiming(true);
    }

    /// <summary>
    /// Records the source in the player's journey before changing the stock; use UpdateInventory
    /// directly for a change that should not count as earned.
    /// </summary>
    public void AddInInventory(GameItemSource boosterSource, int amount)
    {
        Configs.SystemConfigs.UserJourneySystem.BoosterEarned(boosterSource, _boosterType, amount);
        UpdateInventory(amount);
    }

    public void UseFromInventory()
    {
        // Keeps the count from going below zero and spares the stock while the active sheet is
        // infinite: a count of 3 stays 3.
        if (_count <= 0 || ActiveBoosterData.IsInfinite)
        {
            return;
        }
        UpdateInventory(-1);
    }

    /// <summary>
    /// Accepts negative amounts and sets no lower bound, so callers must check first. The event is
    /// fired last so that listeners reading Inventory see the new count.
    /// </summary>
    public void UpdateInventory(int amount)
    {
        _count += amount;
        InventoryDB.SetValue(_count);
        EventManager.DoFireUpdateBoosterInventoryEvent();
    }

    /// <summary>A single booster for <c>CostPerBooster</c> or a bundle for <c>Cost</c>; short of coins, the shop opens.</summary>
    public void BuyFromCoins(bool isSingleBoosterPurchase)
    {
        // Read once, so the price and the amount come from the same sheet even if the player's
        // segment changes meanwhile.
        var sheet = ActiveBoosterData;
        if (sheet.IsInfinite)
        {
            return;
        }
        // With CostPerBooster 120, Cost 300 and AmountOnCoins 3, a single purchase takes 120 coins
        // for 1 booster and a bundle takes 300 for 3.
        var price = isSingleBoosterPurchase ? sheet.CostPerBooster : sheet.Cost;
        if (!CanBuyBooster(price))
        {
            // Nothing has been deducted or granted at this point. A single purchase opens the shop
            // directly, a bundle does not, and no close callback is passed.
            OpenShop(isSingleBoosterPurchase, null);
            return;
        }
        Wallet.DeductCurrency(CurrencyType.Coin, price, _currencySinkType);
        var amount = isSingleBoosterPurchase ? 1 : sheet.AmountOnCoins;
        AddInInventory(GameItemSource.Coin, amount);
        Configs.SystemConfigs.AnalyticsSystem.LogCoinEconomyEvent(_boosterType.ToString(), CoinEconomyItemType, amount, CoinEconomyPlacement, price);
    }

    public bool CanBuyBooster(int cost) => Wallet.HaveSufficientCurrency(CurrencyType.Coin, cost);

    /// <summary>
    /// Tests the bundle price; CanBuySingleBooster tests the price of one.
    /// </summary>
    public bool CanBuyBooster() => CanBuyBooster(ActiveBoosterData.Cost);

    public bool CanBuySingleBooster() => CanBuyBooster(ActiveBoosterData.CostPerBooster);

    /// <summary>
    /// Affordability means the bundle price here: with no stock, 150 coins, a bundle at 300 and a
    /// single at 120, the result is false.
    /// </summary>
    public bool CanUseBooster() => _count > 0 || ActiveBoosterData.IsInfinite || CanBuyBooster();

    /// <summary>
    /// Reads the flag loaded by Initialize, not the database. As for the level, an UnlockingLevel
    /// of 5 requires MaxUnlockedLevel to be at least 4.
    /// </summary>
    public bool CanShowTutorial() => !_isBoosterTutorialShown && IsUnlocked;

    public bool CanShowUnlockPopup() => !_isBoosterUnlockPopupShown && IsUnlocked;

    public void TutorialCompleted()
    {
        // Both copies are set: the field answers CanShowTutorial in this session, the stored value
        // is loaded by the next Initialize.
        _isBoosterTutorialShown = true;
        TutorialShownDB.SetValue(true);
    }

    public void UnlockPopupShown()
    {
        _isBoosterUnlockPopupShown = true;
        UnlockPopupShownDB.SetValue(true);
    }

    public void OpenShop(bool isDirectOpen, Action<BuyBoosterPopupData>? onMarketClose) =>
        Controller.OpenShop(_boosterType, isDirectOpen, onMarketClose);

    /// <summary>The remembered rejected callback: the button refreshes.</summary>
    public void UpdateBoosterView() => _onBoosterExecutionViewClosed?.Invoke();

    /// <summary>The shared steps of an application before the kind's visual plays.</summary>
    protected void ExecuteBase()
    {
        // Hides the view first, which also invokes the rejected callback, so that callback runs
        // after a successful use as well as a declined one.
        HideBoosterExecutionView();
        // Using the booster counts as having seen its tutorial, so CanShowTutorial is false from
        // here on.
        TutorialCompleted();
        Configs.SystemConfigs.UserJourneySystem.BoosterUsed(_boosterType, 1);
        Configs.SystemConfigs.AnalyticsSystem.LogPowerupUsed(_boosterType.ToString());
    }

    /// <summary>The service completes the use, then the caller's effect lands.</summary>
    protected Action CompletionOf(BoosterApplicationData data) => () =>
    {
        // Runs when the returned action is invoked, not when it is created, so a missing
        // controller shows up only then. A null AppliedCallback is skipped.
        Controller.BoosterExecutionComplete(this);
        data.AppliedCallback?.Invoke();
    };
}
