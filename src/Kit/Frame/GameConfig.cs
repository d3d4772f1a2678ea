using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates;
using Tintora.Board.Grinders;
using Tintora.Board.Powerups;
using Tintora.Board.Tiles;

namespace QVKit.Frame;

/// <summary>Game tuning the kit reads; the board's tuning assets join it as the board is built.</summary>
public sealed class GameConfig
{
    public int FreezeTimeForSeconds { get; set; } = 10;

    public float PunchSizeMultiplier { get; set; } = 17f;

    public float MagnetSizeMultiplier { get; set; } = 17f;

    public TileSystemConfigs TileSystemConfigs { get; set; } = new();

    public BorderSystemConfigs BorderSystemConfigs { get; set; } = new();

    public BlockerSystemConfigs BlockerSystemConfigs { get; set; } = new();

    public GrinderSystemConfigs GrinderSystemConfigs { get; set; } = new();

    public ExitSystemConfigs ExitSystemConfigs { get; set; } = new();

    public BlockSystemConfigs BlockSystemConfigs { get; set; } = new();

    public PreLevelPowerupSystemConfigs PreLevelPowerupSystemConfigs { get; set; } = new();
}
