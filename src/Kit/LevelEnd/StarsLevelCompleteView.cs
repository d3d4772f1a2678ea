using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Level;
using QVKit.Level.Flow;
using QVKit.Level.LevelSystems;
using QVKit.Rewards;
using QVKit.UICommon;
using QVKit.Warnings;

namespace QVKit.LevelEnd;

/// <summary>
/// The star panel. Three stars go straight to the rewards; one or two first offer a replay of the level (free, for
/// coins, for an ad or for a life, as the star mode allows). Skipping it first shows what a skip loses (the
/// progress-loss warning, while one is held); the next skip slides the rewards in. Tween engine, normal update.
/// </summary>
public sealed partial class StarsLevelCompleteView : BaseLevelCompleteView
{
    public const string ReplayAdPlacement = "replay_level_complete";
    private const string ReplayViewName = "replay_view";

    private readonly GameReward _rvReplayReward = new(RewardType.Replay, 1f);
    private Vector2 _defaultStarInfoPos;
    private Vector2 _defaultRewardPos;
    private Vector2 _defaultRewardContainerPosition;
    private Vector2 _defaultWarningPos;
    private bool _isWarningShown;
    private IStarLevelSystem? _levelStarModeSystem;

    /// <summary>A replay button's width when at most two are offered, and the row's width for more.</summary>
    public float ReplayButtonWidth { get; set; } = 460f;

    public float ReplayRowWidth { get; set; } = 980f;

    public StarsLevelCompleteViewConfigs ViewConfigs { get; set; } = new();

    public Button? ReplayButton { get; set; }

    public Button? ReplayOnCoinsButton { get; set; }

    public Button? ReplayOnRVButton { get; set; }

    public Button? ReplayOnLifeButton { get; set; }

    public Button? WarningCloseButton { get; set; }

    /// <summary>The progress-loss warning that takes the star info's place on the first skip.</summary>
    public WarningView? WarningView { get; set; }

    /// <summary>Whether the warning has been shown since the screen opened.</summary>
    public bool IsWarningShown => _isWarningShown;

    public SceneObject? ReplayView { get; set; }

    public SceneObject? ReplayButtons { get; set; }

    public Label? ReplayCost { get; set; }

    public Label? StarsAchieved { get; set; }

    public AdaptiveText? ConsolationText { get; set; }

    public BaseButton? ReplayBaseButton { get; set; }

    /// <summary>The star info block that slides out on a skip.</summary>
    public RectTransform? StarInfoContainer { get; set; }

    public SceneObject? HeartInfinityObj { get; set; }

    public SceneObject? HeartCountObj { get; set; }

    /// <summary>Which way the last show reached the rewards; null while the replay offer is up.</summary>
    public StarLevelCompleteViewContext? Context { get; private set; }

    private LevelCompleteStarFlowSystem StarFlow => (LevelCompleteStarFlowSystem)LevelCompleteFlowSystem!;

    public override void Initialize(BaseLevelCompleteFlowSystem levelCompleteFlowSystem)
    {
        base.Initialize(levelCompleteFlowSystem);
        _levelStarModeSystem = (IStarLevelSystem)Registry.LevelSystem.LevelMode;
        _ = (LevelCompleteStarFlowSystem)levelCompleteFlowSystem;
        _defaultStarInfoPos = StarInfoContainer?.AnchoredPosition ?? Vector2.Zero;
        _defaultRewardPos = RewardContainer?.AnchoredPosition ?? Vector2.Zero;
        _defaultRewardContainerPosition = (RewardContainerObject?.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
        WarningView?.Initialize();
        _defaultWarningPos = WarningView?.Container?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void InitializeButtons()
    {
        base.InitializeButtons();
        ReplayButton?.OnClick.AddListener(OnClickReplay);
        ReplayOnCoinsButton?.OnClick.AddListener(OnClickReplayOnCoins);
        ReplayOnRVButton?.OnClick.AddListener(OnClickReplayOnRV);
        ReplayOnLifeButton?.OnClick.AddListener(OnClickReplayOnLife);
        WarningCloseButton?.OnClick.AddListener(OnWarningCloseButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        Context = null;
        _isWarningShown = false;
        WarningView?.Reset();
        StarInfoContainer?.KillTweens();
        RewardContainer?.KillTweens();
        if (StarInfoContainer is not null)
        {
            StarInfoContainer.AnchoredPosition = _defaultStarInfoPos;
        }
        if (RewardContainer is not null)
        {
            RewardContainer.AnchoredPosition = _defaultRewardPos;
        }
        if (StarFlow.CanReplay)
        {
            ShowReplayView();
        }
        else
        {
            ReplayButtons?.SetActive(false);
            CloseButtonObject?.SetActive(false);
            ClaimButtons?.SetActive(true);
            RewardContainerObject?.SetActive(true);
            ReplayView?.SetActive(false);
            StarInfoContainer?.SceneObject.SetActive(true);
            ShowRewards(StarLevelCompleteViewContext.AllStars, RewardContainerDefaultBaseDelay, ViewConfigs.CurrencyAnimDelayWith3Stars);
            MechanicUnlockProgressView?.Show(ProgressViewDelay);
        }
        PlaceRewardCard(_defaultRewardContainerPosition, ViewConfigs.OffsetForRewardContainer);
    }

    public override void Hide()
    {
        base.Hide();
        WarningView?.Reset();
    }

    private void ShowReplayView()
    {
        var data = _levelStarModeSystem!.LevelCompleteReplayData;
        ReplayButtons?.SetActive(true);
        ClaimButtons?.SetActive(false);
        var infinite = Registry.LivesSystem.IsInfiniteLivesActive;
        HeartInfinityObj?.SetActive(infinite);
        HeartCountObj?.SetActive(!infinite);
        ReplayView?.SetActive(true);
        StarInfoContainer?.SceneObject.SetActive(true);
        RewardContainerObject?.SetActive(false);
        ReplayButton?.SceneObject.SetActive(data.CanReplayForFree);
        ReplayOnCoinsButton?.SceneObject.SetActive(data.CanReplayOnCoins);
        ReplayOnRVButton?.SceneObject.SetActive(data.CanReplayOnRv);
        ReplayOnLifeButton?.SceneObject.SetActive(data.CanReplayOnLife);
        LayoutReplayButtons();
        if (ReplayCost is not null)
        {
            ReplayCost.Text = data.ReplayCostOnCoins.ToString(CultureInfo.InvariantCulture);
        }
        if (StarsAchieved is not null)
        {
            StarsAchieved.Text = _levelStarModeSystem.LastLevelStars.ToString(CultureInfo.InvariantCulture);
        }
        ConsolationText?.SetKey(ViewConfigs.GetConsolationText(Random));
        ReplayBaseButton?.SetColor(data.CanReplayForFree && (data.CanReplayOnCoins || data.CanReplayOnRv) ? UIColor.Orange : UIColor.Green);
    }

    /// <summary>The offered ways to replay share one centred row; three or more get narrower.</summary>
    private void LayoutReplayButtons()
    {
        var shown = new[] { ReplayButton, ReplayOnCoinsButton, ReplayOnRVButton, ReplayOnLifeButton }
            .Where(b => b is not null && b.SceneObject.ActiveSelf)
            .Select(b => (RectTransform)b!.Transform)
            .ToList();
        const float gap = 30f;
        var width = shown.Count > 2 ? (ReplayRowWidth - gap * (shown.Count - 1)) / shown.Count : ReplayButtonWidth;
        var x = -(width * shown.Count + gap * (shown.Count - 1)) / 2f + width / 2f;
        foreach (var rect in shown)
        {
            rect.SizeDelta = rect.SizeDelta with { X = width };
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            x += width + gap;
        }
    }

    private void ShowRewards(StarLevelCompleteViewContext context, float baseDelay, int coinDelayMs)
    {
        Context = context;
        RewardContainerView?.Show(baseDelay);
        AddCurrency(coinDelayMs);
    }
}
