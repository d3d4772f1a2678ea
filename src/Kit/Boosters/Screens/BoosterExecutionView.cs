/*
 * Presents the armed booster over the board and lets the player decline it. Initialize records the
 * resting layout, Show returns to it, looks up the booster's config and starts the entrance, and
 * Hide returns to it again. The entrance is one sequence that flies the icon and, partway, calls
 * ShowName, which leads on to GrowClose. Present adds the booster's offsets to the current layout,
 * so ResetView has to run before it or the offsets would pile up from show to show.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Events;
using QVKit.Frame;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Boosters.Screens;

/// <summary>
/// The armed booster's screen: its icon flies in from its bar button along a curve, the name slides in with the
/// one-line hint, and, when the booster may be declined, a close button grows in. The screen takes no pointer but
/// the close button's, so the board stays playable under it. A booster whose tutorial is still to show asks the
/// gameplay view for its pointing hand. Main thread.
/// </summary>
public sealed class BoosterExecutionView : BaseFullScreenView<BaseBoosterViewRefs>
{
    public const float FlightSeconds = 1f;
    /// <summary>
    /// Seconds into the flight at which the name, the icon's growth and turn, and both glows start.
    /// </summary>
    public const float NameAt = 0.25f;
    public const float ParameterStep = 0.05f;
    /// <summary>
    /// Control point handed to the trajectory calculation, in the same space as the icon's local
    /// position.
    /// </summary>
    public static readonly Vector3 StartControl = new(0f, -700f, 0f);

    private float _closeButtonScale = 1f;
    private Vector3 _iconDefaultPosition;
    private Vector3 _iconDefaultScale = Vector3.One;
    private BoosterViewConfig? _configs;
    private Vector2 _boosterNameRectPosition;
    private Vector2 _boosterDescriptionRectPosition;
    private Vector2 _boosterDescriptionRectSizeDelta;
    private bool _canShowClose;
    private IBoosterExecutionViewHandler? _handler;
    /// <summary>
    /// Index into IconStartPosition, one less than the booster type's number.
    /// </summary>
    private int _activeBoosterIndex;
    /// <summary>
    /// The flight is kept apart from the hover, which starts later as a tween of its own, so
    /// ResetView has to kill both.
    /// </summary>
    private Sequence? _sequence;
    private Tweener? _hover;

    public BoosterType BoosterType { get; private set; }

    public bool CanShowClose => _canShowClose;

    /// <summary>The points the icon flew through on the last show, in the icon's parent's space.</summary>
    public IReadOnlyList<Vector3> FlightPoints { get; private set; } = [];

    /// <summary>
    /// Must run while the layout is still untouched: ResetView writes these values back, so offsets
    /// captured here would become the resting place. Missing parts keep the defaults.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var refs = ViewRefs;
        if (refs.CloseButtonTransform is { } close)
        {
            _closeButtonScale = close.LocalScale.X;
        }
        if (refs.Icon is { } icon)
        {
            _iconDefaultPosition = icon.Transform.LocalPosition;
            _iconDefaultScale = icon.Transform.LocalScale;
        }
        _boosterNameRectPosition = NameRect?.AnchoredPosition ?? Vector2.Zero;
        _boosterDescriptionRectPosition = DescriptionRect?.AnchoredPosition ?? Vector2.Zero;
        _boosterDescriptionRectSizeDelta = DescriptionRect?.SizeDelta ?? Vector2.Zero;
    }

    private RectTransform? NameRect => ViewRefs.BoosterName?.Transform as RectTransform;

    private RectTransform? DescriptionRect => ViewRefs.Description?.Transform as RectTransform;

    public override void Show(object? model)
    {
        // The pattern rejects null as well as a wrong type, before the base view or any state is
        // touched.
        if (model is not BoostersExecutionViewData data)
        {
            throw new ArgumentException($"The booster execution view is shown with a {nameof(BoostersExecutionViewData)}; got {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        ResetView();
        BoosterType = data.BoosterType;
        _canShowClose = data.CanShowClose;
        _handler = data.Handler;
        var boosters = Configs.SystemConfigs.BoostersSystem;
        _configs = boosters.GetBooster(data.BoosterType).ViewConfig;
        // A type numbered 1 uses the first start position, 2 the second, and so on.
        _activeBoosterIndex = (int)data.BoosterType - 1;
        Present(_configs);
        // Raised last, when the screen is already laid out and its entrance is under way.
        if (boosters.CanShowTutorial(data.BoosterType))
        {
            EventManager.DoFireShowBoosterExecutionTutorialEvent(data.BoosterType);
        }
    }

    public override void Hide()
    {
        base.Hide();
        // Also ends the hover, which loops without end and would otherwise go on moving the icon.
        ResetView();
    }

    /// <summary>Declines the armed booster: the service hears first, then the booster.</summary>
    public void OnCloseClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.BoostersSystem.BoosterApplicationViewClosed();
        var handler = _handler;
        // Cleared before the call, so one show's handler hears of at most one decline.
        _handler = null;
        handler?.OnBoosterUseDeclined();
    }

    /// <summary>
    /// Empty because the entrance depends on the booster's config and is started by Present.
    /// </summary>
    protected override void AnimateIn()
    {
    }

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);

    /// <summary>
    /// Empty because the text keys differ per booster and are set in Present.
    /// </summary>
    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    private void Present(BoosterViewConfig config)
    {
        var refs = ViewRefs;
        refs.DescriptionAdaptiveText?.SetKey(config.ShortDirection.Key);
        if (refs.DescriptionCanvas is { } hint)
        {
            hint.Alpha = 0f;
        }
        // The stripes take the glow's colour too, white if there is no glow. Both start at alpha 0
        // and are faded in by FlyIcon.
        var glowColor = refs.Glow?.Color ?? Color.White;
        SetAlpha(refs.Glow, glowColor, 0f);
        SetAlpha(refs.GlowStripes, glowColor, 0f);
        if (refs.Icon is { } icon)
        {
            icon.Enabled = true;
            icon.Sprite = Sprite.FromIcon(config.BoosterSprite);
        }
        if (NameRect is { } name)
        {
            // Added to the resting position that ResetView has just restored.
            name.AnchoredPosition += config.NamePositionDelta;
        }
        if (DescriptionRect is { } description)
        {
            description.AnchoredPosition += config.DescriptionPositionDelta;
            description.SizeDelta += config.DescriptionRectSizeDelta;
        }
        refs.BoosterNameAdaptiveText?.SetKey(config.BoosterNameTextData.Key);
        // Kept off until ShowName switches it on, 0.25 s into the flight.
        refs.BoosterName?.SceneObject.SetActive(false);
        FlyIcon(config);
    }

    private void FlyIcon(BoosterViewConfig config)
    {
        var refs = ViewRefs;
        if (refs.Icon is not { } iconImage)
        {
            return;
        }
        var icon = iconImage.Transform;
        var starts = refs.IconStartPosition;
        // A type without a start position of its own begins at the icon's resting place: with
        // three starts, type 4 gives index 3, which is out of range.
        var start = _activeBoosterIndex >= 0 && _activeBoosterIndex < starts.Length ? starts[_activeBoosterIndex].LocalPosition : _iconDefaultPosition;
        icon.LocalPosition = start;
        // Starts a little under the config's factor: 1 gives 0.9, and the later scale tween brings
        // it to the default scale times the factor.
        icon.LocalScale = new Vector3(config.IconScaleFactor - 0.1f);
        var end = _iconDefaultPosition + config.IconPositionDelta;
        var points = Utility.CalculateTrajectoryPoints(start, StartControl, end, new Vector3(-100f, _iconDefaultPosition.Y, 0f));
        FlightPoints = points;
        var sequence = Tween.Sequence();
        // OutBack carries the icon slightly past the end of the path before it settles.
        sequence.Append(icon.TweenLocalPath([.. points], FlightSeconds, PathType.CatmullRom).SetEase(Ease.OutBack));
        sequence.InsertCallback(NameAt, ShowName);
        // Starts at 0.25 s and lasts 0.75 s, so the growth ends together with the one-second
        // flight.
        sequence.Insert(NameAt, icon.TweenScale(_iconDefaultScale * config.IconScaleFactor, 0.75f).SetEase(Ease.OutBack));
        sequence.Insert(NameAt, icon.TweenLocalRotate(config.IconRotationOnView, 0.5f));
        if (refs.Glow is { } glow)
        {
            // Ends at alpha 0.3 after 1.25 s, a quarter of a second after the flight; the stripes
            // stay fainter at 0.12.
            sequence.Insert(NameAt, Tween.To(() => glow.Color.A, a => glow.Color = glow.Color.WithAlpha(a), 0.3f, 1f));
        }
        if (refs.GlowStripes is { } stripes)
        {
            sequence.Insert(NameAt, Tween.To(() => stripes.Color.A, a => stripes.Color = stripes.Color.WithAlpha(a), 0.12f, 1f));
        }
        // Waits for the path to end because both tweens drive the icon's local position. The hover
        // swings between the point reached and that point plus the config's offset.
        sequence.InsertCallback(FlightSeconds, () =>
        {
            var hover = new Vector3(config.IconHoverPosition, 0f);
            _hover = icon.TweenLocalMove(icon.LocalPosition + hover, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        });
        _sequence = sequence.SetLink(SceneObject);
    }

    private void ShowName()
    {
        var refs = ViewRefs;
        if (refs.BoosterName is { } label && NameRect is { } name)
        {
            // Already includes the booster's offset, so the name starts 100 units to the right and
            // slides back to its own place.
            var rest = name.AnchoredPosition;
            name.AnchoredPosition = rest + new Vector2(100f, 0f);
            label.Color = label.Color.WithAlpha(0.25f);
            label.SceneObject.SetActive(true);
            Tween.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), 1f, 0.25f).SetEase(Ease.InQuad).SetLink(SceneObject);
            // The close button follows the name: 0.25 s start, 0.25 s slide, 0.5 s delay and 0.3 s
            // growth make it full size about 1.3 s into the show.
            Tween.To(() => name.AnchoredPosition, p => name.AnchoredPosition = p, rest, 0.25f).SetLink(SceneObject).OnComplete(GrowClose);
        }
        else
        {
            // Without a name there is no slide to wait for, and the button must still appear for
            // the booster to be declined.
            GrowClose();
        }
        if (refs.DescriptionCanvas is { } hint)
        {
            // The delay lets the hint trail the name: it fades in from 0.45 s to 0.7 s of the
            // flight.
            Tween.To(() => hint.Alpha, a => hint.Alpha = a, 1f, 0.25f).SetEase(Ease.InQuad).SetDelay(0.2f).SetLink(SceneObject);
        }
    }

    private void GrowClose()
    {
        // ResetView leaves the button at scale zero, so skipping this step is what keeps it hidden
        // for a booster that can't be declined.
        if (_canShowClose && ViewRefs.CloseButtonTransform is { } close)
        {
            close.TweenScale(new Vector3(_closeButtonScale), 0.3f).SetEase(Ease.OutBack).SetDelay(0.5f);
        }
    }

    /// <summary>
    /// Puts back what Initialize recorded and stops the running motion; called at the start of each
    /// show and on hide.
    /// </summary>
    private void ResetView()
    {
        var refs = ViewRefs;
        if (NameRect is { } name)
        {
            Tween.Kill(name);
            name.AnchoredPosition = _boosterNameRectPosition;
        }
        if (DescriptionRect is { } description)
        {
            description.AnchoredPosition = _boosterDescriptionRectPosition;
            description.SizeDelta = _boosterDescriptionRectSizeDelta;
        }
        if (refs.CloseButtonTransform is { } close)
        {
            close.KillTweens();
            // Hidden by size, not by switching it off; GrowClose scales it back to the recorded
            // size.
            close.LocalScale = Vector3.Zero;
        }
        _sequence?.Kill();
        _sequence = null;
        _hover?.Kill();
        _hover = null;
        if (refs.Icon is { } icon)
        {
            icon.Transform.KillTweens();
            // Only the turn needs undoing here, since FlyIcon sets the position and scale afresh.
            icon.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    private static void SetAlpha(Image? image, Color color, float alpha)
    {
        if (image is not null)
        {
            image.Color = color.WithAlpha(alpha);
        }
    }
}

/// <summary>The execution view's parts; <see cref="IconStartPosition"/> holds one start per booster type from the time freeze on.</summary>
public class BaseBoosterViewRefs : BaseFullScreenViewRefs
{
    public Transform? CloseButtonTransform { get; set; }

    public Button? CloseButton { get; set; }

    public Label? Description { get; set; }

    public Label? BoosterName { get; set; }

    public AdaptiveText? DescriptionAdaptiveText { get; set; }

    public AdaptiveText? BoosterNameAdaptiveText { get; set; }

    public CanvasGroup? DescriptionCanvas { get; set; }

    public Image? Icon { get; set; }

    public Image? Glow { get; set; }

    public Image? GlowStripes { get; set; }

    /// <summary>
    /// Read by local position, so the entries should share the icon's parent. An empty array makes
    /// every flight start from the icon's resting place.
    /// </summary>
    public Transform[] IconStartPosition { get; set; } = [];
}

/// <summary>
/// Adds nothing to its base; it is the concrete component the execution view's template attaches.
/// </summary>
public sealed class BoosterViewRefs : BaseBoosterViewRefs
{
}
