using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Clock;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The bar at the top of the quest screen: a panel that slides in from above with the streak over the quest's levels,
/// the participants still in the run and the time left, a failed banner and a warning, and the close, info and
/// tap-to-continue buttons. Changing numbers arrive as short stamp animations; while the screen animates the bar
/// blocks touches. Driven by the quest screen on the main thread; the timer follows the kit clock's tick.
/// </summary>
public sealed partial class PirateQuestTopHudViewController : Component, IClock
{
    /// <summary>How far above its resting place the panel waits while it is out.</summary>
    public const float OutDistance = 800f;

    private readonly TextData _timeTextData = new();
    private Sequence? _hudTextTweens;
    private Vector3 _defaultPopupPosition;
    private Vector3 _outPopupPosition;
    private Vector2? _restAnchoredPosition;
    private Vector3 _streakRestScale = Vector3.One;
    private Vector3 _participantsRestScale = Vector3.One;
    private int _displayedStreak;
    private PirateQuestViewsData? _textsPpArgs;
    private int _textStreakCount;
    private bool _ticking;

    public PirateQuestSystem? PirateQuestSystem { get; set; }

    public IPirateQuestEventFloater? EventFloater { get; set; }

    /// <summary>The sliding panel.</summary>
    public Transform? TopPopupTransform { get; set; }

    public SceneObject? FailedView { get; set; }

    public SceneObject? HudWarning { get; set; }

    public SceneObject? RewardObject { get; set; }

    public SceneObject? InputBlocker { get; set; }

    public SceneObject? StreakGlowParticle { get; set; }

    public SceneObject? StreakSplashParticle { get; set; }

    public SceneObject? ParticipantsGlowParticle { get; set; }

    public SceneObject? ParticipantSplashParticle { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Button? TapToContBtn { get; set; }

    public Transform? TapToContBtnTransform { get; set; }

    public Label? StreakLabel { get; set; }

    public Label? ParticipantsLabel { get; set; }

    public AdaptiveText? Timer { get; set; }

    public int DisplayedStreak => _displayedStreak;

    /// <summary>The running sequence of stamps and counters, if any.</summary>
    public Sequence? HudTextTweens => _hudTextTweens is { IsActive: true } s ? s : null;

    public Vector3 DefaultPopupPosition => FollowWindow()._defaultPopupPosition;

    public Vector3 OutPopupPosition => FollowWindow()._outPopupPosition;

    private Transform Panel => TopPopupTransform ?? Transform;

    /// <summary>Whether <see cref="Initialize"/> has taken the panel's resting place.</summary>
    internal bool HasRestingPlace => _restAnchoredPosition is not null;

    /// <summary>The resting place is where the panel stands now; the out place 800 units above it.</summary>
    public void Initialize()
    {
        _defaultPopupPosition = Panel.LocalPosition;
        _outPopupPosition = _defaultPopupPosition + new Vector3(0f, OutDistance, 0f);
        _restAnchoredPosition = (Panel as RectTransform)?.AnchoredPosition;
        _streakRestScale = StreakLabel?.Transform.LocalScale ?? Vector3.One;
        _participantsRestScale = ParticipantsLabel?.Transform.LocalScale ?? Vector3.One;
    }

    /// <summary>
    /// The resting place kept at its distance from the panel's anchor: a local position taken in another window shape
    /// would leave the bar that much too low or too high once the screen is resized.
    /// </summary>
    private PirateQuestTopHudViewController FollowWindow()
    {
        if (Panel is RectTransform rect && _restAnchoredPosition is { } anchored)
        {
            var anchor = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y) - rect.AnchoredPosition;
            var rest = anchor + anchored;
            _defaultPopupPosition = new Vector3(rest.X, rest.Y, _defaultPopupPosition.Z);
            _outPopupPosition = _defaultPopupPosition + new Vector3(0f, OutDistance, 0f);
        }
        return this;
    }

    public void Reset()
    {
        KillHudTextTweens();
        Panel.KillTweens();
        Panel.LocalPosition = DefaultPopupPosition;
        SetHudInteractable(true, false);
        SetHudWarningActive(false);
        Panel.SceneObject.SetActive(true);
    }

    /// <summary>Slides the panel in from above when <paramref name="animatePopup"/>; the failed banner shows outside a running quest.</summary>
    public void SetPopupView(bool isInProgress, bool animatePopup)
    {
        if (animatePopup)
        {
            Panel.KillTweens();
            Panel.LocalPosition = OutPopupPosition;
            Slide(0f, 0.5f).SetEase(Ease.OutBack);
        }
        FailedView?.SetActive(!isInProgress);
    }

    public Tweener AnimatePopupOut(float duration, Ease ease)
    {
        Panel.KillTweens();
        return Slide(OutDistance, duration).SetEase(ease);
    }

    /// <summary>Moves the panel to <paramref name="height"/> above its resting place, which may move on while it goes.</summary>
    private Tweener Slide(float height, float duration)
    {
        var panel = Panel;
        return Tween.To(() => panel.LocalPosition.Y - DefaultPopupPosition.Y,
                y => panel.LocalPosition = panel.LocalPosition with { Y = DefaultPopupPosition.Y + y }, height, duration)
            .SetTarget(panel).SetLink(panel.SceneObject);
    }

    public void SetPopupOutImmediate()
    {
        Panel.KillTweens();
        Panel.LocalPosition = OutPopupPosition;
    }

    public bool IsAtDefault() => MathF.Abs(Panel.LocalPosition.Y - DefaultPopupPosition.Y) < 1f;

    /// <summary>The close and info buttons take taps or not; the input blocker is up exactly while they do not.</summary>
    public void SetHudInteractable(bool interactable, bool animate)
    {
        foreach (var button in new[] { CloseButton, InfoButton })
        {
            if (button is null)
            {
                continue;
            }
            button.Interactable = interactable;
            button.Transform.KillTweens();
            if (animate)
            {
                button.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
            }
            else
            {
                button.Transform.LocalScale = interactable ? Vector3.One : Vector3.Zero;
            }
        }
        InputBlocker?.SetActive(!interactable);
    }

    public void SetInputBlocker(bool blocked)
    {
        InputBlocker?.SetActive(blocked);
        if (blocked)
        {
            EventFloater?.Hide();
        }
    }

    public void SetHudWarningActive(bool active) => HudWarning?.SetActive(active);

    /// <summary>Shown, the button pops from 0.8 to full size.</summary>
    public void SetTapToContinueButtonState(bool state)
    {
        TapToContBtn?.SceneObject.SetActive(state);
        TapToContBtnTransform?.SceneObject.SetActive(state);
        if (state && (TapToContBtnTransform ?? TapToContBtn?.Transform) is { } t)
        {
            t.KillTweens();
            t.LocalScale = new Vector3(0.8f);
            t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
    }

    public void SetCloseButtonState(bool state)
    {
        if (CloseButton is not null)
        {
            CloseButton.Interactable = state;
        }
    }

    public void SetInfoButtonState(bool state)
    {
        if (InfoButton is not null)
        {
            InfoButton.Interactable = state;
        }
    }

    public void SetRewardState(bool state) => RewardObject?.SetActive(state);

    public void ShowTopHud() => Panel.SceneObject.SetActive(true);

    public void HideTopHud() => Panel.SceneObject.SetActive(false);

    /// <summary>The time left while the quest runs or cools down, else the finished text.</summary>
    public void SetTime()
    {
        if (PirateQuestSystem is { } quest && (quest.IsInProgress || quest.IsInCoolDownState))
        {
            _timeTextData.SetData(LocalizedTextKeys.None, Utility.GetTimeInDaysFormat(Math.Max(0, quest.RemainingTime)), null);
        }
        else
        {
            _timeTextData.SetData(LocalizedTextKeys.Common_Finished, "Finished", null);
        }
        Timer?.SetTextData(_timeTextData);
    }

    public void Tick() => SetTime();

    protected override void OnEnable()
    {
        if (Frame.Configs.IsInstalled && !_ticking)
        {
            Frame.Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
            _ticking = true;
        }
        SetTime();
    }

    protected override void OnDisable()
    {
        if (_ticking && Frame.Configs.IsInstalled)
        {
            Frame.Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        }
        _ticking = false;
        KillHudTextTweens();
    }
}
