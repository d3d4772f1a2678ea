using System.Numerics;

namespace Engine;

/// <summary>
/// The components one frame pass walks, in the order they joined. Each keeps its slot while it rests; a bit per slot
/// says who is awake, so a pass over a board of resting components reads a few words instead of every member, and a
/// member woken during the pass is still reached there when its slot lies ahead.
/// </summary>
internal sealed class PassMembers(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    private readonly List<Component?> _items = [];
    private ulong[] _awake = new ulong[1];
    private int _holes;
    private int _walking;

    public int Count => _items.Count - _holes;

    /// <summary>Members not resting.</summary>
    public int AwakeCount { get; private set; }

    public bool Contains(Component item)
    {
        var slot = getSlot(item);
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Joins at the end, awake unless it rests.</summary>
    public void Add(Component item)
    {
        if (Contains(item))
        {
            return;
        }
        var slot = _items.Count;
        setSlot(item, slot);
        _items.Add(item);
        if (slot >= _awake.Length * 64)
        {
            Array.Resize(ref _awake, _awake.Length * 2);
        }
        SetAwake(slot, !item.Resting);
    }

    public void Remove(Component item)
    {
        if (!Contains(item))
        {
            return;
        }
        var slot = getSlot(item);
        SetAwake(slot, false);
        _items[slot] = null;
        setSlot(item, -1);
        _holes++;
    }

    /// <summary>Follows the member's resting flag.</summary>
    public void Refresh(Component item)
    {
        if (Contains(item))
        {
            SetAwake(getSlot(item), !item.Resting);
        }
    }

    public void WakeAll()
    {
        foreach (var item in _items.ToArray())
        {
            item?.Wake();
        }
    }

    /// <summary>
    /// Starts a walk over the awake members in slot order (<see cref="NextAwake"/> up to the bound returned, then
    /// <see cref="EndWalk"/>). Members that join during the walk wait for the next one; members woken or put to rest
    /// during it are taken or left when the walk comes to their slot.
    /// </summary>
    public int BeginWalk()
    {
        _walking++;
        return _items.Count;
    }

    /// <summary>The first awake member at <paramref name="slot"/> or after it below <paramref name="bound"/>, with
    /// <paramref name="slot"/> moved past it; null at the end.</summary>
    public Component? NextAwake(ref int slot, int bound)
    {
        while (slot < bound)
        {
            // Read afresh each time: the last call may have woken or rested a later member.
            var bits = _awake[slot >> 6] & (~0UL << slot);
            if (bits == 0)
            {
                slot = (slot | 63) + 1;
                continue;
            }
            var found = (slot & ~63) + BitOperations.TrailingZeroCount(bits);
            if (found >= bound)
            {
                break;
            }
            slot = found + 1;
            return _items[found];
        }
        slot = bound;
        return null;
    }

    public void EndWalk()
    {
        _walking--;
        CompactIfSparse();
    }

    /// <summary>Closes the holes once they are a quarter of the slots, so a pass never walks mostly holes.</summary>
    private void CompactIfSparse()
    {
        if (_walking > 0 || _holes == 0 || _holes < _items.Count / 4)
        {
            return;
        }
        var write = 0;
        Array.Clear(_awake);
        for (var read = 0; read < _items.Count; read++)
        {
            if (_items[read] is not { } item)
            {
                continue;
            }
            setSlot(item, write);
            _items[write] = item;
            if (!item.Resting)
            {
                _awake[write >> 6] |= 1UL << write;
            }
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    private void SetAwake(int slot, bool awake)
    {
        ref var word = ref _awake[slot >> 6];
        var mask = 1UL << slot;
        var was = (word & mask) != 0;
        if (was == awake)
        {
            return;
        }
        word = awake ? word | mask : word & ~mask;
        AwakeCount += awake ? 1 : -1;
    }
}
