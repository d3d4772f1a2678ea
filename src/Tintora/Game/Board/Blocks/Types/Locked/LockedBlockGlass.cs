using System.Collections;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// The glass of a locked box or gate: a light sweeps across it with a pause between sweeps, it bumps with its label
/// when a key or screw arrives, sparkles, and fades away when the box opens.
/// </summary>
public sealed class LockedBlockGlass : Component
{
    private const float FadeDuration = 0.5f;

    private Transform? _textTransform;
    private ParticleSystem? _particles;
    private MeshRenderer? _renderer;
    private float _textureTilingX;
    private bool _wait;
    private float _waitTime;
    private BlockSystemConfigs _configs = new();
    private Vector3 _originalScale = Vector3.One;

    public MeshRenderer? Renderer => _renderer;

    /// <summary>The sweep's horizontal texture offset now.</summary>
    public float TextureTilingX => _textureTilingX;

    /// <summary>Template set-up: the label that bumps with the glass and the sparkle.</summary>
    public void Bind(Transform? textTransform, ParticleSystem? particles)
    {
        _textTransform = textTransform;
        _particles = particles;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Shows the glass and hangs it under the box's first layer, so that it follows the layer's bumps.</summary>
    public void CoverFirstLayer(SceneObject? firstLayer)
    {
        SetActive(true);
        if (firstLayer is not null)
        {
            Transform.SetParent(firstLayer.Transform, worldPositionStays: true);
        }
    }

    public void PlayParticles() => _particles?.Play();

    /// <summary>Glass and label punch from their rest sizes.</summary>
    public void Bup()
    {
        if (_renderer is { } renderer)
        {
            renderer.Transform.KillTweens();
            renderer.Transform.LocalScale = _originalScale;
            renderer.Transform.TweenPunchScale(_originalScale * _configs.IceBreakBupScale, _configs.IceBreakBupDuration, 1, 1f)
                .SetEase(_configs.IceBreakBupEase).SetLink(SceneObject);
        }
        if (_textTransform is { } text)
        {
            text.KillTweens();
            text.LocalScale = Vector3.One;
            text.TweenPunchScale(_originalScale * _configs.IceBreakTextBupScale, _configs.IceBreakTextBupDuration + 0.1f, 1, 1f)
                .SetEase(_configs.IceBreakBupEase).SetLink(SceneObject);
        }
    }

    /// <summary>The colour stays, the alpha is <paramref name="alpha"/>.</summary>
    public void SetFade(float alpha)
    {
        if (_renderer is { } renderer)
        {
            renderer.Overrides.BaseColor = (renderer.Overrides.BaseColor ?? renderer.SharedMaterial?.BaseColor ?? Color.White).WithAlpha(alpha);
        }
    }

    /// <summary>Half a second to clear, then hidden.</summary>
    public void FadeOut()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Fading());
        }
    }

    /// <summary>Back as built (not used in play).</summary>
    public void Restore()
    {
        SceneObject.SetActive(true);
        if (_renderer is { } renderer)
        {
            renderer.Transform.LocalScale = _originalScale;
        }
        SetFade(_renderer?.SharedMaterial?.BaseColor.A ?? 1f);
    }

    protected override void Awake()
    {
        _renderer = SceneObject.GetComponentsInChildren<MeshRenderer>().FirstOrDefault(r => r.SceneObject.ActiveInHierarchy);
        _configs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : _configs;
        _originalScale = _renderer?.Transform.LocalScale ?? Vector3.One;
        _textureTilingX = _configs.LockedBlockGlassTextureMinTilingX;
    }

    /// <summary>The light sweep: across from the minimum offset to the maximum, then a pause.</summary>
    protected override void Update()
    {
        if (_wait)
        {
            _waitTime += Time.DeltaTime;
            if (_waitTime <= _configs.LockedBlockGlassTilingDelay)
            {
                return;
            }
            _wait = false;
        }
        if (_renderer is { } renderer)
        {
            renderer.Overrides.TilingOffset = new Vector4(1f, 1f, _textureTilingX, 0f);
        }
        _textureTilingX += Time.DeltaTime * _configs.LockedBlockGlassTextureSpeed;
        if (_textureTilingX >= _configs.LockedBlockGlassTextureMaxTilingX)
        {
            _textureTilingX = _configs.LockedBlockGlassTextureMinTilingX;
            _wait = true;
            _waitTime = 0f;
        }
    }

    private IEnumerator Fading()
    {
        for (var elapsed = 0f; elapsed < FadeDuration; elapsed += Time.DeltaTime)
        {
            // Each frame from where the alpha stands now towards 0, so the glass clears faster at the end.
            var current = _renderer?.Overrides.BaseColor?.A ?? _renderer?.SharedMaterial?.BaseColor.A ?? 1f;
            SetFade(current * (1f - Math.Clamp(elapsed / FadeDuration, 0f, 1f)));
            yield return null;
        }
        SetFade(0f);
        SceneObject.SetActive(false);
    }
}
