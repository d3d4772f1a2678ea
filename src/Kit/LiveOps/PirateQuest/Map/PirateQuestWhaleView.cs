using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The whale that surfaces beside a checkpoint stone after the player's decision, takes a few avatars on its back (the
/// player too when leaving) and swims off on the side clear of props. Its clips call back into it through animator
/// events: "Surfaced", "EnterComplete" and "ExitComplete".
/// </summary>
public sealed partial class PirateQuestWhaleView : Component, IPirateQuestPropAvoidance
{
    public const string EnterTrigger = "Enter";
    public const string ExitTrigger = "Exit";
    public const string ExitMoveTrigger = "ExitMove";
    public const string DeadTrigger = "Dead";
    public const string SurfacedEvent = "Surfaced";
    public const string EnterCompleteEvent = "EnterComplete";
    public const string ExitCompleteEvent = "ExitComplete";

    private readonly List<DelayedCall> _boardingTweens = [];
    private readonly List<Transform> _avoidanceProps = [];
    private int _originalSiblingIndex;
    private Transform? _originalParent;
    private Vector2 _stepAnchoredPos;
    private PirateQuestDirection _exitSide = PirateQuestDirection.Right;
    private Action? _onEnterCompleteCallback;
    private Action? _onExitReady;
    private Sequence? _exitSequence;
    private List<PirateQuestUserAvatar> _boarders = [];
    private PirateQuestAvatarsViewController? _crowd;
    private Action? _completion;
    private float _hopDuration = 0.5f;
    private bool _listening;

    // Bumped by a reset, so a rider's jump still in the air cannot start the exit of a sequence that was dropped.
    private int _run;

    public PirateQuestWhaleConfigs Config { get; set; } = new();

    /// <summary>The whale's own rectangle: placed, scaled and turned.</summary>
    public Transform? WhaleRect { get; set; }

    public Transform? RipplesParticles { get; set; }

    /// <summary>The point on the whale's back the riders sit around.</summary>
    public Transform? AvatarMountPoint { get; set; }

    /// <summary>A layer drawn behind the water, where the whale rises from.</summary>
    public Transform? BehindWaterParentRect { get; set; }

    public StateAnimator? Animator { get; set; }

    /// <summary>
    /// Drawn bodies facing left and right. When both are given the whale faces its exit by showing one of them: the
    /// kit's rounded shapes are not drawn turned over, so the half turn is drawn as a mirrored body.
    /// </summary>
    public SceneObject? LeftFacingBody { get; set; }

    public SceneObject? RightFacingBody { get; set; }

    public PirateQuestDirection ExitSide => _exitSide;

    public IReadOnlyList<Transform> AvoidanceProps => _avoidanceProps;

    public IReadOnlyList<PirateQuestUserAvatar> Boarders => _boarders;

    public bool IsShown => SceneObject.ActiveSelf;

    private Transform Whale => WhaleRect ?? Transform;

    public void Initialize()
    {
        _originalParent = Whale.Parent;
        _originalSiblingIndex = Whale.GetSiblingIndex();
        if (Animator is { } animator && !_listening)
        {
            animator.EventRaised += OnClipEvent;
            _listening = true;
        }
        SceneObject.SetActive(false);
    }

    public void SetAvoidanceProps(IReadOnlyList<Transform> props)
    {
        _avoidanceProps.Clear();
        _avoidanceProps.AddRange(props ?? []);
    }

    /// <summary>
    /// Surfaces beside the stone, boards the riders and swims off; <paramref name="completion"/> runs once it has gone
    /// and the riders are back under the crowd.
    /// </summary>
    public void PlayWhaleSequence(PirateQuestStepView stepView, bool leaving, PirateQuestAvatarsViewController crowd, Action? completion,
        float hopDuration, float maxXOffset, float horizontalThreshold, Vector3 stepWorldPosition, Vector3 stepLocalScale)
    {
        ArgumentNullException.ThrowIfNull(stepView);
        _crowd = crowd ?? throw new ArgumentNullException(nameof(crowd));
        _completion = completion;
        _hopDuration = hopDuration > 0f ? hopDuration : 0.5f;
        var pathX = stepView.Transform.LocalPosition.X;
        var parent = _originalParent ?? Whale.Parent;
        var anchored = parent is null ? stepWorldPosition : parent.InverseTransformPoint(stepWorldPosition);
        _stepAnchoredPos = new Vector2(anchored.X, anchored.Y);
        var (entry, exit) = ResolveNavigation(pathX, maxXOffset, horizontalThreshold);
        _exitSide = exit;
        AnimateIn(entry, stepLocalScale, () => OnEntered(leaving));
    }

    /// <summary>Back to hidden from any state: motions and pending calls dropped, the whale in its own place.</summary>
    public void Reset()
    {
        _run++;
        _exitSequence?.Kill();
        _exitSequence = null;
        Whale.KillTweens();
        foreach (var call in _boardingTweens)
        {
            call.Kill();
        }
        _boardingTweens.Clear();
        _onEnterCompleteCallback = null;
        _onExitReady = null;
        if (_originalParent is { } parent)
        {
            Whale.SetParent(parent, worldPositionStays: false);
            Whale.SetSiblingIndex(_originalSiblingIndex);
        }
        Whale.LocalPosition = Vector3.Zero;
        Whale.LocalRotation = Quaternion.Identity;
        Whale.LocalScale = Vector3.One;
        if (RipplesParticles is { } ripples)
        {
            ripples.LocalRotation = Quaternion.Identity;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>The whale is in front of the water now; the entry completes.</summary>
    public void OnWhaleSurfaced()
    {
        if (_originalParent is { } parent && Whale.Parent != parent)
        {
            Whale.SetParent(parent, worldPositionStays: true);
            Whale.SetSiblingIndex(_originalSiblingIndex);
        }
        CompleteEntry();
    }

    public void OnAnimateInCompletion() => CompleteEntry();

    public void OnExitAnimationComplete()
    {
        var ready = _onExitReady;
        _onExitReady = null;
        ready?.Invoke();
    }

    /// <summary>Rider <paramref name="index"/> of <paramref name="count"/>: rows of the visible count, centred, each lower.</summary>
    public Vector3 GetMountSlot(int index, int count)
    {
        if (count < 2)
        {
            return Vector3.Zero;
        }
        var columns = Math.Max(Config.MaxVisibleAvatars, 1);
        var x = Config.AvatarsSpacing * ((index % columns) - (Math.Min(count, columns) - 1) / 2f);
        var y = -Config.StackedLayerOffset * (index / columns);
        return new Vector3(x, y, 0f);
    }

    /// <summary>The preferred exit side by where the stone stands on the path; the entry is the other side.</summary>
    public static PirateQuestDirection GetPreferredExitSide(float x, float maxXOffset, float threshold)
    {
        if (maxXOffset <= 0f)
        {
            return PirateQuestDirection.Right;
        }
        var r = x / maxXOffset;
        if (r <= -threshold)
        {
            return PirateQuestDirection.Left;
        }
        if (r >= threshold)
        {
            return PirateQuestDirection.Right;
        }
        return x >= 0f ? PirateQuestDirection.Right : PirateQuestDirection.Left;
    }

    private void OnClipEvent(string name)
    {
        switch (name)
        {
            case SurfacedEvent:
                OnWhaleSurfaced();
                break;
            case EnterCompleteEvent:
                OnAnimateInCompletion();
                break;
            case ExitCompleteEvent:
                OnExitAnimationComplete();
                break;
        }
    }

    private void CompleteEntry()
    {
        var done = _onEnterCompleteCallback;
        _onEnterCompleteCallback = null;
        done?.Invoke();
    }
}
