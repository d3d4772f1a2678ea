/*
 * Plays the small punch and crack particles of a lock piece that is still whole. Awake picks the
 * renderer and records the rest scales of piece and label, and Start reads the label's again. Bup
 * always punches from those recorded sizes, so repeated hits do not add up. A missing renderer,
 * label or particle system is simply skipped.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Blocks.Effects;

/// <summary>The intact piece of a lock with its count label: it bumps and cracks on every counted exit.</summary>
public class StaticEffect : Component
{
    private Vector3 _originalScale = Vector3.One;
    private Vector3 _textOriginalScale = Vector3.One;

    protected MeshRenderer? Renderer { get; private set; }

    protected Transform? TextTransform { get; private set; }

    protected ParticleSystem? CrackParticle { get; private set; }

    protected BlockSystemConfigs EffectConfigs { get; private set; } = new();

    /// <summary>Template set-up: the count label and the crack particle.</summary>
    public void Bind(Transform? textTransform, ParticleSystem? crackParticle)
    {
        // Bind before Start runs: a label bound later keeps the rest scale recorded without it,
        // which is one unless an earlier label set it.
        TextTransform = textTransform;
        CrackParticle = crackParticle;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public virtual void PlayBreakParticle() => CrackParticle?.Play();

    /// <summary>The piece and its label punch-scale from their rest sizes.</summary>
    public virtual void Bup()
    {
        var configs = EffectConfigs;
        if (Renderer is { } renderer)
        {
            // A running punch is finished and the scale reset first; otherwise a quick second hit
            // would start from a half-punched size.
            renderer.Transform.KillTweens(complete: true);
            renderer.Transform.LocalScale = _originalScale;
            // The punch is proportional to the rest size: a rest scale of 2 with a factor of 0.1
            // punches by 0.2.
            renderer.Transform.TweenPunchScale(_originalScale * configs.IceBreakBupScale, configs.IceBreakBupDuration, 1, 1f)
                .SetEase(configs.IceBreakBupEase).SetLink(SceneObject);
        }
        if (TextTransform is { } text)
        {
            text.KillTweens(complete: true);
            text.LocalScale = _textOriginalScale;
            BupText(text, _textOriginalScale);
        }
    }

    /// <summary>The label's punch; the frozen gate's ice punches it its own way.</summary>
    protected virtual void BupText(Transform text, Vector3 restScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.TweenPunchScale(restScale * EffectConfigs.IceBreakTextBupScale, EffectConfigs.IceBreakTextBupDuration, 1, 1f)
            .SetEase(EffectConfigs.IceBreakBupEase).SetLink(SceneObject);
    }

    protected override void Awake()
    {
        EffectConfigs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : EffectConfigs;
        // The choice is made once, so a renderer that is inactive at this moment is passed over
        // and not picked up later.
        Renderer = SceneObject.GetComponentsInChildren<MeshRenderer>().FirstOrDefault(r => r.SceneObject.ActiveInHierarchy);
        _originalScale = Renderer?.Transform.LocalScale ?? Vector3.One;
        _textOriginalScale = TextTransform?.LocalScale ?? Vector3.One;
    }

    protected override void Start()
    {
        // A label scale changed between Awake and Start becomes the rest size here; without a
        // label the earlier value stays.
        _textOriginalScale = TextTransform?.LocalScale ?? _textOriginalScale;
    }
}
