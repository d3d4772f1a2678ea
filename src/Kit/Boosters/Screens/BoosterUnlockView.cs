/*
 * Shows one newly unlocked booster and lets the player claim it. Show fills the widgets from the
 * data and builds the opening timeline; a tap on the claim button runs CloseView, which notifies
 * the level start and the booster bar before it plays the closing timeline. The view is hidden and
 * the booster marked as shown only when that timeline completes. Both timelines share one sequence
 * field, so starting either stops the other.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Events;
using QVKit.Frame;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;

namespace QVKit.Boosters.Screens;

/// <summary>
/// A booster's unlock screen in the level start: its picture, name and description over a fading backdrop, with
/// a claim button that grows in. Claiming continues the level start at once, asks the bar for the tutorial mask,
/// and marks the screen shown when it has faded out.
/// </summary>
public sealed class BoosterUnlockView : BaseFullScreenView<BoosterUnlockViewRefs>
{
    public const float OverlayFade = 0.3f;
    public const float ClaimAt = 0.2f;
    public const float ClaimGrow = 0.2f;

    /// <summary>
    /// Read once in Initialize, before Show shrinks the button, so repeated showings always grow
    /// back to the same size.
    /// </summary>
    private Vector3 _defaultButtonScale = Vector3.One;
    private BoosterUnlockViewData? _viewData;
    private Sequence? _sequence;

    public BoosterUnlockViewData? ViewData => _viewData;

    public override void Initialize()
    {
        base.Initialize();
        _defaultButtonScale = ViewRefs.ClaimButton?.Transform.LocalScale ?? Vector3.One;
    }

    public override void Show(object? model)
    {
        // The check comes before any state changes, so a wrong model throws and leaves the
        // previous data and timeline as they were.
        if (model is not BoosterUnlockViewData data)
        {
            throw new ArgumentException($"The booster unlock screen is shown with a {nameof(BoosterUnlockViewData)}; got {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        _viewData = data;
        var refs = ViewRefs;
        _sequence?.Kill();
        var sequence = Tween.Sequence();
        if (refs.ClaimButton is { } claim)
        {
            // The button stays inactive, and so cannot be tapped, until 0.2 s. It then grows from
            // 0.3 below its own scale, for example from 0.7 to 1, and is full size at 0.4 s,
            // shortly after the backdrop finishes at 0.3 s.
            claim.SceneObject.SetActive(false);
            claim.Transform.LocalScale = _defaultButtonScale - new Vector3(0.3f);
            sequence.InsertCallback(ClaimAt, () => claim.SceneObject.SetActive(true));
            sequence.Insert(ClaimAt, claim.Transform.TweenScale(_defaultButtonScale, ClaimGrow).SetEase(Ease.OutBack));
        }
        if (refs.Overlay is { } overlay)
        {
            overlay.Color = overlay.Color.WithAlpha(0f);
            sequence.Insert(0f, Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), 1f, OverlayFade));
        }
        _sequence = sequence.SetLink(SceneObject);
        var config = data.Booster.ViewConfig;
        if (refs.BoosterImage is { } picture)
        {
            picture.Sprite = Sprite.FromIcon(config.BoosterUnlockPopupSprite);
        }
        refs.BoosterName?.SetKey(config.BoosterNameTextData.Key);
        refs.BoosterDescription?.SetKey(config.DetailedDescription.Key);
    }

    /// <summary>The claim button.</summary>
    public void CloseView()
    {
        // The data doubles as the guard: it is cleared on the first tap, so a second tap during
        // the closing animation returns here and the callback and events do not repeat. The local
        // copy keeps the booster reachable for the completion step.
        if (_viewData is not { } data)
        {
            return;
        }
        _viewData = null;
        data.Callback?.Invoke();
        EventManager.DoFireUpdateBoosterInventoryEvent();
        EventManager.DoFireShowBoosterTutorialEvent(data.Booster.BoosterType);
        PlayButtonImpact();
        _sequence?.Kill();
        var refs = ViewRefs;
        var sequence = Tween.Sequence();
        if (refs.ClaimButton is { } claim)
        {
            sequence.Append(claim.Transform.TweenScale(_defaultButtonScale - new Vector3(0.3f), 0.2f).SetEase(Ease.InBack));
            sequence.AppendCallback(() => claim.SceneObject.SetActive(false));
        }
        if (refs.Overlay is { } overlay)
        {
            // Overlaps the end of the button's 0.2 s shrink: the fade runs from 0.15 s to 0.25 s,
            // which is also when the completion step below is due.
            sequence.Insert(0.15f, Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), 0f, 0.1f));
        }
        sequence.OnComplete(() =>
        {
            Configs.SystemConfigs.UISystem.HideView(Views.BoosterUnlock);
            data.Booster.UnlockPopupShown();
        });
        _sequence = sequence.SetLink(SceneObject);
    }

    /// <summary>
    /// Left empty because Show builds the opening animation itself.
    /// </summary>
    protected override void AnimateIn()
    {
    }

    protected override void InitializeButtons() => ViewRefs.ClaimButton?.OnClick.AddListener(CloseView);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}

public sealed class BoosterUnlockViewRefs : BaseFullScreenViewRefs
{
    public Image? BoosterImage { get; set; }

    public AdaptiveText? BoosterName { get; set; }

    public AdaptiveText? BoosterDescription { get; set; }

    public Button? ClaimButton { get; set; }
}
