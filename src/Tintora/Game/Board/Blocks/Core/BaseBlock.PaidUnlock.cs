namespace Tintora.Board.Blocks.Core;

// What the paid-unlock popup asks of the block it frees; the waiting kinds override them.
public abstract partial class BaseBlock
{
    /// <summary>The rewarded advertisement was watched for this block; <paramref name="onRemoved"/> once it is free.</summary>
    public virtual void OnRvWatched(Action onRemoved)
    {
    }

    /// <summary>Whether the wallet holds the block's price.</summary>
    public virtual bool CanRemoveViaCoins() => true;

    /// <summary>The block is bought free with its price; <paramref name="onRemoved"/> once it is free.</summary>
    public virtual void RemoveViaCoins(Action onRemoved)
    {
    }
}
