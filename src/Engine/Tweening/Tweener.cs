namespace Engine.Tweening;

/// <summary>
/// A tween of one value (or of a transform through an effect such as punch, shake, jump or path).
/// The start value is read from the getter when the tween first advances, unless <see cref="From"/> or an explicit
/// start fixed it. The default ease is OutQuad.
/// </summary>
public sealed class Tweener : TweenHandle
{
    private readonly TweenDriver _driver;
    private readonly float _duration;
    private bool _relative;

    internal Tweener(TweenEngine engine, TweenDriver driver, float duration)
        : base(engine)
    {
        _driver = driver;
        _duration = duration;
    }

    public override float Duration => _duration;

    /// <summary>The end value is an offset from the start value. Call before the tween first advances.</summary>
    public Tweener SetRelative(bool relative = true)
    {
        ThrowIfAdvanced(nameof(SetRelative));
        _relative = relative;
        return this;
    }

    /// <summary>
    /// Plays from the given end value back to the current value, which is read now; the target jumps to the given
    /// value at once. With <paramref name="relative"/> the given value is an offset from the current one.
    /// </summary>
    public Tweener From(bool relative = false)
    {
        ThrowIfAdvanced(nameof(From));
        _driver.SetFrom(relative);
        return this;
    }

    private protected override void OnFirstStart() => _driver.Capture(_relative);

    private protected override void Render(int loop, float time, bool silent)
    {
        var fraction = _duration > 0f ? time / _duration : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            fraction = 1f - fraction;
        }
        _driver.Apply(EaseSettings.Evaluate(fraction), LoopType == LoopType.Incremental ? loop : 0);
    }

    private protected override void RenderStart() => _driver.Apply(EaseSettings.Evaluate(0f), 0);

    private void ThrowIfAdvanced(string what)
    {
        if (HasAdvanced)
        {
            throw new InvalidOperationException($"{what} must be called before {this} first advances.");
        }
    }
}
