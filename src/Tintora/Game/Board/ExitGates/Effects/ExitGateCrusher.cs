using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.ExitGates.Effects;

/// <summary>The crusher parts a gate shows while it turns a leaving block under: they grow in quickly and shrink away slowly.</summary>
public sealed class ExitGateCrusher : Component
{
    private Transform? _container;
    private MeshRenderer[] _renderers = [];
    private Sequence? _sequence;

    public Transform? Container => _container;

    /// <summary>Template set-up: the scaled container and the crusher renderers.</summary>
    public void Bind(Transform container, MeshRenderer[] renderers)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _renderers = renderers ?? throw new ArgumentNullException(nameof(renderers));
    }

    /// <summary>Hidden: flat on y and z, renderers off.</summary>
    public void Initialize()
    {
        if (_container is { } container)
        {
            container.LocalScale = new Vector3(1f, 0f, 0f);
        }
        SetCrusherRenderers(false);
    }

    public void Show()
    {
        SetCrusherRenderers(true);
        Animate(1f, 0.1f, Ease.InQuad, onComplete: null);
    }

    /// <summary>Shrinks in 0.5 s; the renderers go off only then.</summary>
    public void Hide() => Animate(0f, 0.5f, Ease.OutQuad, () => SetCrusherRenderers(false));

    public void Paint(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.PaintMain(_renderers);
    }

    public void SetCrusherRenderers(bool enabled)
    {
        foreach (var renderer in _renderers)
        {
            renderer.Enabled = enabled;
        }
    }

    private void Animate(float scale, float duration, Ease ease, Action? onComplete)
    {
        _sequence?.Kill();
        if (_container is not { } container)
        {
            onComplete?.Invoke();
            return;
        }
        _sequence = Tween.Sequence().SetLink(SceneObject)
            .Join(container.TweenScaleY(scale, duration).SetEase(ease))
            .Join(container.TweenScaleZ(scale, duration).SetEase(ease))
            .OnComplete(onComplete);
    }
}
