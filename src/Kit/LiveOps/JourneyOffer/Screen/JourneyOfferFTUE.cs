/*
 * Lifts a tier card out of its own parent into an overlay, so that it stands above a darkened
 * view, and runs a callback once the player taps on. Initialize wires the continue button and ends
 * in Hide, which gives the idle state. ShowTierFocus records where the card and its particle live
 * before moving them, and Hide uses those records to send them home. The records hold one lift at
 * a time, so a show is paired with a Hide before the next one. A tap goes through
 * OnContinueClicked, which hides first and then runs the stored callback.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.LiveOps.JourneyOffer.Track;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The onboarding's spotlight: a dark blocker over the view, the first tier card lifted above it with a bobbing arrow,
/// and a full-screen catcher whose tap continues the onboarding. Everything moved is put back on hide.
/// </summary>
public sealed class JourneyOfferFTUE : Component
{
    private Tweener? _blockerTween;
    private Tweener? _arrowFade;
    private Tweener? _arrowMove;
    private Action? _onContinue;
    private RectTransform? _focused;
    private Transform? _focusedParent;
    private int _focusedSibling;
    /// <summary>
    /// Scale and rotation are not recorded, because lifting and returning both set them to one and
    /// identity.
    /// </summary>
    private (Vector2 Min, Vector2 Max, Vector2 Position, Vector2 Size, Vector2 Pivot) _focusedLayout;
    private Transform? _particle;
    private Transform? _particleParent;
    private int _particleSibling;
    /// <summary>
    /// Where Hide puts the arrow back, so that a bob cut short leaves no drift.
    /// </summary>
    private Vector3 _arrowBaseLocalPosition;

    public RectTransform? OverlayCanvas { get; set; }

    public Image? Blocker { get; set; }

    public Button? ContinueButton { get; set; }

    public RectTransform? FocusAnchor { get; set; }

    public Image? Arrow { get; set; }

    public Vector2 ArrowOffset { get; set; } = new(0f, -220f);

    /// <summary>
    /// Degrees; only Z is applied.
    /// </summary>
    public Vector3 ArrowEulerAngles { get; set; } = new(0f, 0f, 90f);

    public float ArrowMoveDistance { get; set; } = 20f;

    /// <summary>
    /// Seconds for one way of the bob; up and back takes twice this.
    /// </summary>
    public float ArrowMoveDuration { get; set; } = 0.4f;

    public bool IsShowing => OverlayCanvas is { SceneObject.ActiveSelf: true };

    /// <summary>The card now lifted into the spotlight.</summary>
    public RectTransform? Focused => _focused;

    public void Initialize()
    {
        OverlayCanvas?.SetAsLastSibling();
        // Cleared first so that a repeated Initialize leaves a single handler and one tap
        // continues once.
        ContinueButton?.OnClick.RemoveAllListeners();
        ContinueButton?.OnClick.AddListener(OnContinueClicked);
        if (Arrow is { } arrow)
        {
            // Read before the closing Hide, which writes this value back to the arrow.
            _arrowBaseLocalPosition = arrow.Transform.LocalPosition;
            arrow.SceneObject.SetActive(false);
        }
        FocusAnchor?.SceneObject.SetActive(false);
        Hide();
    }

    /// <summary>Spotlights <paramref name="cell"/>; without a cell <paramref name="onContinue"/> runs at once.</summary>
    public void ShowTierFocus(JourneyOfferTierView? cell, Action onContinue)
    {
        if (cell?.TutorialTarget is not { } target || OverlayCanvas is not { } overlay || FocusAnchor is not { } anchor)
        {
            onContinue();
            return;
        }
        _onContinue = onContinue;
        overlay.SceneObject.SetActive(true);
        overlay.SetAsLastSibling();
        // Taps stay off until the whole spotlight is laid out.
        SetContinue(false);
        Arrow?.SceneObject.SetActive(false);
        if (Blocker is { } blocker)
        {
            blocker.Color = blocker.Color.WithAlpha(0f);
            _blockerTween = Tween.To(() => blocker.Color.A, a => blocker.Color = blocker.Color.WithAlpha(a), 0.98f, 0.2f)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
        // The anchor takes the card's rectangle in the anchor parent's space.
        var parent = anchor.Parent ?? overlay;
        var rect = target.RectIn(parent);
        anchor.SceneObject.SetActive(true);
        anchor.SetAsLastSibling();
        // With both anchors on one point, SizeDelta is the full size, and the centred pivot lets
        // the rectangle's centre serve as position.
        anchor.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        anchor.LocalRotation = Quaternion.Identity;
        anchor.LocalScale = Vector3.One;
        anchor.SizeDelta = rect.Size;
        anchor.AnchoredPosition = rect.Center;
        if (cell.TutorialFocusTransform is { } focus)
        {
            _focused = focus;
            _focusedParent = focus.Parent;
            _focusedSibling = focus.GetSiblingIndex();
            // Taken before Stretch overwrites these values to fill the anchor, which already has
            // the card's size.
            _focusedLayout = (focus.AnchorMin, focus.AnchorMax, focus.AnchoredPosition, focus.SizeDelta, focus.Pivot);
            focus.SetParent(anchor, worldPositionStays: false);
            focus.Stretch();
            focus.LocalScale = Vector3.One;
            focus.LocalRotation = Quaternion.Identity;
        }
        if (cell.TutorialParticleTransform is { } particle)
        {
            _particle = particle;
            _particleParent = particle.Parent;
            _particleSibling = particle.GetSiblingIndex();
            // Keeps its world position, so only parent and sibling index need recording; as last
            // sibling it draws over the card.
            particle.SetParent(anchor, worldPositionStays: true);
            particle.SetAsLastSibling();
        }
        if (Arrow is { } arrow && arrow.Transform is RectTransform arrowRect)
        {
            arrowRect.AnchoredPosition = rect.Center + ArrowOffset;
            // Read after the offset is applied: a card centred at (0, 100) puts the arrow at (0,
            // -120) by default.
            _arrowBaseLocalPosition = arrowRect.LocalPosition;
            arrow.SceneObject.SetActive(true);
            arrow.Color = arrow.Color.WithAlpha(0f);
            arrowRect.LocalScale = Vector3.One;
            arrowRect.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, ArrowEulerAngles.Z * MathF.PI / 180f);
            arrowRect.SetAsLastSibling();
            _arrowFade = Tween.To(() => arrow.Color.A, a => arrow.Color = arrow.Color.WithAlpha(a), 1f, 0.15f)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
            // The bob is computed from this fixed height, so it cannot accumulate: from -120 it
            // swings to -100 and back until Hide kills it.
            var baseY = arrowRect.AnchoredPosition.Y;
            _arrowMove = Tween.Custom(0f, 1f, ArrowMoveDuration, v => arrowRect.AnchoredPosition = arrowRect.AnchoredPosition with { Y = baseY + ArrowMoveDistance * v })
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
        SetContinue(true);
    }

    public void OnContinueClicked()
    {
        // Hide turns the button off, so a second tap does nothing.
        if (ContinueButton is not { Interactable: true })
        {
            return;
        }
        // Copied because Hide clears the field; run after Hide so that a spotlight opened by the
        // callback stays up.
        var next = _onContinue;
        Hide();
        next?.Invoke();
    }

    /// <summary>
    /// Drops the pending callback without running it. With nothing lifted, the two returns are
    /// skipped.
    /// </summary>
    public void Hide()
    {
        _blockerTween?.Kill();
        _arrowFade?.Kill();
        _arrowMove?.Kill();
        if (Arrow is { } arrow)
        {
            arrow.Transform.LocalPosition = _arrowBaseLocalPosition;
            arrow.SceneObject.SetActive(false);
        }
        // Returned before the card, the reverse of lifting. If both share a parent at indices 1
        // and 2, the particle's index was recorded as 1 after the card left; the card then goes
        // back to 1 and pushes it to 2.
        if (_particle is { } particle && _particleParent is { } particleHome && !particle.SceneObject.IsDestroyed)
        {
            particle.SetParent(particleHome, worldPositionStays: true);
            particle.SetSiblingIndex(_particleSibling);
        }
        _particle = null;
        if (_focused is { } focus && _focusedParent is { } home && !focus.SceneObject.IsDestroyed)
        {
            focus.SetParent(home, worldPositionStays: false);
            focus.SetSiblingIndex(_focusedSibling);
            // Anchors and pivot come first, since position and size are measured against them.
            focus.SetAnchors(_focusedLayout.Min, _focusedLayout.Max, _focusedLayout.Pivot);
            focus.AnchoredPosition = _focusedLayout.Position;
            focus.SizeDelta = _focusedLayout.Size;
            focus.LocalScale = Vector3.One;
            focus.LocalRotation = Quaternion.Identity;
        }
        _focused = null;
        _onContinue = null;
        SetContinue(false);
        FocusAnchor?.SceneObject.SetActive(false);
        OverlayCanvas?.SceneObject.SetActive(false);
    }

    private void SetContinue(bool on)
    {
        if (ContinueButton is { } button)
        {
            button.Interactable = on;
        }
    }
}
