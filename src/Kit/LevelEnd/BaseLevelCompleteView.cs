using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Level.Flow;
using QVKit.Level.Mechanics;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Sound;
using QVKit.Utils;

namespace QVKit.LevelEnd;

/// <summary>
/// A level-complete panel: the level number, the badge, the coin counter (it starts from the last shown balance so
/// the flying coins raise it), the reward row, NEXT and HOME, and the rewarded-ad offer of extra coins. While the
/// ad's coins are being won (from the tap until they landed) NEXT and HOME only give button feedback. Main thread.
/// </summary>
public abstract class BaseLevelCompleteView : Component
{
    public const string CoinsAdPlacement = "coins_multiplier";

    private readonly CurrencyViewData _currencyViewData = new(IsMainMenu: false, CanUpdateToLatestCurrency: false);
    private GameReward _rvReward = new(RewardType.Coin, 0f);

    // Runs from the call of the completion coins until the last of them has landed in the counter.
    private Engine.Tweening.DelayedCall? _coinFlight;

    /// <summary>Delays of the mechanic progress bar: after the rewards come in at once, and after a skipped replay.</summary>
    public const float ProgressViewDelay = 2.75f;

    public const float ProgressViewDelayAfterSkip = 1.75f;

    public BaseLevelCompletionBadge? LevelCompleteBadge { get; set; }

    /// <summary>The bar towards the next mechanic, under the reward card.</summary>
    public MechanicUnlockProgressView? MechanicUnlockProgressView { get; set; }

    /// <summary>The headline naming the level won, in the player's language.</summary>
    public QVKit.UICommon.AdaptiveText? LevelText { get; set; }

    public Engine.UI.Label? CoinMultiplierValue { get; set; }

    public Button? NextButton { get; set; }

    public Button? HomeButton { get; set; }

    public Button? CoinMultiplierButtonRV { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    /// <summary>Shown exactly when the player may leave for home (not while levels are forced on).</summary>
    public SceneObject? CloseButtonObject { get; set; }

    /// <summary>The NEXT button's rectangle: narrower when the ad button stands beside it.</summary>
    public RectTransform? NextButtonRect { get; set; }

    public Vector2 NextButtonBaseSize { get; set; } = new(560f, 170f);

    public Vector2 NextButtonSmallBaseSize { get; set; } = new(400f, 170f);

    /// <summary>The NEXT button's x alone and beside the ad button.</summary>
    public float NextButtonX { get; set; }

    public float NextButtonSmallX { get; set; } = -215f;

    /// <summary>NEXT and the ad button, shown once the rewards are up.</summary>
    public SceneObject? ClaimButtons { get; set; }

    /// <summary>The reward card.</summary>
    public SceneObject? RewardContainerObject { get; set; }

    /// <summary>The block of the reward card and the claim buttons; the star panel slides it in after a skipped replay.</summary>
    public RectTransform? RewardContainer { get; set; }

    public LevelCompleteRewardContainerView? RewardContainerView { get; set; }

    public List<LevelCompleteRewardView> Rewards { get; } = [];

    public LevelCompleteRewardsViewConfigs RewardContainerConfigs { get; set; } = new();

    /// <summary>The base delay, in reward steps, of the reward row.</summary>
    public float RewardContainerDefaultBaseDelay { get; set; } = 1.5f;

    public BaseLevelCompleteFlowSystem? LevelCompleteFlowSystem { get; private set; }

    public bool IsCoinSequenceRunning { get; private set; }

    /// <summary>
    /// Whether the rewards have counted up and NEXT takes taps: a prompt opened over the screen waits for this, so it
    /// never hides the count or opens while the player is choosing to go on.
    /// </summary>
    public virtual bool IsSettled =>
        SceneObject.ActiveInHierarchy && !IsCoinSequenceRunning && ClaimButtons is null or { ActiveInHierarchy: true }
        && NextButton is null or { Interactable: true, SceneObject.ActiveInHierarchy: true } && RewardContainerView?.IsCountingUp != true
        && _coinFlight is not { IsPlaying: true };

    /// <summary>Where affirmations are drawn from; tests fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected static SystemConfig Registry => Configs.SystemConfigs;

    public virtual void Initialize(BaseLevelCompleteFlowSystem levelCompleteFlowSystem)
    {
        SetFlow(levelCompleteFlowSystem);
        LevelCompleteBadge?.Initialize();
        RewardAnimationController?.Initialize();
        _rvReward = new GameReward(RewardType.Coin, 0f);
        RewardContainerView?.Initialize(RewardContainerConfigs, Rewards);
        MechanicUnlockProgressView?.Initialize();
    }

    public virtual void InitializeTexts()
    {
    }

    /// <summary>Keeps the flow the panel's buttons talk to.</summary>
    protected void SetFlow(BaseLevelCompleteFlowSystem levelCompleteFlowSystem) => LevelCompleteFlowSystem = levelCompleteFlowSystem;

    public virtual void InitializeButtons()
    {
        CoinMultiplierButtonRV?.OnClick.AddListener(OnClickRVCoinMultiplierButton);
        NextButton?.OnClick.AddListener(NextButtonClicked);
        HomeButton?.OnClick.AddListener(HomeButtonClicked);
    }

    public virtual void Show()
    {
        var levels = Registry.LevelSystem;
        LevelText?.SetText(QVKit.Localization.LocalizedTextKeys.Common_LevelText, levels.LastLevelInfo.LevelId + 1);
        IsCoinSequenceRunning = false;
        CurrencyView?.Show(_currencyViewData);
        CloseButtonObject?.SetActive(!levels.CanForceStartGame);

        var eligible = levels.CanShowRVOnLevelComplete && levels.MaxUnlockedLevel >= levels.MinLevelForRVOnLevelComplete;
        _rvReward.Amount = levels.CoinsOnRVLevelComplete;
        CoinMultiplierButtonRV?.SceneObject.SetActive(eligible);
        if (CoinMultiplierValue is not null)
        {
            CoinMultiplierValue.Text = "+" + levels.CoinsOnRVLevelComplete.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (NextButtonRect is not null)
        {
            NextButtonRect.SizeDelta = eligible ? NextButtonSmallBaseSize : NextButtonBaseSize;
            NextButtonRect.AnchoredPosition = NextButtonRect.AnchoredPosition with { X = eligible ? NextButtonSmallX : NextButtonX };
        }

        var affirmations = TextConstants.LevelCompleteAffirmations;
        LevelCompleteBadge?.Show(affirmations[Random.Next(affirmations.Count)]);
        Registry.InAppReviewSystem.CheckForInAppReview();
        if (RewardAnimationController is not null)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(RewardAnimationController);
        }
    }

    public virtual void Hide()
    {
        LevelCompleteBadge?.Hide();
        MechanicUnlockProgressView?.Hide();
        CurrencyView?.Hide();
        if (RewardAnimationController is not null)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(RewardAnimationController);
        }
    }

    public virtual void NextButtonClicked()
    {
        PlayButtonImpact();
        if (!IsCoinSequenceRunning)
        {
            LevelCompleteFlowSystem?.NextClicked();
        }
    }

    public virtual void HomeButtonClicked()
    {
        PlayButtonImpact();
        if (!IsCoinSequenceRunning)
        {
            LevelCompleteFlowSystem?.HomeClicked();
        }
    }

    /// <summary>One ad at a time: a second tap while its coins are being won does nothing at all.</summary>
    public void OnClickRVCoinMultiplierButton()
    {
        if (IsCoinSequenceRunning)
        {
            return;
        }
        IsCoinSequenceRunning = true;
        Registry.AdSystem.ShowRewardedAd(new AdData(CoinsAdPlacement, AdShown, InterstitialPlacement.Home, _rvReward, false));
        PlayButtonImpact();
    }

    /// <summary>Grants a watched ad's coins and flies them; when they landed the screen goes on as NEXT would.</summary>
    public virtual void GiveCoinReward(int reward)
    {
        Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, reward, GameItemSource.RV);
        PlayCoinFly(reward, () =>
        {
            LevelCompleteFlowSystem?.NextClicked();
            IsCoinSequenceRunning = false;
        });
    }

    /// <summary>Flies the level's completion coins (already paid by the level service) after <paramref name="coinsDelayMs"/>.</summary>
    public void AnimateCoinCurrency(int coinsDelayMs, Action? callBack)
    {
        var coins = Registry.LevelSystem.CoinsOnLevelComplete;
        var controller = RewardAnimationController;
        _coinFlight = Tween.DelayedCall(coinsDelayMs / 1000f, () =>
        {
            if (controller is not null && !controller.IsDestroyed)
            {
                _coinFlight = Tween.DelayedCall(PlayCoinFly(coins, callBack), static () => { });
            }
        });
    }

    /// <summary>The panel's own coin fly and its item-collected event.</summary>
    protected void AddCurrency(int coinsDelayMs)
    {
        AnimateCoinCurrency(coinsDelayMs, null);
        Registry.AnalyticsSystem.LogItemCollected("level_complete", "coin", Registry.LevelSystem.CoinsOnLevelComplete);
    }

    /// <summary>The reward card at <paramref name="home"/>, raised by <paramref name="offset"/> while the progress bar will show under it.</summary>
    protected void PlaceRewardCard(Vector2 home, float offset)
    {
        if (RewardContainerObject?.Transform is RectTransform card)
        {
            card.AnchoredPosition = Registry.MechanicUnlockSystem.CanShowProgressView ? home + new Vector2(0f, offset) : home;
        }
    }

    protected void PlayButtonImpact()
    {
        Registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        Registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }

    private void AdShown(bool success)
    {
        if (!success)
        {
            IsCoinSequenceRunning = false;
            return;
        }
        GiveCoinReward((int)_rvReward.Amount);
    }

    /// <summary>Flies the coins; returns the flight's length in seconds.</summary>
    private float PlayCoinFly(int count, Action? onComplete)
    {
        var start = RewardContainerView?.GetRewardPosition(LevelCompleteRewardType.Coins) ?? Vector3.Zero;
        return RewardAnimationController?.PlayCurrencyAnimation(new RewardAnimationData(count, start, OnCompleteAnimationCallback: onComplete)) ?? 0f;
    }
}
