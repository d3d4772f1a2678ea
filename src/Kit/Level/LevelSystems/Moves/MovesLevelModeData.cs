using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The moves mode's tunables: the shared ones and the extra moves by level number.</summary>
public sealed class MovesLevelModeData : BaseLevelModeData
{
    [Serialized]
    private LevelMovesBufferData[] _LevelMoveBuffers = [new()];

    protected override string LogName => " MOVE LEVEL SYSTEM";

    /// <summary>Extra moves on the 0-based <paramref name="level"/>; none for a table without steps.</summary>
    public int GetMoveBuffer(int level) =>
        LevelStepTable.ValueAt(_LevelMoveBuffers, static s => s.LevelId, static s => s.Buffer, level, 0);

    protected override BaseLevelRemoteData CreateDefaultRecord()
    {
        _LevelMoveBuffers = LevelStepTable.Accept(_LevelMoveBuffers, [new()], "_LevelMoveBuffers");
        return new MovesLevelRemoteData { LevelMoveBuffersData = _LevelMoveBuffers };
    }

    protected override void CopyModeFieldsToAsset(BaseLevelRemoteData record)
    {
        if (record is MovesLevelRemoteData moves)
        {
            moves.LevelMoveBuffersData = _LevelMoveBuffers =
                LevelStepTable.Accept(moves.LevelMoveBuffersData, _LevelMoveBuffers, "LevelMoveBuffersData");
        }
    }
}
