using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>
/// A world whose objects are built one after another: the one being built takes the currency of each step; when it is
/// done the next one spawns, and after the last the whole world plays its completion. It sways gently while shown.
/// Main thread.
/// </summary>
public sealed class MetaWorld : BaseMetaWorld
{
    private IMetaWorld? _metaWorldHandler;
    private MetaObject? _lastObject;
    private TweenHandle? _idleSequence;
    private MetaWorldState _metaWorldState;

    /// <summary>Not built; the island the objects stand on.</summary>
    public MetaObject? GroundObject { get; set; }

    public List<MetaObject> Objects { get; } = [];

    /// <summary>What turns while the world sways (the world's root when not set).</summary>
    public Transform? SwayRoot { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public MetaWorldState MetaWorldState => _metaWorldState;

    public float Progress => Objects.Count == 0 ? 1f : Objects.Sum(o => o.Progress) / Objects.Count;

    public int Remaining => Objects.Sum(o => o.Remaining);

    public MetaObject? NextObject => Objects.FirstOrDefault(o => o.Remaining > 0);

    public MetaObject? LastObject => _lastObject;

    public int TotalCost => Objects.Sum(o => o.Cost);

    public IReadOnlyList<int> GetObjectsCost() => [.. Objects.Select(o => o.Cost)];

    /// <summary>Object i takes entry i; objects past the list take the first object's cost.</summary>
    public void SetObjectsCost(IReadOnlyList<int> costs)
    {
        ArgumentNullException.ThrowIfNull(costs);
        for (var i = 0; i < Objects.Count; i++)
        {
            Objects[i].Cost = i < costs.Count ? costs[i] : Objects[0].Cost;
        }
    }

    /// <summary>Every object before the one in progress is built; that one takes the saved progress; the rest wait.</summary>
    public override void Initialize(IMetaWorld handler)
    {
        _metaWorldHandler = handler ?? throw new ArgumentNullException(nameof(handler));
        var all = handler.AllWorldsUnlocked();
        var inProgress = handler.GetObjectId();
        for (var i = 0; i < Objects.Count; i++)
        {
            var state = all || i < inProgress ? MetaObjectState.Complete
                : i == inProgress ? MetaObjectState.Inprogress
                : MetaObjectState.Inactive;
            Objects[i].Init(state, handler.GetProgress());
        }
        _metaWorldState = MetaWorldState.Incomplete;
        var next = NextObject;
        next?.Activate(false, null);
        _lastObject = next;
        if (next is null)
        {
            _metaWorldState = MetaWorldState.WorldComplete;
        }
    }

    public override void LoadView() => StartIdleAnimation();

    public override void Reset()
    {
        _idleSequence?.Kill();
        _idleSequence = null;
        _lastObject = null;
    }

    /// <summary>One building step: the amount goes into the next object; what a finishing object does not need is spent all the same.</summary>
    public override MetaWorldState UpdateMeta(int amount, int currencyObjects)
    {
        var next = NextObject;
        if (next is null)
        {
            _metaWorldState = MetaWorldState.WorldComplete;
            return _metaWorldState;
        }
        _lastObject = next;
        next.Activate(false, null);
        var target = next.AnimationPos;
        if (amount < 1)
        {
            _metaWorldState = MetaWorldState.Incomplete;
            return _metaWorldState;
        }
        next.Pay(amount);
        if (!ReferenceEquals(NextObject, next))
        {
            next.MetaObjectAnimation?.Completed();
            _metaWorldHandler?.PlayConfettiParticle(next.SpeechBubbleEndTransform?.Position ?? target);
            _lastObject = NextObject;
            if (_lastObject is { } following)
            {
                following.Activate(true, () => _metaWorldHandler?.EnableMetaUpdate());
                _metaWorldState = MetaWorldState.ObjectComplete;
            }
            else
            {
                PlayWorldCompleteAnimation();
                _metaWorldState = MetaWorldState.WorldComplete;
            }
            return _metaWorldState;
        }
        _metaWorldHandler?.PlayMetaCurrencyAnim(currencyObjects, target, null);
        _metaWorldState = MetaWorldState.Incomplete;
        return _metaWorldState;
    }

    public override void StartMetaUpdate() => _lastObject?.MetaObjectAnimation?.StartFill();

    public override void EndMetaUpdate() => _lastObject?.MetaObjectAnimation?.StopFill();

    /// <summary>The progress bubble over the object being built, moving along its anchors as it fills.</summary>
    public void ShowSpeechBubble(MetaProgressBubble bubble)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        if (_lastObject is not { } target)
        {
            return;
        }
        bubble.Show(target.Progress, target.SpeechBubbleTransform ?? target.RootObject?.Transform, target.SpeechBubbleEndTransform, target.SpeechBubbleAlignmentId);
    }

    /// <summary>The gallery's look: every object built, the world swaying.</summary>
    public void PlayMetaObjectsIdleAnimations()
    {
        StartIdleAnimation();
        foreach (var item in Objects)
        {
            item.Init(MetaObjectState.Complete, 0);
        }
    }

    /// <summary>Each object bounces in turn, 0.3 s apart.</summary>
    public void PlayWorldCompleteAnimation()
    {
        foreach (var item in Objects)
        {
            item.MetaObjectAnimation?.SetState(false);
        }
        var sequence = Tween.Sequence();
        foreach (var item in Objects)
        {
            sequence.AppendCallback(() =>
            {
                item.MetaObjectAnimation?.SetState(true);
                item.MetaObjectAnimation?.Completed();
            });
            sequence.AppendInterval(0.3f);
        }
        sequence.SetLink(SceneObject);
    }

    /// <summary>
    /// The currency a share of the world costs: the objects wholly inside the share, then the part of the next one.
    /// </summary>
    public int GetCurrencyRequiredForProgress(float progress)
    {
        if (Objects.Count == 0)
        {
            return 0;
        }
        if (progress >= 1f)
        {
            return TotalCost;
        }
        var share = 100f / Objects.Count;
        var q = 100f * progress;
        var whole = (int)(q / share);
        var sum = 0f;
        for (var i = 0; i < whole && i < Objects.Count; i++)
        {
            sum += Objects[i].Cost;
        }
        if (whole < Objects.Count)
        {
            sum += q % share / share * Objects[whole].Cost;
        }
        return (int)sum;
    }

    /// <summary>Spends <paramref name="count"/> on the objects from the next one on without animation; returns what is left.</summary>
    public int SetState(int count)
    {
        var left = count;
        foreach (var item in Objects.Where(o => o.Remaining > 0))
        {
            if (left <= 0)
            {
                break;
            }
            item.Activate(false, null);
            left = item.SetState(left);
        }
        return left;
    }

    public IReadOnlyList<Engine.Rendering.MeshRenderer> GetAllMeshMaterials() => [.. Objects.SelectMany(o => o.GetMats())];

    /// <summary>Half a second still, then a slow sway of ±10° about the upright axis, to one side first at random.</summary>
    public void StartIdleAnimation()
    {
        _idleSequence?.Kill();
        var root = SwayRoot ?? Transform;
        var side = Random.Next(2) == 0 ? 1f : -1f;
        var sequence = Tween.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.Append(root.TweenLocalRotate(new Vector3(0f, 10f * side, 0f), 4.5f).SetEase(Ease.Linear));
        sequence.Append(root.TweenLocalRotate(new Vector3(0f, -10f * side, 0f), 9f).SetEase(Ease.InOutSine).SetLoops(500, LoopType.Yoyo));
        sequence.SetLink(SceneObject);
        _idleSequence = sequence;
    }
}
