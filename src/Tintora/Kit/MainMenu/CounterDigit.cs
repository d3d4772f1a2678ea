/*
 * Rolls a single character between two labels. SetDigit is the usual way in: it ignores a digit
 * already shown, writes directly when forced, and otherwise calls AnimateDigit, which puts the
 * digit on the hidden label and moves both labels together. When the sequence completes, the two
 * label fields trade places and ResetHiddenText parks the label that left. AnimateDigit does not
 * position the hidden label itself, so ResetHiddenText has to run before the first roll.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.MainMenu;

/// <summary>
/// One digit of the rolling level number: two text layers that swap roles, the leaving one rising and tilting away
/// while the arriving one comes up from below. A new digit asked for during a roll ends the roll on it.
/// </summary>
public sealed class CounterDigit : Component
{
    private Label? _textActive;
    private Label? _textHidden;
    private NoMetaMainMenuViewConfigs _config = new();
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

    /// <summary>
    /// During a roll this is the arriving digit; after the swap it is the digit that has just left.
    /// </summary>
    public string IncomingText => _textHidden?.Text ?? string.Empty;

    public void Initialize(NoMetaMainMenuViewConfigs config) => _config = config ?? new NoMetaMainMenuViewConfigs();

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
            // Also returns the active label to the centre, upright and opaque, so the forced digit
            // shows at rest.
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
        // Written before the check for a running roll, so a late request only changes the arriving
        // text. In a roll from 3 to 4, asking for 5 lets the same movement end on 5.
        hidden.Text = digit.ToString();
        if (_isAnimating)
        {
            return;
        }
        _isAnimating = true;
        SetAlpha(hidden, 0f);
        _animSequence?.Kill();
        var c = _config;
        var duration = c.LevelTextAnimationDuration;
        // The configured angle is in degrees and the quaternion needs radians. The leaving label
        // tilts to the positive angle while the arriving one starts at the negative, so both turn
        // the same way.
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, c.LevelTextRotationAngle * MathF.PI / 180f);
        var activeRect = active.RectTransform;
        var hiddenRect = hidden.RectTransform;
        // The joined tweens run alongside the appended one, so the whole roll lasts one duration,
        // not six.
        _animSequence = Tween.Sequence().SetLink(SceneObject)
            .Append(Tween.To(() => activeRect.AnchoredPosition.Y, y => activeRect.AnchoredPosition = new Vector2(0f, y), c.LevelTextHeightOffset, duration))
            .Join(Tween.To(() => activeRect.LocalRotation, r => activeRect.LocalRotation = r, tilted, duration))
            .Join(Tween.To(() => active.Color.A, a => SetAlpha(active, a), 0f, duration))
            .Join(Tween.To(() => hiddenRect.AnchoredPosition.Y, y => hiddenRect.AnchoredPosition = new Vector2(0f, y), 0f, duration))
            .Join(Tween.To(() => hiddenRect.LocalRotation, r => hiddenRect.LocalRotation = r, Quaternion.Identity, duration))
            .Join(Tween.To(() => hidden.Color.A, a => SetAlpha(hidden, a), 1f, duration))
            .SetEase(c.LevelTextUpdateEase)
            .OnComplete(() =>
            {
                (_textActive, _textHidden) = (_textHidden, _textActive);
                _isAnimating = false;
                // Must follow the swap: by now _textHidden is the label that rose away. Run
                // earlier, it would hide the digit that has just arrived.
                ResetHiddenText();
            });
    }

    public void ResetHiddenText()
    {
        var c = _config;
        if (_textHidden is { } hidden)
        {
            SetAlpha(hidden, 0f);
            // Parks the label as far below the centre as the leaving one rises above it: with an
            // offset of 40 it waits at -40 and the other ends at 40.
            hidden.RectTransform.AnchoredPosition = new Vector2(0f, -c.LevelTextHeightOffset);
            hidden.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -c.LevelTextRotationAngle * MathF.PI / 180f);
        }
        if (_textActive is { } active)
        {
            SetAlpha(active, 1f);
            active.RectTransform.AnchoredPosition = Vector2.Zero;
            active.RectTransform.LocalRotation = Quaternion.Identity;
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    /// <summary>
    /// Fades only the active label; the hidden one is held at zero so it cannot show through.
    /// </summary>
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

    private static void SetAlpha(Label label, float alpha) => label.Color = label.Color.WithAlpha(alpha);
}
