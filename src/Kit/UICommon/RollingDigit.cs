using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.UICommon;

/// <summary>
/// One column of a rolling counter: two text layers that swap roles, the leaving one sliding off by the roll's
/// height and tilting away while the arriving one comes in from the other side. A new digit asked for during a roll
/// is the one the roll ends on.
/// </summary>
public abstract class RollingDigit : Component
{
    private Label? _textActive;
    private Label? _textHidden;
    private Sequence? _animSequence;
    private bool _isAnimating;

    public Label? TextActive
    {
        get => _textActive;
        set => _textActive = value;
    }

    public Label? TextHidden
    {
        get => _textHidden;
        set => _textHidden = value;
    }

    public RectTransform? Container { get; set; }

    public bool IsAnimating => _isAnimating;

    /// <summary>What the digit shows (or is rolling to show).</summary>
    public string ShownText => _textActive?.Text ?? string.Empty;

    public string IncomingText => _textHidden?.Text ?? string.Empty;

    /// <summary>Seconds of one roll.</summary>
    protected abstract float RollDuration { get; }

    /// <summary>Where the leaving text goes in anchored y; the arriving one starts at the opposite height.</summary>
    protected abstract float RollHeight { get; }

    /// <summary>Degrees about x the leaving text tilts to; the arriving one starts tilted the other way.</summary>
    protected abstract float RollAngle { get; }

    protected abstract Ease RollEase { get; }

    public void SetDigitValueBeforeAnimation(char digit)
    {
        if (_textActive is not null)
        {
            _textActive.Text = digit.ToString();
        }
    }

    public void SetDigit(char digit, bool forceImmediate)
    {
        if (_textActive is null || _textActive.Text == digit.ToString())
        {
            return;
        }
        if (forceImmediate)
        {
            _textActive.Text = digit.ToString();
            ResetHiddenText();
            return;
        }
        AnimateDigit(digit);
    }

    public void AnimateDigit(char digit)
    {
        if (_textActive is not { } active || _textHidden is not { } hidden)
        {
            return;
        }
        hidden.Text = digit.ToString();
        if (_isAnimating)
        {
            return;
        }
        _isAnimating = true;
        SetAlpha(hidden, 0f);
        _animSequence?.Kill();
        var duration = RollDuration;
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RollAngle * MathF.PI / 180f);
        var activeRect = active.RectTransform;
        var hiddenRect = hidden.RectTransform;
        _animSequence = Tween.Sequence().SetLink(SceneObject)
            .Append(Tween.To(() => activeRect.AnchoredPosition.Y, y => activeRect.AnchoredPosition = new Vector2(0f, y), RollHeight, duration))
            .Join(Tween.To(() => activeRect.LocalRotation, r => activeRect.LocalRotation = r, tilted, duration))
            .Join(Tween.To(() => active.Color.A, a => SetAlpha(active, a), 0f, duration))
            .Join(Tween.To(() => hiddenRect.AnchoredPosition.Y, y => hiddenRect.AnchoredPosition = new Vector2(0f, y), 0f, duration))
            .Join(Tween.To(() => hiddenRect.LocalRotation, r => hiddenRect.LocalRotation = r, Quaternion.Identity, duration))
            .Join(Tween.To(() => hidden.Color.A, a => SetAlpha(hidden, a), 1f, duration))
            .SetEase(RollEase)
            .OnComplete(() =>
            {
                (_textActive, _textHidden) = (_textHidden, _textActive);
                _isAnimating = false;
                ResetHiddenText();
            });
    }

    public void ResetHiddenText()
    {
        if (_textHidden is { } hidden)
        {
            SetAlpha(hidden, 0f);
            hidden.RectTransform.AnchoredPosition = new Vector2(0f, -RollHeight);
            hidden.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -RollAngle * MathF.PI / 180f);
        }
        if (_textActive is { } active)
        {
            SetAlpha(active, 1f);
            active.RectTransform.AnchoredPosition = Vector2.Zero;
            active.RectTransform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Ends a running roll where it stands.</summary>
    protected void StopRoll()
    {
        _animSequence?.Kill();
        _animSequence = null;
        _isAnimating = false;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetFade(float alpha)
    {
        if (_textActive is not null)
        {
            SetAlpha(_textActive, alpha);
        }
        if (_textHidden is not null)
        {
            SetAlpha(_textHidden, 0f);
        }
    }

    protected static void SetAlpha(Label label, float alpha) => label.Color = label.Color.WithAlpha(alpha);
}
