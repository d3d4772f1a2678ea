using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;

namespace QVKit.Boosters.Effects;

/// <summary>
/// The punch's visual: takes the punched block's colours, drops onto it and, at the impact keyframe, lets the
/// service complete and the board knock the block off; the model hides at the clip's end and the object 1 s later.
/// </summary>
public sealed class PunchProductionObject : BaseBoosterProductionObject<PunchApplicationData>, IAnimationEventHandler
{
    /// <summary>The modelled fist is 21 units wide; half of the multiplier's size looks right on a block.</summary>
    public const float ModelSize = 21f;
    public const float ModelScale = 0.5f;
    public const float DeactivateDelay = 1f;

    private SceneObject? _punch;
    private StateAnimator? _animator;
    private Material? _material;
    private AnimationEvents? _onPunch;
    private Action? _onComplete;

    public SceneObject? Punch => _punch;

    public Material? Material => _material;

    public static PunchProductionObject Create()
    {
        var root = new SceneObject(nameof(PunchProductionObject));
        var production = root.AddComponent<PunchProductionObject>();
        (production._punch, production._animator, production._material) = BoosterModels.Punch(root.Transform);
        production._onPunch = AnimationEvents.On(production._punch, production._animator, production);
        root.SetActive(false);
        return production;
    }

    public override void PlayBoosterProduction(PunchApplicationData data, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_material is { } material)
        {
            material.BaseColor = data.Color.BaseColor;
            material.EmissionColor = data.Color.EmissionColor;
        }
        Transform.LocalScale = new Vector3(data.BoosterSizeMultiplier / ModelSize * ModelScale);
        SceneObject.SetActive(true);
        _punch?.SetActive(true);
        Transform.Position = data.ImpactPosition;
        _onComplete = onComplete;
        _onPunch?.Initialize(this);
        _animator?.SetTrigger(BoosterClips.Play);
    }

    public void OnAnimationAboutToComplete()
    {
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }

    public void OnAnimationComplete()
    {
        _punch?.SetActive(false);
        Tween.DelayedCall(DeactivateDelay, () =>
        {
            if (SceneObject)
            {
                SceneObject.SetActive(false);
            }
        }, ignoreTimeScale: true);
    }
}
