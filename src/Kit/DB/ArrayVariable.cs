/*
 * Holds an in-memory list that is emptied on load: the constructor turns the reset flag on, and
 * the asset-loaded hook runs the same OnEnable, which clears the list while the flag is set.
 */
using Engine.Assets;

namespace QVKit.DB;

/// <summary>A list variable kept in memory; duplicates are refused by <see cref="Add"/>.</summary>
public abstract class Array<T> : IAssetLoaded
{
    protected Array()
    {
        ResetToDefaultOnPlay = true;
    }

    [Serialized]
    public List<T> list { get; set; } = [];

    [Serialized]
    public bool ResetToDefaultOnPlay { get; set; }

    public int Count => list.Count;

    public T this[int index] => list[index];

    public void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            list.Clear();
        }
    }

    void IAssetLoaded.OnAssetLoaded() => OnEnable();

    public virtual bool Add(T item)
    {
        if (list.Contains(item))
        {
            return false;
        }
        list.Add(item);
        return true;
    }

    /// <summary>
    /// Skips the duplicate check that Add makes, so a repeated item goes in; an index outside 0 to
    /// Count throws.
    /// </summary>
    public void InsertAtIndex(int index, T item) => list.Insert(index, item);

    public bool Remove(T item) => list.Remove(item);

    public void Clear() => list.Clear();
}

public sealed class ArrayInt : Array<int>
{
}
