namespace QVKit.Level.LevelSystems;

/// <summary>The moves mode's catalogue: a level allows its record's moves plus the buffer for its number.</summary>
public sealed class MovesLevelDataSystem : BaseLevelDataSystem
{
    /// <summary>The mode playing this catalogue; set by the mode before it prepares its catalogues.</summary>
    public MovesLevelSystem? LevelMode { get; private set; }

    internal override void Attach(BaseLevelSystem mode) => LevelMode = mode as MovesLevelSystem;

    public override void UpdateActiveLevelInfo()
    {
        base.UpdateActiveLevelInfo();
        if (ActiveLevelData is null || ActiveLevelInfo is not MovesLevelInfo info)
        {
            return;
        }
        info.LevelMovesBuffer = (ModeData as MovesLevelModeData)?.GetMoveBuffer(info.LevelId) ?? 0;
        info.LevelMoves += info.LevelMovesBuffer;
        info.RemainingMoves = info.LevelMoves;
        var view = LevelInfoCopies.Numbered(new MovesLevelInfo(info));
        view.RemainingMoves = info.LevelMoves;
        ActiveLevelInfoForView = view;
    }

    public override void UpdateLastLevelInfo()
    {
        LastLevelInfo = Copy(ActiveLevelInfo);
        CompletedLevelInfo = LevelInfoCopies.Numbered(Copy(ActiveLevelInfo));
    }

    /// <summary>The moves left go to the infos before the catalogue advances.</summary>
    public override void LevelComplete()
    {
        WriteRemainingMoves(LevelMode?.MovesSystem.GetMoves() ?? 0);
        base.LevelComplete();
    }

    protected override void CreateLevelInfos()
    {
        ActiveLevelInfo = new MovesLevelInfo();
        ActiveLevelInfoForView = LevelInfoCopies.Numbered(new MovesLevelInfo());
    }

    /// <summary>Writes the counter's moves into the active info, its view copy and the completed info.</summary>
    internal void WriteRemainingMoves(int remaining)
    {
        SetRemaining(ActiveLevelInfo, remaining);
        SetRemaining(ActiveLevelInfoForView, remaining);
        SetRemaining(CompletedLevelInfo, remaining);
    }

    private static void SetRemaining(BaseLevelInfo info, int remaining)
    {
        if (info is MovesLevelInfo moves)
        {
            moves.RemainingMoves = remaining;
        }
    }

    private static MovesLevelInfo Copy(BaseLevelInfo info)
    {
        if (info is not MovesLevelInfo moves)
        {
            return new MovesLevelInfo();
        }
        return new MovesLevelInfo(moves) { RemainingMoves = moves.RemainingMoves };
    }
}
