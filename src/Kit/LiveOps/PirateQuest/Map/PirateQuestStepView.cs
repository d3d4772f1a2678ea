using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// One stone of the quest map, realised by the step pool for the level it stands for: its look (ordinary, checkpoint or
/// last stone), its direction, its idle bob, its sink into the water and the points where falling avatars land.
/// </summary>
public sealed class PirateQuestStepView : Component
{
    public const string Idle1Trigger = "Idle1";
    public const string Idle2Trigger = "Idle2";
    public const string DownTrigger = "Down";
    public const string FastDownTrigger = "FastDown";
    public const string DeadTrigger = "Dead";

    private readonly List<Transform> _fallPoints = [];
    private int _fallPointIndex;
    private bool _defaultsCached;
    private bool _defaultPreserveAspect;
    private bool _defaultAnimatorEnabled;
    private Color _defaultWaterShadowSprite;
    private Vector3 _defaultWaterShadowLocalPos;
    private Action? _onSinkComplete;
    private DelayedCall? _sinkCall;

    public PirateQuestStepConfig Config { get; set; } = new();

    /// <summary>The level index this stone stands for while it is realised.</summary>
    public int LevelIndex { get; set; } = -1;

    /// <summary>While set, the pool keeps the stone realised even outside the window, so its sink can end.</summary>
    public bool IsSinkPlaying { get; set; }

    /// <summary>Set by a sink; cleared when the stone is shown again.</summary>
    public bool IsSunk { get; private set; }

    /// <summary>The drawn part of the stone; its height is the stone's height on the map, its position the avatars' stand.</summary>
    public RectTransform? VisualRoot { get; set; }

    /// <summary>The stone's caption (its level number), when its template has one.</summary>
    public Label? Caption { get; set; }

    /// <summary>The stone's top, tinted with the look it is bound with.</summary>
    public Image? StepImage { get; set; }

    /// <summary>The ripple round the stone; the checkpoint panel fades it while the stone is lifted.</summary>
    public Image? WaterImage { get; set; }

    public Image? StepWaterShadowImg { get; set; }

    /// <summary>The part that bobs and sinks; it is shown only while the path is active from this stone on.</summary>
    public StateAnimator? Animator { get; set; }

    /// <summary>Shown on the last stone only.</summary>
    public SceneObject? StepBackShadowImg { get; set; }

    /// <summary>The stone's tappable spot that opens the floater about it.</summary>
    public View.PirateQuestFloaterButton? PirateQuestFloaterButton { get; set; }

    public List<Transform> FallPoints => _fallPoints;

    public PirateQuestDirection TileDirection { get; private set; } = PirateQuestDirection.Right;

    public PirateQuestStepImage Look { get; private set; }

    public bool IsPathActive => Animator is null || Animator.SceneObject.ActiveSelf;

    /// <summary>The world position of the visual root (the stone's own when it has none).</summary>
    public Vector3 StepPosition => (VisualRoot ?? Transform).Position;

    /// <summary>Binds the stone: look, scale, last-stone shadow and whether it still stands above the water.</summary>
    public void Show(Vector3 scale, float xPosition, float maxXOffset, bool isCheckpoint, bool isLastStep, bool pathActive)
    {
        Reset();
        if (isLastStep)
        {
            SetLastStep();
            scale *= Config.LastStepScaleMultiplier;
        }
        if (VisualRoot is { } root)
        {
            root.LocalScale = scale;
        }
        StepBackShadowImg?.SetActive(isLastStep);
        Look = isCheckpoint ? PirateQuestStepImage.CheckPoint : isLastStep ? PirateQuestStepImage.LastStep : PirateQuestStepImage.Step;
        if (StepImage is { } image)
        {
            image.Color = Look switch
            {
                PirateQuestStepImage.CheckPoint => Config.CheckPointStepImg,
                PirateQuestStepImage.LastStep => Config.LastStepImg,
                _ => Config.StepImg,
            };
        }
        PirateQuestFloaterButton?.SetNotchPosition(xPosition, maxXOffset, Config.HorizontalPositionThreshold);
        SetPathActive(pathActive);
        PlayIdle();
    }

    /// <summary>Ends a pending sink (its callback runs), and puts the authored look back.</summary>
    public void Reset()
    {
        CacheDefaults();
        if (IsSinkPlaying || _onSinkComplete is not null)
        {
            FinishSink();
        }
        StepBackShadowImg?.SetActive(false);
        IsSunk = false;
        _fallPointIndex = 0;
        if (StepImage is { } image)
        {
            image.PreserveAspect = _defaultPreserveAspect;
        }
        if (StepWaterShadowImg is { } shadow)
        {
            shadow.Color = _defaultWaterShadowSprite;
            shadow.RectTransform.LocalPosition = _defaultWaterShadowLocalPos;
        }
        if (Animator is { } animator)
        {
            animator.Enabled = _defaultAnimatorEnabled;
            animator.Transform.LocalPosition = Vector3.Zero;
        }
        if (WaterImage is { } water)
        {
            water.Color = water.Color with { A = WaterAlpha };
        }
    }

    /// <summary>The last stone keeps its image's aspect, gets the last shadow and stands still.</summary>
    public void SetLastStep()
    {
        if (StepImage is { } image)
        {
            image.PreserveAspect = true;
        }
        if (StepWaterShadowImg is { } shadow)
        {
            shadow.Color = Config.LastStepWaterShadowSprite;
            var p = _defaultWaterShadowLocalPos;
            shadow.RectTransform.LocalPosition = p with { Y = p.Y * Config.LastStepWaterShadowYOffset };
        }
        if (Animator is { } animator)
        {
            if (animator.SceneObject.ActiveInHierarchy)
            {
                animator.PlayAt(Idle1Trigger, 0f);
            }
            animator.Enabled = false;
        }
    }

    public void SetDirection(PirateQuestDirection direction) => TileDirection = direction;

    public void PlayIdle()
    {
        if (Animator is { Enabled: true } animator && animator.SceneObject.ActiveInHierarchy)
        {
            animator.SetTrigger(Random.Shared.NextSingle() > 0.5f ? Idle1Trigger : Idle2Trigger);
        }
    }

    public void SetPathActive(bool active) => Animator?.SceneObject.SetActive(active);

    /// <summary>Sinks the stone; <paramref name="done"/> runs once the sink time has passed in real time.</summary>
    public void PlaySinkAnimation(bool fast, Action? done)
    {
        _onSinkComplete = done;
        IsSunk = true;
        IsSinkPlaying = true;
        if (Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(fast ? FastDownTrigger : DownTrigger);
        }
        _sinkCall?.Kill();
        var seconds = fast ? Config.FastSinkAnimationDuration : Config.DefaultSinkAnimationDuration;
        _sinkCall = Tween.DelayedCall(seconds, () =>
        {
            _sinkCall = null;
            SetPathActive(false);
            FinishSink();
        }, ignoreTimeScale: true);
    }

    public void PlayDeadAnimation() => Animator?.SetTrigger(DeadTrigger);

    /// <summary>The next fall point in turn, starting over after the last; the stone itself when it has none.</summary>
    public Vector3 GetFallPoint()
    {
        if (_fallPoints.Count == 0)
        {
            return StepPosition;
        }
        if (_fallPointIndex >= _fallPoints.Count)
        {
            _fallPointIndex = 0;
        }
        return _fallPoints[_fallPointIndex++].Position;
    }

    private const float WaterAlpha = 0.3f;

    private void FinishSink()
    {
        _sinkCall?.Kill();
        _sinkCall = null;
        IsSinkPlaying = false;
        var done = _onSinkComplete;
        _onSinkComplete = null;
        done?.Invoke();
    }

    private void CacheDefaults()
    {
        if (_defaultsCached)
        {
            return;
        }
        _defaultsCached = true;
        _defaultPreserveAspect = StepImage?.PreserveAspect ?? false;
        _defaultAnimatorEnabled = Animator?.Enabled ?? false;
        _defaultWaterShadowSprite = StepWaterShadowImg?.Color ?? Color.Clear;
        _defaultWaterShadowLocalPos = StepWaterShadowImg?.RectTransform.LocalPosition ?? Vector3.Zero;
    }
}
