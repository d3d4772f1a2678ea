using QVKit.Revive;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Core.Evaluation;

/// <summary>What one exit evaluation found: whether some block can leave now, and otherwise why each stuck block cannot.</summary>
public sealed class ExitEvaluationResult
{
    public bool HasValidExit { get; set; }

    /// <summary>For each reason found, the blocks that gave it; a reason is present when its key is.</summary>
    public Dictionary<ReviveType, HashSet<BaseBlock>> EvaluationBlockData { get; } = [];

    public bool Has(ReviveType reason) => EvaluationBlockData.ContainsKey(reason);

    public void Add(ReviveType reason, BaseBlock block)
    {
        if (!EvaluationBlockData.TryGetValue(reason, out var blocks))
        {
            blocks = [];
            EvaluationBlockData[reason] = blocks;
        }
        blocks.Add(block);
    }
}
