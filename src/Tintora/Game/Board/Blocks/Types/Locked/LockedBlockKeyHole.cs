using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>The keyhole on a locked box: a ring in the box's colour around the slot; it bounces away when the box opens.</summary>
public sealed class LockedBlockKeyHole : Component
{
    private MeshRenderer? _renderer;
    private Vector3 _originalScale = Vector3.One;

    public Vector3 Position => Transform.Position;

    /// <summary>Template set-up: the ring that takes the colour.</summary>
    public void Bind(MeshRenderer ring) => _renderer = ring ?? throw new ArgumentNullException(nameof(ring));

    public void PaintKeyHole(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (_renderer is { } renderer)
        {
            renderer.Overrides.BaseColor = colorData.BaseColor;
            renderer.Overrides.EmissionColor = colorData.EmissionColor;
        }
    }

    /// <summary>Down to nothing over half a second with a bounce, then hidden.</summary>
    public void FadeOut() =>
        Transform.TweenScale(0f, 0.5f).SetEase(Ease.OutBounce).SetLink(SceneObject).OnComplete(() => SceneObject.SetActive(false));

    /// <summary>Back as built (not used in play).</summary>
    public void Restore()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = _originalScale;
    }

    protected override void Awake() => _originalScale = Transform.LocalScale;
}
