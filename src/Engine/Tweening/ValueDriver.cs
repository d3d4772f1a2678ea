namespace Engine.Tweening;

/// <summary>Tweens a value of type <typeparamref name="T"/> through a getter and setter, or from an explicit start.</summary>
internal sealed class ValueDriver<T, TMath> : TweenDriver
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private T _start;
    private T _end;
    private T _change;
    private bool _startFixed;
    private bool _endAbsolute;

    public ValueDriver(Func<T> getter, Action<T> setter, T end)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    /// <summary>An explicit start: nothing is read, the values go to <paramref name="setter"/> only.</summary>
    public ValueDriver(T start, T end, Action<T> setter)
    {
        _setter = setter;
        _start = start;
        _end = end;
        _startFixed = true;
    }

    public override void Capture(bool relative)
    {
        if (!_startFixed)
        {
            _start = _getter!();
        }
        if (relative && !_endAbsolute)
        {
            _end = TMath.Add(_start, _end);
        }
        _change = TMath.Subtract(_end, _start);
    }

    public override void Apply(float progress, int increments)
    {
        // The ends are set exactly, whatever the interpolation's rounding.
        var value = progress == 1f ? _end : progress == 0f ? _start : TMath.Lerp(_start, _end, progress);
        if (increments != 0)
        {
            value = TMath.Add(value, TMath.Scale(_change, increments));
        }
        _setter(value);
    }

    public override void SetFrom(bool relative)
    {
        if (_getter is null)
        {
            throw new InvalidOperationException("A tween with an explicit start already has its start; From does not apply.");
        }
        var current = _getter();
        _start = relative ? TMath.Add(current, _end) : _end;
        _end = current;
        _startFixed = true;
        _endAbsolute = true;
        _setter(_start);
    }
}
