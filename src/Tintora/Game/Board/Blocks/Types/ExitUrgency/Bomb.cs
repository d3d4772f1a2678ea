using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Blocks.Types.ExitUrgency;

/// <summary>
/// The bomb on an urgency block: a body banded in the block's colour, its number and a wick that burns down (its
/// blend shape shortens it while the flame travels to its end) and pulses as warnings.
/// </summary>
public sealed class Bomb : Component
{
    private ParticleSystem? _wickParticles;
    private TextLabel? _text;
    private Transform? _wickEndTravelPoint;
    private MorphRenderer? _skinnedMeshRenderer;
    private MeshRenderer? _band;
    private Vector3 _wickInitialPosition;
    private Vector3 _originalScale = Vector3.One;
    private BlockSystemConfigs _configs = new();
    private Tweener? _shrinkTween;
    private Tweener? _travelTween;

    /// <summary>The blend shape that shortens the wick.</summary>
    public int blendShapeIndex { get; set; }

    /// <summary>The wick's blend weight now (0 full, 100 burnt down).</summary>
    public float blendWeight { get; private set; }

    public TextLabel? Text => _text;

    public ParticleSystem? WickParticles => _wickParticles;

    public MorphRenderer? Wick => _skinnedMeshRenderer;

    public bool IsWickBurning => _shrinkTween is { IsPlaying: true };

    private BombBlockConfigs Tuning => _configs.BombBlockConfigs;

    /// <summary>Template set-up.</summary>
    public void Bind(ParticleSystem wickParticles, TextLabel text, Transform wickEnd, MorphRenderer wick, MeshRenderer band)
    {
        _wickParticles = wickParticles ?? throw new ArgumentNullException(nameof(wickParticles));
        _text = text ?? throw new ArgumentNullException(nameof(text));
        _wickEndTravelPoint = wickEnd ?? throw new ArgumentNullException(nameof(wickEnd));
        _skinnedMeshRenderer = wick ?? throw new ArgumentNullException(nameof(wick));
        _band = band ?? throw new ArgumentNullException(nameof(band));
        _wickInitialPosition = wickParticles.Transform.LocalPosition;
    }

    /// <summary>Shows the bomb, remembers its size and takes the board's tuning.</summary>
    public void Initialize()
    {
        SceneObject.SetActive(true);
        _originalScale = Transform.LocalScale;
        _configs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : _configs;
    }

    /// <summary>The band takes the block's colour.</summary>
    public void Paint(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (_band is { } band)
        {
            band.Overrides.BaseColor = colorData.BaseColor;
            band.Overrides.EmissionColor = colorData.EmissionColor;
            band.Overrides.Alpha = 1f;
        }
    }

    /// <summary>The wick burns down over <paramref name="duration"/> seconds while its flame travels to the end.</summary>
    public void PlayProduction(float duration)
    {
        _wickParticles?.Play();
        _shrinkTween?.Kill();
        _travelTween?.Kill();
        var d = MathF.Max(duration, 0f);
        _shrinkTween = Tween.To(() => blendWeight, SetWick, Tuning.BombWickShrinkWeight, d).SetEase(Ease.Linear).SetLink(SceneObject);
        if (_wickParticles is { } flame && _wickEndTravelPoint is { } end)
        {
            _travelTween = flame.Transform.TweenLocalMove(end.LocalPosition, d).SetEase(Ease.Linear).SetLink(SceneObject);
        }
    }

    /// <summary>One warning pulse: the bomb and its number swell, the number flushes red and back, the bomb shakes.</summary>
    public void BupAndShake(float bombDuration, float textDuration)
    {
        var t = Tuning;
        Transform.KillTweens(complete: true);
        Transform.LocalScale = _originalScale;
        Transform.TweenPunchScale(_originalScale * t.BombBupScale, bombDuration, 1, 1f).SetEase(t.BombBupEase).SetLink(SceneObject)
            .OnComplete(() => Transform.LocalScale = _originalScale);
        if (_text is { } label)
        {
            var labelTransform = label.Transform;
            labelTransform.TweenPunchScale(_originalScale * t.BombTextBupScale, textDuration, 1, 1f).SetEase(t.BombTextBupEase).SetLink(SceneObject);
            Tween.Sequence().SetLink(SceneObject)
                .Append(Tween.To(() => label.Color, c => label.Color = c, t.bombTextFadeToColor, textDuration / 2f).SetEase(t.BombTextBupEase))
                .Append(Tween.To(() => label.Color, c => label.Color = c, Color.White, textDuration / 2f).SetEase(t.BombTextBupEase));
        }
        Transform.TweenShakeRotation(t.BombShakeRotateDuration, t.BombShakeRotateStrength, t.BombShakeRotateVibrato, 90f, t.BombShakeRotateFadeOut)
            .SetEase(t.BombShakeRotateEase).SetLink(SceneObject);
    }

    /// <summary>A new wick: full length, flame back at its start.</summary>
    public void ResetState()
    {
        _shrinkTween?.Kill();
        _travelTween?.Kill();
        SetWick(0f);
        if (_wickParticles is { } flame)
        {
            flame.Transform.LocalPosition = _wickInitialPosition;
        }
    }

    public void OnTimerRanOut()
    {
        Transform.LocalScale = _originalScale;
        _shrinkTween?.Kill();
        _travelTween?.Kill();
        _wickParticles?.Stop();
    }

    protected override void OnDestroy()
    {
        _shrinkTween?.Kill();
        _travelTween?.Kill();
    }

    private void SetWick(float weight)
    {
        blendWeight = weight;
        if (_skinnedMeshRenderer is { BlendShapeCount: > 0 } wick)
        {
            wick.SetBlendShapeWeight(blendShapeIndex, weight);
        }
    }
}
