namespace Engine.Tweening;

/// <summary>
/// A callback that runs once its time has passed, in the tween pass of its kind. Even with 0 s it never runs inside
/// the call that made it: it waits for the first pass of its kind that begins afterwards, and its time counts from
/// that pass.
/// </summary>
public sealed class DelayedCall : TweenHandle
{
    private readonly float _seconds;
    private readonly Action _callback;

    internal DelayedCall(TweenEngine engine, float seconds, Action callback)
        : base(engine)
    {
        _seconds = seconds;
        _callback = callback;
    }

    public override float Duration => _seconds;

    private protected override void OnFirstStart()
    {
    }

    private protected override void Render(int loop, float time, bool silent)
    {
    }

    private protected override void OnFinished(bool silent)
    {
        if (!silent)
        {
            _callback();
        }
    }
}
