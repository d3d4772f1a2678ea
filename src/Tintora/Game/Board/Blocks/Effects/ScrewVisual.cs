using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.Blocks.Effects;

/// <summary>
/// One coloured screw with its threaded base: painted in a board colour, it winds itself out (head and base rise and
/// turn a full round), drops its sparks where it stood and shrinks away.
/// </summary>
public abstract class ScrewVisual : Component
{
    private static readonly Vector3 OutMove = new(0f, 1f, 0.5f);
    private const float OutDuration = 0.45f;

    private Transform? _screwHead;
    private MeshRenderer? _renderer;
    private SceneObject? _screwBase;
    private MeshRenderer? _baseRenderer;
    private ParticleSystem? _particles;
    private Vector3 _originalScale = Vector3.One;
    private bool _offsetApplied;

    public float DelayBeforeScalingDown { get; set; } = 0.15f;

    public float ScalingDownTime { get; set; } = 0.075f;

    public Vector3 PositionOffset { get; set; } = new(0f, 0.035f, 0f);

    /// <summary>Where the screwdriver aims.</summary>
    public Vector3 Position => Transform.Position;

    public SceneObject? ScrewBase => _screwBase;

    /// <summary>Template set-up: the head with its renderer, the base with its renderer and the sparks.</summary>
    public void Bind(MeshRenderer head, MeshRenderer screwBase, ParticleSystem? particles)
    {
        _renderer = head ?? throw new ArgumentNullException(nameof(head));
        _screwHead = head.Transform;
        _baseRenderer = screwBase ?? throw new ArgumentNullException(nameof(screwBase));
        _screwBase = screwBase.SceneObject;
        _particles = particles;
    }

    public void PaintScrew(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        foreach (var renderer in new[] { _renderer, _baseRenderer })
        {
            if (renderer is not null)
            {
                renderer.Overrides.BaseColor = colorData.BaseColor;
                renderer.Overrides.Alpha = 1f;
                renderer.Overrides.EmissionColor = colorData.EmissionColor;
            }
        }
    }

    public void PlayParticles() => _particles?.Play();

    public void DisableScrew() => SceneObject.SetActive(false);

    /// <summary>Head and base wind out together; the head's end detaches the sparks and fades the screw.</summary>
    public void MoveOut()
    {
        _screwBase?.SetActive(true);
        if (_screwHead is { } head)
        {
            var start = head.Position;
            Tween.Sequence().SetLink(SceneObject)
                .Append(head.TweenMove(start + OutMove, OutDuration))
                .Join(Tween.Custom(0f, -360f, OutDuration, a => head.LocalRotation = Rotations.Euler(0f, a, 0f)))
                .AppendInterval(DelayBeforeScalingDown)
                .AppendCallback(() =>
                {
                    _particles?.Transform.SetParent(null, worldPositionStays: true);
                    FadeOut();
                });
        }
        if (_screwBase is { } screwBase)
        {
            var start = screwBase.Transform.Position;
            Tween.Sequence().SetLink(SceneObject)
                .Append(screwBase.Transform.TweenMove(start + OutMove, OutDuration))
                .Join(Tween.Custom(0f, -360f, OutDuration, a => screwBase.Transform.LocalRotation = Rotations.Euler(0f, 0f, a)));
        }
    }

    /// <summary>Shrinks to a uniform 1 with a little back-swing, then hides.</summary>
    public void FadeOut() =>
        Transform.TweenScale(1f, ScalingDownTime).SetEase(Ease.InBack).SetLink(SceneObject).OnComplete(() => SceneObject.SetActive(false));

    /// <summary>Back as built: shown, base hidden, head at its size (not used in play).</summary>
    public void Restore()
    {
        SceneObject.SetActive(true);
        _screwBase?.SetActive(false);
        if (_screwHead is { } head)
        {
            head.LocalScale = _originalScale;
        }
    }

    protected override void Awake()
    {
        _originalScale = _screwHead?.LocalScale ?? Vector3.One;
        _screwBase?.SetActive(false);
        if (!_offsetApplied)
        {
            _offsetApplied = true;
            Transform.LocalPosition += PositionOffset;
        }
    }
}
