using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// What the board's exits and revives ask of every block; mechanic kinds override them.
public abstract partial class BaseBlock
{
    /// <summary>
    /// The colours this block may still need a gate for, without repeats: the layer beneath (and, for a swapping
    /// block, the top) first, then its current one.
    /// </summary>
    public IEnumerable<GameColors> PossibleColors()
    {
        var colors = new List<GameColors>(3);
        if (CurrentLayer == BlockLayerType.Double && Colors.Length > 1)
        {
            colors.Add(Colors[1]);
            if (this is IColorSwappingBlock)
            {
                AddOnce(colors, Colors[0]);
            }
        }
        AddOnce(colors, GetColor());
        return colors;
    }

    /// <summary>
    /// Adds <paramref name="color"/> unless <paramref name="colors"/> has it: a block's two or three colours kept in
    /// order without repeats, with no query's set and iterators made on the exit that asks.
    /// </summary>
    internal static void AddOnce(List<GameColors> colors, GameColors color)
    {
        if (!colors.Contains(color))
        {
            colors.Add(color);
        }
    }

    /// <summary>Whether a magnet may pull this block off the board: not while a counter bracket holds it.</summary>
    public virtual bool CanBeMagnetized => IsNotAttachedToCounterBracket();

    /// <summary>An accepted revive reached this block with the revive reward; answers whether it changed the block (plain blocks ignore it).</summary>
    public virtual bool OnRevive(int reward) => false;

    /// <summary>The paid unlock's advertisement was watched for this block; plain blocks have nothing to unlock.</summary>
    public virtual void OnRvWatched(Action? onRemoved)
    {
    }

    /// <summary>The paid unlock with coins; plain blocks have nothing to unlock.</summary>
    public virtual void RemoveViaCoins(Action? onRemoved)
    {
    }

    /// <summary>Whether the wallet holds the block's price; a plain block costs nothing.</summary>
    public virtual bool CanRemoveViaCoins() => true;
}
