using System.Numerics;
using Engine.Logging;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks.Connected;

/// <summary>
/// The parent of a connected group: it holds the members and the group's brackets, and its table is the union of
/// the members'. Counter brackets hold their two members in the group until their count of exits has run out.
/// </summary>
public sealed class ConnectedBlock : BaseBlock, IConnectedShapeParent
{
    public List<BaseBlock> ChildBlocks => ConnectedBlockData.ChildBlocks;

    IReadOnlyList<ITileBlock> IConnectedShapeParent.ChildBlocks => ChildBlocks;

    /// <summary>The record's bracket list (shared with the record, not copied).</summary>
    public List<CounterBracketKey> CounterBrackets { get; set; } = [];

    Vector2 IConnectedShapeParent.GetPosition() => GetPosition();

    public override void OnGotPunched()
    {
        if (Layers?.RemoveLayerByPunch() != true)
        {
            base.OnGotPunched();
        }
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (Layers?.RemoveLayerByMagnet() != true)
        {
            base.OnMagnetized(blocksTaken);
        }
    }

    /// <summary>Every exit on the board counts one on each counter bracket, whatever left and however many.</summary>
    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        foreach (var bracket in ConnectedBlockData.Brackets.ToArray())
        {
            // A bracket an earlier count in this loop already broke or removed is left alone.
            if (!bracket.IsCounter || !ConnectedBlockData.Brackets.Contains(bracket))
            {
                continue;
            }
            bracket.DecreaseCounter();
            CheckForChildExit(bracket.BlockA);
            CheckForChildExit(bracket.BlockB);
        }
    }

    /// <summary>A member may leave unless a counter bracket with exits still to count holds it.</summary>
    public bool CanChildExit(BaseBlock child) => !ConnectedBlockData.Brackets.Any(b => b.IsCounter && b.Counter > 0 && b.Joins(child));

    /// <summary>A punch on a held member counts down the counter brackets that hold it, and only those.</summary>
    public void HandleChildPunch(BaseBlock child) => CountDownBracketsOf(child);

    /// <summary>A rocket on a held member counts down the counter brackets that hold it, and only those.</summary>
    public void HandleChildRocket(BaseBlock child) => CountDownBracketsOf(child);

    /// <summary>
    /// Breaks the counter brackets of <paramref name="block"/> that have run out, lets go of the members they held
    /// alone, and puts the block back on the board, out of the group when nothing holds it any more.
    /// </summary>
    public void CheckForChildExit(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var brackets = ConnectedBlockData.Brackets;
        var removed = new List<BracketConnection>();
        for (var i = brackets.Count - 1; i >= 0; i--)
        {
            var bracket = brackets[i];
            if (!bracket.IsCounter || bracket.Counter > 0 || !bracket.Joins(block))
            {
                continue;
            }
            removed.Add(bracket);
            if (bracket.BracketGO is { IsDestroyed: false })
            {
                bracket.PlayBreakingProduction();
            }
            brackets.RemoveAt(i);
            Log.Info($"[ConnectedBlock] Removed bracket for block {block.Name} - counter reached 0");
        }
        if (removed.Count > 0)
        {
            CheckForSeparatedBlocks(removed);
        }
        if (block.IsDestroyed || !block.ConnectedBlockData.IfChild || !ReferenceEquals(block.ConnectedBlockData.ParentBlock, this))
        {
            return;
        }
        if (!IsBlockConnectedToOthers(block))
        {
            Handler.RemoveBlockFromConnectedParent(block);
        }
        Handler.AddBlockToBoardWithoutSnapping(block);
    }

    /// <summary>Each member a removed bracket held that no bracket holds any more leaves the group.</summary>
    public void CheckForSeparatedBlocks(List<BracketConnection> removedBrackets)
    {
        ArgumentNullException.ThrowIfNull(removedBrackets);
        var seen = new List<BaseBlock>();
        foreach (var bracket in removedBrackets)
        {
            foreach (var block in new[] { bracket.BlockA, bracket.BlockB })
            {
                if (seen.Contains(block))
                {
                    continue;
                }
                seen.Add(block);
                if (block.IsDestroyed || !ReferenceEquals(block.ConnectedBlockData.ParentBlock, this) || IsBlockConnectedToOthers(block))
                {
                    continue;
                }
                Handler.RemoveBlockFromConnectedParent(block);
                Handler.AddBlockToBoardWithoutSnapping(block);
            }
        }
    }

    /// <summary>Some bracket of the group still joins the block.</summary>
    public bool IsBlockConnectedToOthers(BaseBlock block) => ConnectedBlockData.Brackets.Any(b => b.Joins(block));

    private void CountDownBracketsOf(BaseBlock child)
    {
        ArgumentNullException.ThrowIfNull(child);
        foreach (var bracket in ConnectedBlockData.Brackets.ToArray())
        {
            if (!bracket.IsCounter || !bracket.Joins(child) || !ConnectedBlockData.Brackets.Contains(bracket))
            {
                continue;
            }
            bracket.DecreaseCounter();
            CheckForChildExit(child);
        }
    }
}
