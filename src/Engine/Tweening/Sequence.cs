namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. The tweens added are owned by it: they no longer run on their own, move only
/// as the sequence plays, and die with it. A sequence is built before it first advances; afterwards it is fixed.
/// Its ease (Linear by default) bends the sequence's own time, and so every owned tween's.
/// </summary>
public sealed partial class Sequence : TweenHandle
{
    private readonly List<SequenceItem> _items = [];
    private float _duration;
    private float _lastStart;

    internal Sequence(TweenEngine engine)
        : base(engine)
    {
    }

    public override float Duration => _duration;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(TweenHandle tween) => Place(_duration, tween);

    /// <summary>Adds a tween that starts with the tween last appended, joined or inserted.</summary>
    public Sequence Join(TweenHandle tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at a time of the sequence (seconds from its start); the sequence grows to hold it.</summary>
    public Sequence Insert(float atTime, TweenHandle tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        return Place(atTime, tween);
    }

    /// <summary>Adds a tween before everything; all that was there moves later by the tween's length.</summary>
    public Sequence Prepend(TweenHandle tween)
    {
        Adopt(tween);
        var shift = tween.TimelineLength;
        foreach (var item in _items)
        {
            item.Start += shift;
        }
        _items.Insert(0, new SequenceItem(0f, tween));
        _duration += shift;
        _lastStart = 0f;
        return this;
    }

    /// <summary>Leaves a gap of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfBuilt();
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _duration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the current end; it fires when the sequence's time reaches it.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at a time of the sequence; the sequence grows to reach it.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ThrowIfBuilt();
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        AddSorted(new SequenceItem(atTime, callback));
        _duration = Math.Max(_duration, atTime);
        return this;
    }

    private Sequence Place(float atTime, TweenHandle tween)
    {
        Adopt(tween);
        AddSorted(new SequenceItem(atTime, tween));
        _duration = Math.Max(_duration, atTime + tween.TimelineLength);
        _lastStart = atTime;
        return this;
    }

    private void Adopt(TweenHandle tween)
    {
        ThrowIfBuilt();
        ArgumentNullException.ThrowIfNull(tween);
        if (!ReferenceEquals(tween.Engine, Engine))
        {
            throw new ArgumentException("That tween belongs to another tween engine.", nameof(tween));
        }
        for (TweenHandle? s = this; s is not null; s = s.Parent)
        {
            if (ReferenceEquals(s, tween))
            {
                throw new ArgumentException("A sequence cannot hold itself or a sequence that holds it.", nameof(tween));
            }
        }
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException($"{tween} already belongs to a sequence.");
        }
        if (tween.IsKilled || tween.HasAdvanced)
        {
            throw new InvalidOperationException($"{tween} has already run or been killed; only a fresh tween joins a sequence.");
        }
        if (tween.Loops < 0)
        {
            throw new InvalidOperationException($"{tween} loops without end and cannot sit inside a sequence.");
        }
        tween.Parent = this;
    }

    private void AddSorted(SequenceItem item)
    {
        // After every item that starts no later, so equal times keep the order they were added in.
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }
        _items.Insert(index, item);
    }

    private void ThrowIfBuilt()
    {
        if (IsKilled)
        {
            throw new InvalidOperationException($"{this} has been killed.");
        }
        if (HasAdvanced)
        {
            throw new InvalidOperationException($"{this} has started; a sequence is built before it first advances.");
        }
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{this} already sits inside another sequence and can no longer change.");
        }
    }
}
