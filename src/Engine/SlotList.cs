namespace Engine;

/// <summary>
/// An ordered registry with constant-time add, contains and remove: each member keeps its own slot number, a removal
/// leaves a hole, and the holes are closed in order when the list is next read whole. A per-frame pass walks the raw
/// slots (skipping holes), so members added during the pass land after its end and removals never shift it; a
/// registry that no pass walks by slot closes its holes as they pile up instead.
/// </summary>
internal sealed class SlotList<T>(Func<T, int> getSlot, Action<T, int> setSlot, bool compactOnRemove = false) where T : class
{
    private readonly List<T?> _items = [];
    private int _holes;

    public int Count => _items.Count - _holes;

    /// <summary>Slots in use, holes included: the bound of a pass over <see cref="RawAt"/>.</summary>
    public int RawCount => _items.Count;

    /// <summary>The member in a slot, or null for a hole.</summary>
    public T? RawAt(int slot) => _items[slot];

    /// <summary>The members in order, holes closed first.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            Compact();
            return _items!;
        }
    }

    public bool Contains(T item)
    {
        var slot = getSlot(item);
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Adds at the end; false when already a member.</summary>
    public bool Add(T item)
    {
        if (Contains(item))
        {
            return false;
        }
        setSlot(item, _items.Count);
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!Contains(item))
        {
            return false;
        }
        _items[getSlot(item)] = null;
        setSlot(item, -1);
        _holes++;
        if (compactOnRemove)
        {
            while (_items.Count > 0 && _items[^1] is null)
            {
                _items.RemoveAt(_items.Count - 1);
                _holes--;
            }
            CompactIfSparse();
        }
        return true;
    }

    /// <summary>The member's place among the members, or -1.</summary>
    public int IndexOf(T item)
    {
        Compact();
        return Contains(item) ? getSlot(item) : -1;
    }

    /// <summary>Moves a member to a place among the others (clamped); false when not a member.</summary>
    public bool Move(T item, int index)
    {
        Compact();
        if (!Contains(item))
        {
            return false;
        }
        var from = getSlot(item);
        _items.RemoveAt(from);
        var to = Math.Clamp(index, 0, _items.Count);
        _items.Insert(to, item);
        Renumber(Math.Min(from, to), Math.Max(from, to));
        return true;
    }

    /// <summary>Closes the holes once they are a quarter of the slots, so a pass never walks mostly holes.</summary>
    public void CompactIfSparse()
    {
        if (_holes > 0 && _holes >= _items.Count / 4)
        {
            Compact();
        }
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }
            setSlot(item, write);
            _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    private void Renumber(int from, int to)
    {
        for (var i = from; i <= to && i < _items.Count; i++)
        {
            setSlot(_items[i]!, i);
        }
    }
}
