using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UICommon;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.IAP.Cards;

/// <summary>
/// A purchase card: the face of one catalogue entry with its price ("Free", or the store's price) and a buy button.
/// Its buy hands the purchase to the life cycle; it hears the outcome, asks its offer system (the card data's
/// listener) what comes next and has its host animate the rewards or show the failure. Built once, then shown and
/// hidden with new card data. Main thread.
/// </summary>
public abstract class BaseIAPView : Component, IIAPResponse
{
    /// <summary>What a store card shows while it has no price from the store.</summary>
    public const string NoPrice = "____";

    private bool _isInitialized;
    private bool _listening;
    private Button? _buyButton;

    /// <summary>The buy button; it buys while the card is enabled, also when it is set after the card was added.</summary>
    public Button? BuyButton
    {
        get => _buyButton;
        set
        {
            if (_listening)
            {
                _buyButton?.OnClick.RemoveListener(BuyItem);
                value?.OnClick.AddListener(BuyItem);
            }
            _buyButton = value;
        }
    }

    public AdaptiveText? PriceText { get; set; }

    protected BaseIAPViewData _IAPViewData;

    protected IIAPViewContainer? _viewContainer;

    protected IAPInteractionData _Context = new();

    protected IIAPViewListener? _iAPSystem;

    protected IIAPLifeCycle? _iAPLifeCycle;

    protected Dictionary<RewardSlot, List<IAPGameReward>> _RewardsBySlot { get; } = [];

    protected GameReward[] _rewards = [];

    protected TransactionRecord? _Product;

    public BaseIAPViewData ViewData => _IAPViewData;

    public IAPData? Entry => _IAPViewData.MonetizationData;

    public TransactionRecord? Product => _Product;

    public string PriceShown => PriceText?.Label?.Text ?? string.Empty;

    public bool IsBuyInteractable => BuyButton?.Interactable ?? false;

    public bool IsInitialized => _isInitialized;

    public virtual void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        _Context = context ?? new IAPInteractionData();
        var registry = Configs.SystemConfigs;
        _iAPLifeCycle = registry.IAPLifeCycle;
        _iAPSystem = registry.IAPSystem;
        _viewContainer = container;
        _IAPViewData = data;
        if (_isInitialized)
        {
            return;
        }
        InitializeRewardsDictionary();
        if (!InitializePrice())
        {
            return;
        }
        InitializeView();
        _isInitialized = true;
    }

    /// <summary>Shows the card with new data; a store card fetches its price again. An unknown product leaves it hidden.</summary>
    public virtual void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        Initialize(context, data, _viewContainer);
        _IAPViewData = data;
        _Product = null;
        if (!InitializePrice())
        {
            return;
        }
        SetState(true);
    }

    public virtual void Hide() => SetState(false);

    /// <summary>A reward granted elsewhere (the shop tells its cards); nothing here.</summary>
    public virtual void OnRewardGranted(RewardType rewardType)
    {
    }

    /// <summary>"Free" for free and rewarded-ad entries; a store entry without a price shows "____" and asks the store for one.</summary>
    /// <returns>False when the store does not sell the product (logged).</returns>
    public virtual bool InitializePrice()
    {
        if (Entry is not { } entry)
        {
            return true;
        }
        if (!entry.IsInapp())
        {
            PriceText?.SetText(LocalizedTextKeys.Common_Free);
            return true;
        }
        if (_Product is not null)
        {
            return true;
        }
        SetPrice(NoPrice);
        return InitializeInApp();
    }

    protected override void OnEnable()
    {
        _listening = true;
        _buyButton?.OnClick.AddListener(BuyItem);
    }

    protected override void OnDisable()
    {
        _listening = false;
        _buyButton?.OnClick.RemoveListener(BuyItem);
    }

    /// <summary>Lays out the rewards; once, at the first initialisation.</summary>
    protected abstract void InitializeView();

    /// <summary>The tap on the buy button.</summary>
    public virtual void BuyItem()
    {
        if (Entry is not { } entry)
        {
            return;
        }
        PlayButtonImpact();
        if (entry.IsInapp())
        {
            Configs.SystemConfigs.AnalyticsSystem.LogIAPPurchase(entry.IAPProduct.AndroidProductId, _Context);
            if (_Product is null)
            {
                InitializeInApp();
                return;
            }
            if (!Utility.IsInternetAvailable())
            {
                ShowInternetConnectionNotAvailableToast();
                return;
            }
            var stateSaving = Configs.SystemConfigs.StateSavingSystem;
            if (stateSaving.IsEnabled && (stateSaving.IsFetchRequired || stateSaving.IsRestoreRequired))
            {
                ShowSyncingUserStateToast();
                return;
            }
        }
        SetInteractableState(false);
        (_iAPLifeCycle ?? Configs.SystemConfigs.IAPLifeCycle).ProcessPurchase(this, entry, _Context);
    }

    public virtual void OnProductInfoFetch(TransactionRecord? product)
    {
        _Product = product ?? throw new InvalidOperationException("Product InApp not initialized");
        SetPrice(product.LocalizedStringPrice);
    }

    public virtual void PurchaseProcessed()
    {
        _rewards = Entry is { } entry ? [.. entry.Rewards] : [];
        SetInteractableState(true);
    }

    public virtual void PurchaseSucceeded()
    {
        SetInteractableState(true);
        var response = _IAPViewData.IAPListener?.PurchaseSucceeded(_Context.IAPInteractionContext) ?? new IAPPurchaseResponseData(true);
        if (Entry is { } entry && !entry.IsInapp())
        {
            _rewards = [.. entry.Rewards];
        }
        PurchaseSuccessfull(response);
        _viewContainer?.PurchaseSucess(_rewards, Transform.Position);
        if (Entry?.IsInapp() == true)
        {
            Configs.SystemConfigs.IAPOffersSystem.OnInAppPurchased();
        }
    }

    public virtual void PurchaseFailed()
    {
        SetInteractableState(true);
        _IAPViewData.IAPListener?.PurchaseFailed();
        _viewContainer?.PurchaseFail();
    }

    /// <summary>The card stays only while its offer can still be bought.</summary>
    public virtual void PurchaseSuccessfull(IAPPurchaseResponseData response) => SetState(response.IsIAPAvailable);

    public void SetState(bool active) => SceneObject.SetActive(active);

    public void SetInteractableState(bool interactable)
    {
        if (BuyButton is { } button)
        {
            button.Interactable = interactable;
        }
    }

    public void SetPrice(string text) => PriceText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = text });

    /// <summary>Asks the facade for the product's price; an unknown product is logged and leaves the card without one.</summary>
    protected bool InitializeInApp()
    {
        try
        {
            (_iAPSystem ?? Configs.SystemConfigs.IAPSystem).FetchProductInfo(Entry!.IAPProduct.AndroidProductId, OnProductInfoFetch);
            return true;
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("[BaseIAPView] " + e.Message);
            SetState(false);
            return false;
        }
    }

    protected void InitializeRewardsDictionary()
    {
        _RewardsBySlot.Clear();
        foreach (var reward in Entry?.Rewards ?? [])
        {
            if (!_RewardsBySlot.TryGetValue(reward.RewardSlot, out var list))
            {
                _RewardsBySlot[reward.RewardSlot] = list = [];
            }
            list.Add(reward);
        }
    }

    protected IAPGameReward? GetFirstRewardOrDefault(RewardSlot slot) =>
        _RewardsBySlot.TryGetValue(slot, out var list) && list.Count > 0 ? list[0] : null;

    public void PlayButtonImpact()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(Haptics.ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(Sound.SoundType.ButtonClick, false, false);
    }

    public void ShowInternetConnectionNotAvailableToast() => Toast(LocalizedTextKeys.InternetConnectionNotAvailable, "No internet connection");

    public void ShowSyncingUserStateToast() => Toast(LocalizedTextKeys.SyncingUserState, "Syncing your progress");

    private static void Toast(LocalizedTextKeys key, string fallback)
    {
        var registry = Configs.SystemConfigs;
        var text = registry.LocalizationSystem.GetText(key, fallback, null);
        registry.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));
    }
}
