/*
 * Animates one navigation button between a raised, selected state and a lowered, plain one.
 * Initialize must come first, because it records the raised position from which the other methods
 * work out both heights. SetButtonActive and ResetButton then play the change as a sequence kept
 * in one field, so that a new change can stop the one before it. ForceReset sets the plain look
 * without animation, and Move and ForceMove shift only the raised part. The view parts are
 * optional, and a missing one is skipped or replaced by an empty tween.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Theme;

namespace QVKit.GameMenu;

/// <summary>
/// One button of the home navigation bar. Selected, its raised part rises with the coloured icon, the highlight and
/// the label; otherwise only the plain icon shows. The shop's badge counts waiting free gifts.
/// </summary>
public sealed class ActionButtonView : Component
{
    /// <summary>
    /// Distance in local units between the raised and lowered heights of the active container;
    /// lowered is the recorded Y minus this.
    /// </summary>
    public const float RaisedOffset = 50f;
    public static readonly string IdleKey = "Idle";

    private int _index;
    /// <summary>
    /// The raised position of the active container, taken from the layout in Initialize.
    /// </summary>
    private Vector3 _defautPosition;
    private Sequence? _actionButtonSequence;

    public Button? ButtonComponent { get; set; }

    public RectTransform? DefaultContainer { get; set; }

    public RectTransform? ActiveContainer { get; set; }

    public Image? ActiveIcon { get; set; }

    public Image? DefaultIcon { get; set; }

    /// <summary>The plain icon with its small caption; it gives way to the raised part while selected.</summary>
    public CanvasGroup? DefaultGroup { get; set; }

    public Image? ActiveImageBg { get; set; }

    public Label? LabelText { get; set; }

    public Label? NotificationCount { get; set; }

    public SceneObject? Notification { get; set; }

    public StateAnimator? Animator { get; set; }

    /// <summary>Which button this is, set by the template.</summary>
    public ActionButton ActionButton { get; set; }

    public int Index => _index;

    public bool IsNotificationShown => Notification?.ActiveSelf ?? false;

    public string NotificationText => NotificationCount?.Text ?? string.Empty;

    /// <summary>
    /// Call it once, while the container still stands at its layout position. With a layout Y of 20
    /// the button rests at -30 afterwards; a second call would then record -30 as the raised
    /// height.
    /// </summary>
    public void Initialize(int index)
    {
        _index = index;
        if (ActiveContainer is not null)
        {
            _defautPosition = ActiveContainer.LocalPosition;
        }
        // Has to follow the recording above, since it lowers the container relative to the
        // recorded Y.
        ForceReset();
    }

    public void RegisterEvents(Action clickAction) => ButtonComponent?.OnClick.AddListener(clickAction);

    /// <summary>
    /// Clears every listener on the button's click event, including any that were not added through
    /// RegisterEvents.
    /// </summary>
    public void UnRegisterEvents() => ButtonComponent?.OnClick.RemoveAllListeners();

    public void ApplyTheme(ThemeData theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var main = theme.MainProperties;
        if (DefaultIcon is not null)
        {
            // Only the tint comes from the theme; the icon's current alpha is carried over so that
            // theming does not change its visibility.
            DefaultIcon.Color = main.GMDefaultIconColor.WithAlpha(DefaultIcon.Color.A);
        }
        // A theme without a path for this image leaves the present sprite in place.
        if (ActiveImageBg is not null && !string.IsNullOrEmpty(main.GMButtonSelectedImg.ResourceFilePath))
        {
            main.GMButtonSelectedImg.SetSprite(ActiveImageBg);
        }
    }

    public void SetButtonActive()
    {
        // Starting from the plain state makes the animation play in full even when the button was
        // already selected or halfway through a change.
        ForceReset();
        KillSequence();
        // A selected button refuses taps until ResetButton makes it interactable again.
        SetInteractable(false);
        Animator?.SetTrigger(IdleKey);
        var sequence = Tween.Sequence().SetLink(SceneObject);
        // The raised part rises from 0.1 s while the highlight and the coloured icon come in; the label follows them.
        if (ActiveContainer is { } container)
        {
            // Insert takes absolute times: the rise runs from 0.1 to 0.6 s, the highlight from 0.1
            // to 0.35 s, and the label from 0.35 to 0.6 s, so rise and label end together.
            sequence.Insert(0.1f, MoveTo(container, _defautPosition.Y, 0.5f, Ease.OutBack));
        }
        sequence.Insert(0.1f, Fade(ActiveImageBg, 1f, 0.25f));
        sequence.Insert(0.1f, FadeGroup(DefaultGroup, 0f, 0.25f));
        if (ActiveIcon is not null)
        {
            sequence.Insert(0.1f, ActiveIcon.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack));
        }
        sequence.Insert(0.35f, Fade(LabelText, 1f, 0.25f));
        _actionButtonSequence = sequence;
    }

    public void ResetButton()
    {
        KillSequence();
        SetInteractable(true);
        var sequence = Tween.Sequence().SetLink(SceneObject);
        if (ActiveContainer is { } container)
        {
            // The lowering takes 0.25 s and the pause 0.1 s, so the highlight starts to fade at
            // 0.35 s. The joined tweens start with it and end at 0.6 s. Without a container the
            // fades begin after the pause alone, at 0.1 s.
            sequence.Append(MoveTo(container, _defautPosition.Y - RaisedOffset, 0.25f, Ease.InOutBack));
        }
        sequence.AppendInterval(0.1f);
        sequence.Append(Fade(ActiveImageBg, 0f, 0.15f));
        if (ActiveIcon is not null)
        {
            sequence.Join(ActiveIcon.Transform.TweenScale(0f, 0.25f));
        }
        sequence.Join(Fade(LabelText, 0f, 0.25f));
        sequence.Join(FadeGroup(DefaultGroup, 1f, 0.25f));
        _actionButtonSequence = sequence;
    }

    /// <summary>Unselected at once: no highlight, no coloured icon, the raised part lowered.</summary>
    public void ForceReset()
    {
        SetAlpha(ActiveImageBg, 0f);
        SetAlpha(LabelText, 0f);
        if (DefaultGroup is not null)
        {
            DefaultGroup.Alpha = 1f;
        }
        if (ActiveIcon is not null)
        {
            ActiveIcon.Transform.LocalScale = Vector3.Zero;
        }
        if (ActiveContainer is { } container)
        {
            // A height tween still running would overwrite the position set on the next line.
            container.KillTweens();
            // Replaces Y alone, so X and Z stay as they are.
            container.LocalPosition = container.LocalPosition with { Y = _defautPosition.Y - RaisedOffset };
        }
    }

    /// <summary>
    /// Animates the height only; highlight, label, icon and interactability keep their state.
    /// </summary>
    public void Move(bool moveIn)
    {
        if (ActiveContainer is not { } container)
        {
            return;
        }
        container.KillTweens();
        if (moveIn)
        {
            MoveTo(container, _defautPosition.Y, 0.5f, Ease.OutBack);
        }
        else
        {
            MoveTo(container, _defautPosition.Y - RaisedOffset, 0.25f, Ease.InOutBack);
        }
    }

    public void ForceMove(bool moveIn)
    {
        if (ActiveContainer is not { } container)
        {
            return;
        }
        container.KillTweens();
        container.LocalPosition = container.LocalPosition with { Y = moveIn ? _defautPosition.Y : _defautPosition.Y - RaisedOffset };
    }

    /// <summary>
    /// A count of zero or less hides the badge, yet the text is still written, so NotificationText
    /// reads "0" after a clear.
    /// </summary>
    public void UpdateNotificationState(int count)
    {
        Notification?.SetActive(count > 0);
        if (NotificationCount is not null)
        {
            NotificationCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        }
    }

    public void SetClickState(bool state) => SetInteractable(state);

    public RectTransform? GetDefaultContainer() => DefaultIcon?.RectTransform;

    public bool IsInteractable => ButtonComponent?.Interactable ?? false;

    private void SetInteractable(bool state)
    {
        if (ButtonComponent is not null)
        {
            ButtonComponent.Interactable = state;
        }
    }

    private void KillSequence()
    {
        _actionButtonSequence?.Kill();
        _actionButtonSequence = null;
    }

    /// <summary>
    /// Stops the container's earlier tweens first, so that two of them never pull its height in
    /// different directions.
    /// </summary>
    private static Tweener MoveTo(Transform container, float y, float duration, Ease ease)
    {
        container.KillTweens();
        return container.TweenLocalMoveY(y, duration).SetEase(ease);
    }

    private static Tweener Fade(Graphic? graphic, float alpha, float duration)
    {
        if (graphic is null)
        {
            // An empty tween of the same length keeps the sequence's timing when the graphic is
            // missing: ResetButton joins its later fades to the highlight's tween, which must
            // exist to mark their start.
            return Tween.Custom(0f, 0f, duration, static _ => { });
        }
        // The setter reads the colour afresh at each step and changes only its alpha, so a tint
        // applied during the fade survives.
        return Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetLink(graphic.SceneObject);
    }

    private static Tweener FadeGroup(CanvasGroup? group, float alpha, float duration)
    {
        // As in Fade, a missing group still yields a tween of the full duration, since the callers
        // put the result into a sequence unconditionally.
        if (group is null)
        {
            return Tween.Custom(0f, 0f, duration, static _ => { });
        }
        return Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetLink(group.SceneObject);
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }
}
