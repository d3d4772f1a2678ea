using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Rewards;
using QVKit.Sound;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The panel a reached checkpoint opens: the stone the crowd stands on is lifted into it, and the player stays in the
/// quest or leaves with the checkpoint's reward. Either way the stone flies back and the whale carries a few away.
/// </summary>
public sealed partial class PirateQuestCheckpointReachedView : Component
{
    public const string AnalyticsName = "pq_checkpoint_view";

    private int _defaultStepSiblingIndex;
    private PirateQuestPopupData? _popupData;
    private IPirateQuestCheckpointReachedView? _listener;
    private PirateQuestStepView? _stepView;
    private Transform? _stepVisual;
    private Sequence? _sequence;
    private Transform? _defaultStepParent;
    private Quaternion _defaultStepWorldRot;
    private Vector3 _defaultStepWorldPos;
    private Vector3 _defaultStepLocalScale;
    private Vector3 _popupGroupDefaultLocalPos;
    private bool _decided;

    public CheckpointReachedAnimConfig Config { get; set; } = new();

    public RewardView? RewardView { get; set; }

    public PirateQuestWhaleView? WhaleView { get; set; }

    /// <summary>Where the stone stands while it is in the panel.</summary>
    public Transform? TargetTransform { get; set; }

    /// <summary>The crowd container, and its normal parent in the map.</summary>
    public Transform? ProfileContainer { get; set; }

    public Transform? OriginalProfileParent { get; set; }

    public Image? DarkOverlay { get; set; }

    /// <summary>The panel's texts and buttons.</summary>
    public CanvasGroup? PopupCanvasGroup { get; set; }

    public Button? StayButton { get; set; }

    public Button? LeaveButton { get; set; }

    public PirateQuestConfettiBurst? ConfettiExplosion { get; set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The stone in the panel, while it is there.</summary>
    public PirateQuestStepView? StepView => _stepView;

    private PirateQuestPopupData Data => _popupData ?? throw new InvalidOperationException("The checkpoint panel is not initialised.");

    private static SystemConfig Registry => Configs.SystemConfigs;

    public void Initialize(PirateQuestPopupData popupData, IPirateQuestCheckpointReachedView? listener)
    {
        _popupData = popupData ?? throw new ArgumentNullException(nameof(popupData));
        _listener = listener;
        _popupGroupDefaultLocalPos = PopupCanvasGroup?.Transform.LocalPosition ?? Vector3.Zero;
        StayButton?.OnClick.AddListener(() => OnDecisionClicked(true));
        LeaveButton?.OnClick.AddListener(() => OnDecisionClicked(false));
        SceneObject.SetActive(false);
        WhaleView?.Initialize();
    }

    /// <summary>Lifts the current stone with the crowd into the panel and offers to stay or leave.</summary>
    public void Show()
    {
        var data = Data;
        var steps = data.StepsViewController;
        steps.ToggleScrolling(false);
        var level = steps.ToLevelIndex(data.PirateQuestSystem.Streak);
        steps.SetActiveSteps(level + 1);
        // Rivals still falling from the hop would be lifted with the crowd and splash over the overlay.
        data.AvatarViewController.FinishFalls();
        _decided = false;
        SceneObject.SetActive(true);
        DarkOverlay?.SceneObject.SetActive(true);
        // The stone flies to its place this frame: lay the panel out for this window first.
        SceneObject.GetComponent<PirateQuestCheckpointPanelLayout>()?.Apply();
        _stepView = steps.GetLiveStepView(level);
        _stepVisual = _stepView?.VisualRoot;
        if (_stepVisual is { } visual)
        {
            _defaultStepParent = visual.Parent;
            _defaultStepSiblingIndex = visual.GetSiblingIndex();
            _defaultStepWorldPos = visual.Position;
            _defaultStepLocalScale = visual.LocalScale;
            _defaultStepWorldRot = visual.Rotation;
        }
        Log("popup_shown", "pq_view", "popup", null);
        var rewards = data.PirateQuestSystem.GetRewardsForView();
        if (rewards.Length > 0 && RewardView is { } view)
        {
            var reward = rewards[0];
            view.Initialize(reward.Amount, reward.ItemId, Registry.RewardSystem.GetRewardData(reward.RewardType), false, true, true, RewardContext.PirateQuest);
        }
        PlayShowAnimation();
    }

    /// <summary>When open, puts the stone and the crowd back first; the panel and the whale hide.</summary>
    public void Hide()
    {
        if (IsOpen)
        {
            ResetToDefault();
        }
        SceneObject.SetActive(false);
        WhaleView?.Reset();
    }

    /// <summary>Interrupts everything: stone and crowd back in the map, the panel hidden, the buttons live again.</summary>
    public void Reset(bool resetWhale)
    {
        _sequence?.Kill();
        _sequence = null;
        ProfileContainer?.KillTweens();
        if (IsOpen)
        {
            ResetToDefault();
        }
        SceneObject.SetActive(false);
        DarkOverlay?.SceneObject.SetActive(false);
        _popupData?.AvatarViewController.StopDanceAnimation(false);
        ResetLook();
        SetButtons(true);
        if (resetWhale)
        {
            WhaleView?.Reset();
        }
    }

    /// <summary>The first press decides; both buttons go dead at once.</summary>
    public void OnDecisionClicked(bool stay)
    {
        if (_decided || !IsOpen)
        {
            return;
        }
        _decided = true;
        SetButtons(false);
        var quest = Data.PirateQuestSystem;
        Log(stay ? "checkpoint_stay_clicked" : "checkpoint_leave_clicked", AnalyticsName, "button", quest.GetCheckpointRewardsAnalytics());
        if (!stay)
        {
            quest.LogEventFinished(PirateQuestEventFinishedStatus.LeftOnCheckpoint);
        }
        PlayReturnAnimation(stay, () =>
        {
            Reset(resetWhale: false);
            if (stay)
            {
                StayAction();
            }
            else
            {
                LeaveAction();
            }
        });
    }

    private void StayAction()
    {
        var data = Data;
        data.StepsViewController.SetStepsWaterParticlesAndBind(true);
        data.PirateQuestSystem.OnCheckPointViewClosed(false);
        var crowd = data.AvatarViewController;
        crowd.OnStayClicked(data.StepsViewController.StepScale * crowd.UserProfileOffset, Config.LiftDuration, Config.LiftEase, null);
    }

    private void LeaveAction()
    {
        var data = Data;
        data.StepsViewController.SetStepsWaterParticlesAndBind(true);
        data.PirateQuestSystem.OnCheckPointViewClosed(true);
    }

    private void OnWhaleGone(bool stay)
    {
        if (!stay)
        {
            Registry.UISystem.HideView(Views.PirateQuestView);
            return;
        }
        _listener?.OnStayClicked();
        _popupData?.StepsViewController.ToggleScrolling(true);
    }

    /// <summary>Stone back at its place in the map, crowd back under its own parent.</summary>
    private void ResetToDefault()
    {
        Log("popup_closed", "pq_view", "popup", null);
        if (_stepVisual is { } visual)
        {
            visual.KillTweens();
            if (_defaultStepParent is { } parent)
            {
                visual.SetParent(parent, worldPositionStays: true);
                visual.SetSiblingIndex(_defaultStepSiblingIndex);
            }
            visual.Position = _defaultStepWorldPos;
            visual.Rotation = _defaultStepWorldRot;
            visual.LocalScale = _defaultStepLocalScale;
        }
        if (ProfileContainer is { } container && OriginalProfileParent is { } home)
        {
            container.SetParent(home, worldPositionStays: true);
        }
    }

    private void ResetLook()
    {
        _popupData?.CanvasGroups.SetAlpha(1f);
        if (PopupCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.Transform.LocalPosition = _popupGroupDefaultLocalPos;
            group.Transform.LocalScale = Vector3.One;
        }
        if (DarkOverlay is { } overlay)
        {
            overlay.Color = overlay.Color with { A = 0f };
        }
    }

    private void SetButtons(bool interactable)
    {
        if (StayButton is { } stay)
        {
            stay.Interactable = interactable;
        }
        if (LeaveButton is { } leave)
        {
            leave.Interactable = interactable;
        }
    }

    private void Log(string action, string placement, string type, string? checkpointReward)
    {
        var payload = Data.PirateQuestSystem.BuildAnalyticsData();
        if (checkpointReward is not null)
        {
            payload["checkpoint_reward"] = checkpointReward;
        }
        Registry.AnalyticsSystem.LogUIInteraction(AnalyticsName, action, placement, type, payload);
    }

    private static void Feel(ImpactStrength strength, bool click)
    {
        Registry.HapticSystem.PlayImpact(strength);
        if (click)
        {
            Registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
        }
    }
}
