using System.Globalization;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Currency;

/// <summary>
/// A counter of one currency. While shown it is its kind's top counter and hears every wallet change: the top
/// counter shows the last total (arriving coins then count it up one by one), any other counter the balance. Before a
/// spend it counts down to the new balance and calls back so the spend happens after the number fell. Main thread;
/// the count-down runs on unscaled time.
/// </summary>
public sealed class CurrencyView : BaseResourceView<CurrencyViewRefs>, ICurrencyUpdated
{
    public const float CountDuration = 0.5f;
    public const float CallbackDelay = 0.25f;

    private int _currency;
    private bool _onWalletStack;
    private CurrencyViewData _currencyViewData = new();

    /// <summary>The kind this counter shows; set by its template.</summary>
    public CurrencyType CurrencyType { get; set; } = CurrencyType.Coin;

    /// <summary>The number the counter counts from.</summary>
    public int Count => _currency;

    /// <summary>What the counter shows now.</summary>
    public string ShownText => ViewRefs.AmountText?.Text ?? string.Empty;

    private static ICurrencySystem Wallet => Configs.SystemConfigs.CurrencySystem;

    public override void Show(object? model)
    {
        base.Show(model);
        // A counter shown again while it is up (every home load shows its panels) takes one place in the stack.
        if (!_onWalletStack)
        {
            Wallet.UpdateCurrencyViewOnTop(CurrencyType, this);
            _onWalletStack = true;
        }
        Wallet.StateSubscription().Subscribe(this);
        if (model is CurrencyViewData data)
        {
            _currencyViewData = data;
        }
        _currency = _currencyViewData.CanUpdateToLatestCurrency ? Wallet.GetCurrency(CurrencyType) : Wallet.LastCurrency(CurrencyType);
        SetAmount(_currency);
    }

    public override void Hide()
    {
        base.Hide();
        Tween.Kill(this);
        if (_onWalletStack)
        {
            Wallet.RestorePreviousCurrencyView(CurrencyType);
            _onWalletStack = false;
        }
        Wallet.StateSubscription().UnSubscribe(this);
    }

    public void OnCurrencyUpdated(CurrencyType kind, int lastTotalAmount, CurrencyView? currencyViewOnTop)
    {
        if (ReferenceEquals(currencyViewOnTop, this))
        {
            SetAmount(lastTotalAmount);
            return;
        }
        UpdateView();
    }

    public void SetAmount(float amount)
    {
        if (ViewRefs.AmountText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}", amount);
        }
    }

    public void UpdateView()
    {
        _currency = Wallet.GetCurrency(CurrencyType);
        SetAmount(_currency);
    }

    public void RefreshView() => UpdateView();

    /// <summary>One arriving coin (or more) of a fly animation.</summary>
    public void UpdateCurrency(int amount)
    {
        _currency += amount;
        SetAmount(_currency);
    }

    /// <summary>Counts the shown number from the balance to <paramref name="target"/>, then calls back a moment later; the count itself is not changed.</summary>
    public void AnimateCurrencyTo(float target, Action? onComplete)
    {
        Tween.Kill(this);
        Tween.Custom(Wallet.GetCurrency(CurrencyType), target, CountDuration, SetAmount)
            .SetEase(Ease.InQuad)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetId(this)
            .OnComplete(() => Tween.DelayedCall(CallbackDelay, () => onComplete?.Invoke(), ignoreTimeScale: true).SetId(this));
    }

    /// <summary>Spending screens count down first and deduct in the callback.</summary>
    public void UpdateCountOnDeduction(int amount, Action? onDeductionComplete) =>
        AnimateCurrencyTo(Wallet.GetCurrency(CurrencyType) - amount, onDeductionComplete);

    /// <summary>The plus button: the button feedback, then the offers flow for coins.</summary>
    public void MarketButtonClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, _currencyViewData.IsMainMenu, "CoinsClick"));
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.MarketButton?.OnClick.AddListener(MarketButtonClicked);
}
