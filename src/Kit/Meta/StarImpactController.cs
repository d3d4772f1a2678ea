using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.UICommon;

namespace QVKit.Meta;

/// <summary>A small jump of a level button when stars hit it; the row template decides when it plays.</summary>
public sealed class StarImpactController : Component
{
    private Vector3 _defaultScale = Vector3.One;
    private bool _scaleKnown;
    private TweenHandle? _scaleSequence;

    public CircleButtonPressed? CircleButtonPressed { get; set; }

    public Transform? LevelObject { get; set; }

    public SagaGatedMetaAnimationConfig Config { get; set; } = new();

    /// <summary>The pressed look at double speed and a jump to <c>StarJumpStart</c> times the scale and back.</summary>
    public void PlayImpactAnimation()
    {
        CircleButtonPressed?.SetAnimatorSpeed(2.5f);
        CircleButtonPressed?.PlayPressedAnimation();
        if (LevelObject is not { } level)
        {
            return;
        }
        _scaleSequence?.Kill();
        if (!_scaleKnown)
        {
            _scaleKnown = true;
            _defaultScale = level.LocalScale;
        }
        level.LocalScale = _defaultScale;
        var sequence = Tween.Sequence();
        sequence.Append(level.TweenScale(_defaultScale * Config.StarJumpStart, 0.1f));
        sequence.AppendInterval(0.1f);
        sequence.Append(level.TweenScale(_defaultScale, 0.1f));
        sequence.SetLink(SceneObject);
        _scaleSequence = sequence;
    }

    public void PlayDefaultAnimation()
    {
        CircleButtonPressed?.SetAnimatorSpeed(1f);
        CircleButtonPressed?.PlayDefaultAnimation();
    }
}
