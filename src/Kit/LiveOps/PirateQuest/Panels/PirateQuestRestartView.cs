/*
 * Runs the offer to revive after a lost level, from opening to closing. Show fills the panel for
 * the configured revive type and fades the map out; a press on revive takes the lock in
 * SetReviving and reaches TryRevive directly or, for a video, through AdShown. A successful revive
 * plays the exit, then hides the panel and hands the map back, while giving up closes the whole
 * quest view. Initialize must come first, because Data throws without it. Container, not the
 * component's own scene object, is what gets shown and hidden.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Sound;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The panel a lost level opens during the quest: go on from the last checkpoint (free, for a rewarded video or for
/// coins, as the quest's settings say) or give up; with no revive left, the final fail with only tap-to-continue.
/// </summary>
public sealed class PirateQuestRestartView : Component
{
    public const string RestartName = "pq_restart_view";
    public const string FailName = "pq_fail_view";
    public const string RevivePlacement = "pq_revive";

    /// <summary>
    /// Resting place read in Initialize, before any animation moves the panel; the revive exit
    /// shifts the panel away from it.
    /// </summary>
    private Vector2 _originalAnchoredPos;
    private Sequence? _sequence;
    private PirateQuestPopupData? _popupData;
    /// <summary>
    /// Set by Show and cleared by the next Hide, so a repeated Hide only deactivates Container.
    /// Reset leaves it set, and a Hide after Reset still logs the closing.
    /// </summary>
    private bool _hasActiveSession;
    private bool _isFinalFail;
    /// <summary>
    /// Lock held from the revive press until the revive is refused, the video goes unwatched or the
    /// exit animation ends. It is written only in SetReviving, which keeps both buttons in step
    /// with it.
    /// </summary>
    private bool _isReviving;
    private IPirateQuestRestartView? _listener;

    public SceneObject? Container { get; set; }

    /// <summary>The revive and give-up part.</summary>
    public SceneObject? BasePopUp { get; set; }

    public SceneObject? TapToContinueBtn { get; set; }

    public SceneObject? ButtonAdObject { get; set; }

    public SceneObject? CoinReviveText { get; set; }

    public SceneObject? FreeSubText { get; set; }

    public SceneObject? RvSubText { get; set; }

    /// <summary>The panel that drops in and out.</summary>
    public RectTransform? PanelRect { get; set; }

    public SceneObject? TriesLeftTag { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The crowd's fading layer.</summary>
    public CanvasGroup? ProfileContainerCanvas { get; set; }

    public Button? ReviveBtn { get; set; }

    public Button? GiveUpBtn { get; set; }

    public BaseButton? ReviveBaseBtn { get; set; }

    public PirateQuestUserAvatar? UserAvatar { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public Label? TriesLeftText { get; set; }

    public Label? CoinReviveCostText { get; set; }

    public PirateQuestRestartViewConfig Config { get; set; } = new();

    /// <summary>
    /// A panel without a Container counts as open whenever its own scene object is active.
    /// </summary>
    public bool IsOpen => SceneObject.ActiveSelf && (Container?.ActiveSelf ?? true);

    public bool IsReviving => _isReviving;

    public bool IsFinalFail => _isFinalFail;

    private PirateQuestPopupData Data => _popupData ?? throw new InvalidOperationException("The restart panel is not initialised.");

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Name sent with each analytics event; Show sets _isFinalFail before it logs, so the opening
    /// event already carries the right one.
    /// </summary>
    private string ViewName => _isFinalFail ? FailName : RestartName;

    /// <summary>
    /// Adds button listeners without removing earlier ones, so a second call would make one press
    /// run its handler twice.
    /// </summary>
    public void Initialize(PirateQuestPopupData popupData, IPirateQuestRestartView? listener)
    {
        _popupData = popupData ?? throw new ArgumentNullException(nameof(popupData));
        _listener = listener;
        _originalAnchoredPos = PanelRect?.AnchoredPosition ?? Vector2.Zero;
        ReviveBtn?.OnClick.AddListener(OnReviveClicked);
        GiveUpBtn?.OnClick.AddListener(OnGiveupClicked);
        RewardAnimationController?.Initialize();
        UserAvatar?.Initialize();
        Container?.SetActive(false);
    }

    /// <summary>Opens the panel: the revive offer with <paramref name="triesLeft"/>, or the final fail.</summary>
    public void Show(int triesLeft, bool finalFail)
    {
        var data = Data;
        var quest = data.PirateQuestSystem;
        _isFinalFail = finalFail;
        _hasActiveSession = true;
        SetReviving(false);
        data.StepsViewController.ToggleScrolling(false);
        Container?.SetActive(true);
        // Registers the controller for this showing; Hide makes the matching Hidden call.
        if (RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        CurrencyView?.Show(null);
        if (UserAvatar is { } avatar)
        {
            avatar.ForceUpdateSticker(avatar.Profiles.GetUserProfile().Avatar, isPlayer: true, atlasFrame: false);
        }
        // The type picks the button colour and the texts together: for RV, the ad object and the
        // video subtext are on, and the coin and free texts are off. An unlisted type would get
        // the coin colour but none of these texts.
        var type = quest.PirateQuestConfigs.PirateQuestCheckpointData.ReviveType;
        ReviveBaseBtn?.SetColor(type switch
        {
            CheckpointReviveType.Free => Config.FreeReviveButtonColor,
            CheckpointReviveType.RV => Config.RVReviveButtonColor,
            _ => Config.CoinReviveButtonColor,
        });
        ButtonAdObject?.SetActive(type == CheckpointReviveType.RV);
        CoinReviveText?.SetActive(type == CheckpointReviveType.Coin);
        FreeSubText?.SetActive(type == CheckpointReviveType.Free);
        RvSubText?.SetActive(type == CheckpointReviveType.RV);
        BasePopUp?.SetActive(!finalFail);
        TapToContinueBtn?.SetActive(finalFail);
        // Depends on whether revives are limited at all, not on how many are left.
        TriesLeftTag?.SetActive(quest.IsReviveLimited);
        if (CoinReviveCostText is { } cost)
        {
            cost.Text = quest.ReviveCoinCost.ToString(CultureInfo.InvariantCulture);
        }
        if (TriesLeftText is { } tries)
        {
            tries.Text = triesLeft.ToString(CultureInfo.InvariantCulture);
        }
        PlayShowAnimation();
        // The final fail hides the give-up part, so the quest's end is logged on opening. With a
        // revive on offer, it is logged only when the player gives up.
        if (finalFail)
        {
            quest.LogEventFinished(PirateQuestEventFinishedStatus.Failed);
        }
        Log("popup_shown", "pq_view", "popup");
        if (!finalFail)
        {
            quest.MarkRestartViewOpen();
        }
    }

    /// <summary>Closes the panel; the closing event and the coin counter's release happen once per showing.</summary>
    public void Hide()
    {
        if (_hasActiveSession)
        {
            _hasActiveSession = false;
            Log("popup_closed", "pq_view", "popup");
            CurrencyView?.Hide();
            if (RewardAnimationController is { } flights)
            {
                Registry.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
            }
        }
        Container?.SetActive(false);
    }

    /// <summary>
    /// Frees the buttons, restores the alphas and hides the panel without logging a close. The
    /// panel's position and scale are left for PlayShowAnimation to set on the next opening.
    /// </summary>
    public void Reset()
    {
        SetReviving(false);
        _popupData?.CanvasGroups.SetAlpha(1f);
        if (ProfileContainerCanvas is { } crowd)
        {
            crowd.Alpha = 1f;
        }
        Container?.SetActive(false);
    }

    public void OnReviveClicked()
    {
        if (_isReviving)
        {
            return;
        }
        // Locks before anything else happens, so a second press or a give-up is ignored while the
        // video or the revive is under way.
        SetReviving(true);
        Feel();
        var type = Data.PirateQuestSystem.PirateQuestConfigs.PirateQuestCheckpointData.ReviveType;
        Log(type switch
        {
            CheckpointReviveType.Free => "free_revive_clicked",
            CheckpointReviveType.RV => "rv_clicked",
            _ => "coin_revive_clicked",
        }, RestartName, "button");
        if (type != CheckpointReviveType.RV)
        {
            TryRevive();
            return;
        }
        var ad = new AdData(RevivePlacement, AdShown, InterstitialPlacement.Home, new GameReward(RewardType.None, 0f), false);
        if (!Registry.AdSystem.ShowRewardedAd(ad))
        {
            // Nothing to show: the callback may never come, so the buttons come back now.
            AdShown(false);
        }
    }

    /// <summary>The rewarded video's answer: a watched one revives, an unwatched one gives the buttons back.</summary>
    public void AdShown(bool watched)
    {
        // Drops an answer nobody waits for, such as a late callback after OnReviveClicked has
        // already called AdShown(false).
        if (!_isReviving)
        {
            return;
        }
        Log(watched ? "rv_success" : "rv_fail", RestartName, "button");
        if (watched)
        {
            TryRevive();
        }
        else
        {
            SetReviving(false);
        }
        Feel();
    }

    public void OnGiveupClicked()
    {
        // Giving up is refused during a revive, which may already have gone through in the quest
        // system.
        if (_isReviving)
        {
            return;
        }
        var data = Data;
        data.StepsViewController.SetStepsWaterParticlesAndBind(true);
        Log("decide_later_clicked", RestartName, "button");
        Feel();
        data.PirateQuestSystem.LogEventFinished(PirateQuestEventFinishedStatus.Failed);
        data.PirateQuestSystem.OnGiveUpButtonClicked();
        Registry.UISystem.HideView(Views.PirateQuestView);
    }

    /// <summary>
    /// Asks the quest system first; if OnRestart refuses, the buttons come back and the panel stays
    /// open for another choice. On success the lock stays on until the exit animation has finished.
    /// </summary>
    private void TryRevive()
    {
        var data = Data;
        if (!data.PirateQuestSystem.OnRestart())
        {
            SetReviving(false);
            return;
        }
        data.StepsViewController.SetStepsWaterParticlesAndBind(true);
        // Fetched before the animation and kept for its callback, where it places the crowd;
        // without a listener, the system's own Streak is used.
        var streak = _listener?.OnRevive() ?? data.PirateQuestSystem.Streak;
        PlayReviveAnimation(() =>
        {
            Hide();
            if (PanelRect is { } panel)
            {
                panel.AnchoredPosition = _originalAnchoredPos;
            }
            // PlayShowAnimation faded this layer to 0 and PlayReviveAnimation has no tween for it,
            // so it is restored here.
            if (ProfileContainerCanvas is { } crowd)
            {
                crowd.Alpha = 1f;
            }
            if (CanvasGroup is { } group)
            {
                group.Alpha = 1f;
            }
            // The crowd is placed before scrolling, switched off by Show, comes back; the lock is
            // released last.
            data.AvatarViewController.SetParticipantsPosition(streak);
            data.StepsViewController.ToggleScrolling(true);
            SetReviving(false);
        });
    }

    /// <summary>
    /// Sets every start value before building the tweens, so an opening that cuts off an earlier
    /// animation doesn't begin from a half-moved panel. Panel and crowd fade in opposite directions
    /// over the same duration.
    /// </summary>
    private void PlayShowAnimation()
    {
        var c = Config;
        _sequence?.Kill();
        if (CanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }
        if (PanelRect is { } panel)
        {
            panel.AnchoredPosition = _originalAnchoredPos;
            panel.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
        var sequence = Tween.Sequence();
        if (CanvasGroup is { } g)
        {
            sequence.Join(PirateQuestCanvasGroups.Fade(g, 1f, c.ShowAnimDuration));
        }
        if (PanelRect is { } p)
        {
            sequence.Join(p.TweenScale(Vector3.One, c.ShowAnimDuration).SetEase(Ease.OutBack));
        }
        if (ProfileContainerCanvas is { } crowd)
        {
            sequence.Join(PirateQuestCanvasGroups.Fade(crowd, 0f, c.ShowAnimDuration).SetEase(Ease.Linear));
        }
        // Fades the map's layers out behind the panel; PlayReviveAnimation brings them back to 1.
        Data.CanvasGroups.JoinFade(sequence, 0f, c.ShowAnimDuration, Ease.Linear);
        _sequence = sequence;
    }

    private void PlayReviveAnimation(Action done)
    {
        _sequence?.Kill();
        var sequence = Tween.Sequence();
        if (CanvasGroup is { } group)
        {
            sequence.Join(PirateQuestCanvasGroups.Fade(group, 0f, 0.4f));
        }
        if (PanelRect is { } panel)
        {
            // The end height is fixed when the tween is built, and each step rewrites only Y: from
            // 40 with an offset of 900, the panel slides to -860. It takes 0.4 like both fades, so
            // all three finish together before done runs.
            sequence.Join(Tween.To(() => panel.AnchoredPosition.Y, y => panel.AnchoredPosition = panel.AnchoredPosition with { Y = y },
                panel.AnchoredPosition.Y - Config.ReviveExitOffsetY, 0.4f).SetEase(Ease.InBack).SetTarget(panel));
        }
        Data.CanvasGroups.JoinFade(sequence, 1f, 0.4f, Ease.Linear);
        sequence.OnComplete(done);
        _sequence = sequence;
    }

    private void SetReviving(bool reviving)
    {
        _isReviving = reviving;
        if (ReviveBtn is { } revive)
        {
            revive.Interactable = !reviving;
        }
        if (GiveUpBtn is { } giveUp)
        {
            giveUp.Interactable = !reviving;
        }
    }

    private void Log(string action, string placement, string type) =>
        Registry.AnalyticsSystem.LogUIInteraction(ViewName, action, placement, type, Data.PirateQuestSystem.BuildAnalyticsData());

    private static void Feel()
    {
        Registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        Registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }
}
