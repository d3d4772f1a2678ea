using QVKit.Revive;
using Tintora.Core;
using Tintora.Level;

namespace Tintora.Flow;

/// <summary>
/// The game's level flow module, always first in the controller's list. The camera system frames the board
/// itself today, so loading only checks the record's shape.
/// </summary>
public sealed class LevelFlow : IModule, IBoardFlow
{
    public ILevelFlowBoard? Board { get; set; }

    public void Load(TintoraLevelData? level)
    {
        if (level is not null && level.BoardGenerationData.TilesData.RowCount == 0)
        {
            throw new InvalidOperationException("The level record has no tile rows.");
        }
    }

    public void OnAllBlocksExited()
    {
    }

    public void OnTouchedBlockForFirstTime()
    {
    }

    public void InitiateRevive(ReviveType type, float delay)
    {
    }
}
