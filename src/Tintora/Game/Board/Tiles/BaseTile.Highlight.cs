using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Tintora.Board.Tiles;

public abstract partial class BaseTile
{
    /// <summary>Lights the tile up in <paramref name="color"/> and shrinks its inner part; tweens run on the normal update.</summary>
    public void Highlight(Color color)
    {
        if (!HighlightEnabled || _configs is not { } configs)
        {
            return;
        }
        _highlightRenderer?.SceneObject.SetActive(true);
        LightUp(color, configs);
        _scaleTween?.Kill();
        if (_innerTransform is { } inner)
        {
            var m = configs.HighlightScaleDownMultiplier;
            // The tile lies in the x-z plane: its two in-plane axes shrink, its height stays.
            _scaleTween = inner.TweenScale(new Vector3(m, inner.LocalScale.Y, m), configs.HighlightScaleDownDuration)
                .SetEase(configs.HighlightScaleDownEase).SetLink(SceneObject);
        }
    }

    /// <summary>Hides the overlay, fades its colour back and restores the inner part's size.</summary>
    public void Unhighlight()
    {
        if (!HighlightEnabled || _configs is not { } configs)
        {
            return;
        }
        _highlightRenderer?.SceneObject.SetActive(false);
        RevertLightUp(configs);
        _scaleTween?.Kill();
        if (_innerTransform is { } inner)
        {
            _scaleTween = inner.TweenScale(Vector3.One, configs.HighlightScaleUpDuration)
                .SetEase(configs.HighlightScaleUpEase).SetLink(SceneObject);
        }
    }

    /// <summary>Drops the light at once; running tweens go on and the size is not restored.</summary>
    public void UnhighlightWithoutFade()
    {
        if (_highlightRenderer is { } overlay)
        {
            overlay.Overrides.BaseColor = _normalColor;
            overlay.SceneObject.SetActive(false);
        }
    }

    private void LightUp(Color color, TileSystemConfigs configs)
    {
        _highlightColor = color;
        _lightUpTween?.Kill();
        _lightUpTween = FadeOverlay(_currentHighlightColor, _highlightColor, configs.LightUpDuration)
            .SetDelay(configs.InitialDelay);
    }

    private void RevertLightUp(TileSystemConfigs configs)
    {
        _lightUpTween?.Kill();
        _lightUpTween = FadeOverlay(_highlightRenderer?.Overrides.BaseColor ?? _currentHighlightColor, _normalColor, configs.NormalizeColorDuration);
    }

    private Tweener FadeOverlay(Color from, Color to, float duration) =>
        Tween.Custom(0f, 1f, duration, t =>
            {
                var k = Math.Clamp(t, 0f, 1f);
                _currentHighlightColor = new Color(
                    from.R + (to.R - from.R) * k, from.G + (to.G - from.G) * k, from.B + (to.B - from.B) * k, from.A + (to.A - from.A) * k);
                if (_highlightRenderer is { } overlay)
                {
                    overlay.Overrides.BaseColor = _currentHighlightColor;
                }
            })
            .SetEase(Ease.Linear)
            .SetLink(SceneObject)
            .OnComplete(() => _lightUpTween = null);
}
