/*
 * Shows one speech bubble over the quest map and keeps the spot it points at in _currentShowRect,
 * which doubles as the toggle state. Show compares the requested spot with that field, then places
 * the bubble, pulls it inside its parent, fills in the text and pops it open, with an optional
 * timer that calls Hide. Initialize has to supply the participant count beforehand, since the
 * start and crowd texts are given it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// The quest screen's speech bubble: it points at a spot of the map (the start, a stone, the crowd, the grand prize)
/// and says what it is. One bubble at a time; a second tap on the same spot closes it.
/// </summary>
public sealed class PirateQuestEventFloater : Component, IPirateQuestEventFloater
{
    public const float AutoHideSeconds = 2f;

    public const string NoReasonText = "No valid floater reason found!";

    public const string RewardFallback = "The grand prize will be shared equally between winners!";

    private readonly TextData _floaterTextData = new();
    private RectTransform? _currentShowRect;
    private DelayedCall? _hideTween;
    private int _participantsCount;

    public float TopOffset { get; set; }

    public float LeftOffset { get; set; }

    public float RightOffset { get; set; }

    public float BottomOffset { get; set; }

    public Vector3 NotchLeftPosition { get; set; }

    public Vector3 NotchRightPosition { get; set; }

    public Vector3 NotchCenterPosition { get; set; }

    public Vector3 NotchInvertCenterPosition { get; set; }

    public RectTransform? NotchRect { get; set; }

    /// <summary>The bubble; shown and hidden with the floater.</summary>
    public RectTransform? ContainerRect { get; set; }

    public AdaptiveText? FloaterText { get; set; }

    public Image? NotchImage { get; set; }

    public Sprite? NotchBottomSprite { get; set; }

    public Sprite? NotchTopSprite { get; set; }

    public PirateQuestSystem? PirateQuestSystem { get; set; }

    /// <summary>The spot the bubble points at; null while hidden.</summary>
    public RectTransform? CurrentTarget => _currentShowRect;

    /// <summary>
    /// Needs both an active bubble and a target, so a bubble object left active before the first
    /// Show does not count as shown.
    /// </summary>
    public bool IsShown => (ContainerRect ?? Transform).SceneObject.ActiveSelf && _currentShowRect is not null;

    /// <summary>The text the bubble shows now.</summary>
    public TextData TextData => _floaterTextData;

    public int ParticipantsCount => _participantsCount;

    /// <summary>
    /// Only stores the number: a bubble already open keeps its text until the next Show.
    /// </summary>
    public void Initialize(int participantsCount) => _participantsCount = participantsCount;

    public void Show(FloaterViewReasonv2 reason, RectTransform target, FloaterNotchPositionv2 notchPosition, bool autoHide, bool isCheckpoint)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Compared by reference, so a different rect at the same place moves the bubble instead of
        // closing it.
        if (ReferenceEquals(target, _currentShowRect))
        {
            Hide();
            return;
        }
        _currentShowRect = target;
        var bubble = ContainerRect ?? (RectTransform)Transform;
        bubble.LocalScale = Vector3.Zero;
        FloaterView.Place(bubble, target, Notch(notchPosition), NotchRect, NotchImage);
        KeepInside(bubble);
        SetText(reason, isCheckpoint);
        bubble.SceneObject.SetActive(true);
        // Ends a pop still running from the previous spot, which would otherwise drive the same
        // scale alongside the new one.
        bubble.KillTweens();
        bubble.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (autoHide)
        {
            // Restarts the two seconds for the new spot; the delay ignores the time scale, so a
            // paused game still closes the bubble.
            _hideTween?.Kill();
            _hideTween = Tween.DelayedCall(AutoHideSeconds, Hide, ignoreTimeScale: true);
        }
    }

    public void Hide()
    {
        _currentShowRect = null;
        (ContainerRect ?? Transform).SceneObject.SetActive(false);
    }

    /// <summary>The notch's place, image and turn, and the bubble's offset from the spot, for a notch position.</summary>
    public NotchData Notch(FloaterNotchPositionv2 position) => position switch
    {
        FloaterNotchPositionv2.Left => new(NotchLeftPosition, NotchBottomSprite, 0f, new Vector2(LeftOffset, BottomOffset)),
        FloaterNotchPositionv2.Right => new(NotchRightPosition, NotchBottomSprite, 0f, new Vector2(RightOffset, BottomOffset)),
        FloaterNotchPositionv2.InvertCenter => new(NotchInvertCenterPosition, NotchTopSprite, 180f, new Vector2(0f, TopOffset)),
        _ => new(NotchCenterPosition, NotchBottomSprite, 0f, new Vector2(0f, BottomOffset)),
    };

    protected override void OnDestroy() => _hideTween?.Kill();

    /// <summary>A bubble by the screen's edge moves back in; its notch moves the other way, so it still points at the spot.</summary>
    private void KeepInside(RectTransform bubble)
    {
        if (bubble.ParentRect is not { } parent)
        {
            return;
        }
        const float Margin = 24f;
        var half = bubble.SizeDelta.X * 0.5f;
        var area = parent.Rect;
        var x = bubble.LocalPosition.X;
        // The limits are for the bubble's middle. In a parent from -540 to 540, a 400-wide bubble
        // may stand between -316 and 316, so one at 400 gets dx = -84. Math.Clamp throws when min
        // exceeds max, so in a parent too narrow for both margins the inner Max makes the limits
        // equal and the bubble keeps to the left margin.
        var inside = Math.Clamp(x, area.Min.X + half + Margin, Math.Max(area.Min.X + half + Margin, area.Max.X - half - Margin));
        var dx = inside - x;
        if (MathF.Abs(dx) < 0.5f)
        {
            return;
        }
        bubble.AnchoredPosition += new Vector2(dx, 0f);
        if (NotchRect is { } notch)
        {
            var p = notch.LocalPosition;
            // Subtracting dx cancels the bubble's own move: with dx = -84 the notch goes 84 to the
            // right. The clamp holds it 40 from either end, so for a spot very near the edge it
            // stops short.
            notch.LocalPosition = new Vector3(Math.Clamp(p.X - dx, -half + 40f, half - 40f), p.Y, p.Z);
        }
    }

    private void SetText(FloaterViewReasonv2 reason, bool isCheckpoint)
    {
        var texts = PirateQuestSystem?.PirateQuestTextsData;
        switch (reason)
        {
            case FloaterViewReasonv2.StartPoint:
                _floaterTextData.SetData(LocalizedTextKeys.PirateQuestFloater_FTUEStep1, string.Empty, [_participantsCount]);
                break;
            case FloaterViewReasonv2.Players:
                _floaterTextData.SetData(LocalizedTextKeys.PirateQuestFloater_Players, string.Empty, [_participantsCount]);
                break;
            case FloaterViewReasonv2.Waypoint:
                // These texts come from the quest's data, not from a localization key, so the key
                // is None; without a quest or a text the bubble gets an empty string.
                _floaterTextData.SetData(LocalizedTextKeys.None,
                    (isCheckpoint ? texts?.CheckpointProgressInfoText : texts?.TutorialProgressInfoText) ?? string.Empty, null);
                break;
            case FloaterViewReasonv2.Reward:
                _floaterTextData.SetData(LocalizedTextKeys.PirateQuestFloater_Reward, RewardFallback, null);
                break;
            default:
                _floaterTextData.SetData(LocalizedTextKeys.None, NoReasonText, null);
                break;
        }
        FloaterText?.SetTextData(_floaterTextData);
    }
}
