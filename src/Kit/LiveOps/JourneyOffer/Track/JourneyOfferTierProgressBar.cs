/*
 * Moves a tier card's fill and keeps the flare on the fill's leading edge. Reset and SetFill place
 * the bar at once, while FillProgressTo builds a tween that calls SetFill at each step. The fill
 * image holds the current value, so a new tween starts from whatever is drawn. Reset and
 * FillProgressTo both begin with Kill, which keeps an earlier tween from writing over them.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The card's progress bar: a horizontal fill with a flare riding its edge while it fills.</summary>
public sealed class JourneyOfferTierProgressBar
{
    private Tweener? _progressTween;
    private float _cachedBarWidth;
    private float _cachedLeftEdge;

    public RectTransform? Container { get; set; }

    public RectTransform? Flare { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Image? FillImage { get; set; }

    public float ProgressBarFillDuration { get; set; } = 1f;

    public float Fill => FillImage?.FillAmount ?? 0f;

    public bool IsShown => Container is { SceneObject.ActiveSelf: true };

    /// <summary>Opaque, at <paramref name="fill"/>, the flare off.</summary>
    public void Reset(float fill)
    {
        Kill();
        if (CanvasGroup is { } group)
        {
            group.Alpha = 1f;
        }
        SetFill(fill);
        Flare?.SceneObject.SetActive(false);
    }

    public void SetActive(bool on) => Container?.SceneObject.SetActive(on);

    public void Kill()
    {
        _progressTween?.Kill();
        _progressTween = null;
    }

    /// <summary>A paused fill to <paramref name="target"/> (ease in-out sine) for the caller's sequence; the flare rides its edge.</summary>
    public Tweener FillProgressTo(float target)
    {
        Kill();
        if (FillImage?.Transform is RectTransform rect)
        {
            // The flare's path is measured before the tween is built, taking the anchored position
            // as the rect's centre. With width 200 at X 10, the left edge is -90, and a fill of
            // 0.25 puts the flare at -40.
            _cachedBarWidth = rect.Size.X;
            _cachedLeftEdge = rect.AnchoredPosition.X - _cachedBarWidth / 2f;
        }
        var tween = Tween.Custom(Fill, target, ProgressBarFillDuration, SetFill).SetEase(Ease.InOutSine)
            .OnStart(() => Flare?.SceneObject.SetActive(true))
            .OnComplete(() => Flare?.SceneObject.SetActive(false));
        _progressTween = tween;
        return tween;
    }

    public void SetFill(float fill)
    {
        if (FillImage is { } image)
        {
            image.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
        if (Flare is { } flare)
        {
            flare.AnchoredPosition = flare.AnchoredPosition with { X = _cachedLeftEdge + _cachedBarWidth * Math.Clamp(fill, 0f, 1f) };
        }
    }
}
