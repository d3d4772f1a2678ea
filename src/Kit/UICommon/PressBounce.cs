using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.UICommon;

/// <summary>The squash-and-bounce of a press, shared by the press and click feedback components.</summary>
public sealed class PressBounce
{
    private Transform? _transform;
    private Sequence? _sequence;

    public float Scale { get; set; } = 0.06f;

    public float ScaleInTime { get; set; } = 0.1f;

    public float ScaleOutTime { get; set; } = 0.2f;

    public float ScaleBackTime { get; set; } = 0.2f;

    public float OriginalScale { get; private set; } = 1f;

    public bool IsPlaying { get; private set; }

    public bool IsBound => _transform is not null;

    public void Bind(Transform target)
    {
        _transform = target;
        OriginalScale = target.LocalScale.X;
    }

    /// <summary>Starts the bounce unless one is playing.</summary>
    public void Press()
    {
        if (IsPlaying || _transform is null)
        {
            return;
        }
        IsPlaying = true;
        Play();
    }

    /// <summary>Back to the resting scale; a running sequence goes on to its end.</summary>
    public void Reset()
    {
        if (_transform is not null && !_transform.SceneObject.IsDestroyed)
        {
            _transform.LocalScale = new Vector3(OriginalScale);
        }
        IsPlaying = false;
    }

    public void Kill() => _sequence?.Kill();

    private void Play()
    {
        var target = _transform!;
        if (_sequence is { IsActive: true })
        {
            // Killing runs the kill callback, which clears the flag; the new sequence then runs with it clear.
            _sequence.Kill();
        }
        target.LocalScale = new Vector3(OriginalScale);
        _sequence = Tween.Sequence()
            .Append(target.TweenScale(OriginalScale - Scale, ScaleInTime).SetEase(Ease.InBack))
            .Append(target.TweenScale(OriginalScale + Scale, ScaleOutTime).SetEase(Ease.InOutBack))
            .Append(target.TweenScale(OriginalScale, ScaleBackTime).SetEase(Ease.OutBack))
            .SetLink(target.SceneObject)
            .OnKill(Reset);
    }
}
