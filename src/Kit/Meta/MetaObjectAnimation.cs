using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>
/// The moves of one object of a world: it pops in when it spawns, pulses while currency pours in, bounces when built
/// and settles into its built state. The triggers keep their names ("In", "Out", "Fill", "Idle", "Completed"), so a
/// test or a tool can follow them. Main thread.
/// </summary>
public sealed class MetaObjectAnimation : Component
{
    public const string In = "In";
    public const string Out = "Out";
    public const string Fill = "Fill";
    public const string Idle = "Idle";
    public const string IdleCompleted = "Completed";

    /// <summary>Seconds an object stays hidden after its spawn before it pops in.</summary>
    public const float SpawnDelay = 0.7f;

    private readonly List<string> _fired = [];
    private TweenHandle? _move;
    private bool _isFilling;
    private bool _canPlayIdle;

    /// <summary>The visual the triggers move; the object's meshes hang under it.</summary>
    public Transform? Animator { get; set; }

    public Transform? SpeechBubbleTransform { get; set; }

    public Transform? SpeechBubbleEndTransform { get; set; }

    public PointerAlignment Alignment { get; set; }

    public bool IsFilling => _isFilling;

    public IReadOnlyList<string> FiredTriggers => _fired;

    private Transform Visual => Animator ?? Transform;

    /// <summary>Hidden, then shown with "In" <see cref="SpawnDelay"/> s later (real time); the callback runs then.</summary>
    public void Spawn(Action? callback)
    {
        Visual.SceneObject.SetActive(false);
        Tween.DelayedCall(SpawnDelay, () =>
        {
            Visual.SceneObject.SetActive(true);
            SetTrigger(In);
            callback?.Invoke();
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public void StartFill()
    {
        if (_isFilling)
        {
            return;
        }
        _isFilling = true;
        SetTrigger(Fill);
    }

    public void StopFill()
    {
        if (!_isFilling)
        {
            return;
        }
        _isFilling = false;
        SetTrigger(Idle);
    }

    public void Completed()
    {
        _isFilling = false;
        _canPlayIdle = true;
        SetTrigger(Out);
    }

    public void CompletedIdle()
    {
        _canPlayIdle = true;
        SetTrigger(IdleCompleted);
    }

    public void SetState(bool state) => Visual.SceneObject.SetActive(state);

    public void Init(bool isCompleted)
    {
        _isFilling = false;
        _canPlayIdle = isCompleted;
        if (isCompleted)
        {
            SetTrigger(IdleCompleted);
        }
    }

    public Transform GetAnimatorRef() => Visual;

    protected override void OnEnable()
    {
        if (_canPlayIdle)
        {
            SetTrigger(IdleCompleted);
        }
    }

    private void SetTrigger(string trigger)
    {
        _fired.Add(trigger);
        var visual = Visual;
        _move?.Kill();
        visual.KillTweens();
        switch (trigger)
        {
            case In:
                visual.LocalScale = new Vector3(0.05f);
                _move = visual.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetLink(SceneObject);
                break;
            case Fill:
                visual.LocalScale = Vector3.One;
                _move = visual.TweenScale(new Vector3(1.06f, 0.95f, 1.06f), 0.22f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
                break;
            case Out:
                var bounce = Tween.Sequence();
                bounce.Append(visual.TweenScale(new Vector3(1.18f, 0.86f, 1.18f), 0.12f).SetEase(Ease.OutQuad));
                bounce.Append(visual.TweenScale(new Vector3(0.94f, 1.12f, 0.94f), 0.14f).SetEase(Ease.InOutSine));
                bounce.Append(visual.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack));
                bounce.SetLink(SceneObject);
                _move = bounce;
                break;
            default:
                visual.LocalScale = Vector3.One;
                _move = null;
                break;
        }
    }
}
