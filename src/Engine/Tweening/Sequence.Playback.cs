namespace Engine.Tweening;

public sealed partial class Sequence
{
    private float _cursor;
    private bool _cursorFresh = true;
    private int _pass;
    private int _parentPassSeen;

    private protected override void OnFirstStart()
    {
        // Owned tweens start lazily, when the cursor reaches them, so each reads its start value at its own time.
    }

    private protected override void Render(int loop, float time, bool silent)
    {
        if (Parent is { } parent && parent._pass != _parentPassSeen)
        {
            _parentPassSeen = parent._pass;
            _pass++;
        }
        var duration = _duration;
        var local = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - time : time;
        var position = 0f;
        if (duration > 0f)
        {
            var fraction = local / duration;
            var eased = EaseSettings is { Ease: Ease.Unset, Curve: null } ? fraction : EaseSettings.Evaluate(fraction);
            position = Math.Clamp(duration * eased, 0f, duration);
        }
        MoveCursor(position, silent);
    }

    private protected override void OnLoopBegin(int loop)
    {
        _pass++;
        if (LoopType != LoopType.Yoyo)
        {
            MoveCursor(0f, silent: true);
        }
    }

    private protected override void OnRewound() => _pass++;

    private protected override void OnKilled(bool fireCallbacks)
    {
        foreach (var item in _items)
        {
            item.Tween?.KillCore(fireCallbacks);
        }
    }

    /// <summary>
    /// Moves the sequence's time from the cursor to <paramref name="position"/>. Forward, items are visited in time order;
    /// backward, in reverse, so overlapping tweens of one value unwind in the order they were laid down. A callback
    /// fires when its time lies in the crossed span (the cursor's own time only if nothing fired there yet), at most
    /// once per pass.
    /// </summary>
    private void MoveCursor(float position, bool silent)
    {
        var from = _cursor;
        var fresh = _cursorFresh;
        var items = _items;
        if (position >= from)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Start > position)
                {
                    break;
                }
                if (item.Tween is { } tween)
                {
                    var target = Math.Min(position - item.Start, item.Length);
                    if (!tween.HasAdvanced || tween.NestedPosition != target)
                    {
                        tween.MoveTo(target, silent);
                    }
                }
                else if (!silent && item.FiredInPass != _pass && (item.Start > from || fresh && item.Start == from))
                {
                    item.FiredInPass = _pass;
                    item.Callback!();
                }
                if (IsKilled)
                {
                    return;
                }
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.Tween is { } tween)
                {
                    if (!tween.HasAdvanced)
                    {
                        continue;
                    }
                    var target = Math.Clamp(position - item.Start, 0f, item.Length);
                    if (tween.NestedPosition != target)
                    {
                        tween.MoveTo(target, silent);
                    }
                }
                else if (!silent && item.FiredInPass != _pass && item.Start >= position &&
                    (item.Start < from || fresh && item.Start == from))
                {
                    item.FiredInPass = _pass;
                    item.Callback!();
                }
                if (IsKilled)
                {
                    return;
                }
            }
        }
        _cursor = position;
        _cursorFresh = silent;
    }
}
