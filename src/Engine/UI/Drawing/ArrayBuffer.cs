namespace Engine.UI.Drawing;

/// <summary>A growable array that is cleared by count, so per-frame geometry reuses its storage.</summary>
internal sealed class ArrayBuffer<T>
    where T : struct
{
    private T[] _items;

    public ArrayBuffer(int capacity = 64)
    {
        _items = new T[Math.Max(4, capacity)];
    }

    public int Count { get; private set; }

    public Span<T> Span => _items.AsSpan(0, Count);

    public ref T this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public void Add(in T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[Count++] = item;
    }

    /// <summary>Makes room for <paramref name="count"/> more items and returns them to be filled.</summary>
    public Span<T> Extend(int count)
    {
        if (Count + count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, Count + count));
        }
        var span = _items.AsSpan(Count, count);
        Count += count;
        return span;
    }

    public void RemoveFrom(int count) => Count = Math.Min(Count, Math.Max(0, count));
}
