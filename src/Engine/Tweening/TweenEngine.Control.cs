namespace Engine.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>
    /// Kills every tween, sequence and delayed call whose id or target equals <paramref name="targetOrId"/>; with
    /// <paramref name="complete"/> each first jumps to its end. Tweens owned by a sequence go with their sequence
    /// only. Returns how many were killed. Safe from callbacks; handles made by the callbacks it fires are spared.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var killed = 0;
        var count = _handles.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _handles[i];
            if (IsLiveRoot(handle) && Matches(handle, targetOrId))
            {
                handle.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every handle (see <see cref="Kill(object, bool)"/>); returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _handles.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _handles[i];
            if (IsLiveRoot(handle))
            {
                handle.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>True while any live handle (playing, paused or waiting) has this id or target.</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        foreach (var handle in _handles)
        {
            if (IsLiveRoot(handle) && Matches(handle, targetOrId))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsLiveRoot(TweenHandle handle) => !handle.IsKilled && handle.Parent is null;

    private static bool Matches(TweenHandle handle, object targetOrId) =>
        Equals(handle.Id, targetOrId) || Equals(handle.Target, targetOrId);
}
