using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates;
using Tintora.Board.Grinders;
using Tintora.Board.Tiles;

namespace Tintora.Core;

/// <summary>
/// The game's reading of the "Assets/GameConfigs" asset: the kit's tuning and the board's tuning assets, which join
/// it as the board is built. The board reaches them as <c>Configs.GameConfigs.TileSystemConfigs</c> and so on.
/// </summary>
public sealed class TintoraGameConfig : QVKit.Frame.GameConfig
{
    public TileSystemConfigs TileSystemConfigs { get; set; } = new();

    public BorderSystemConfigs BorderSystemConfigs { get; set; } = new();

    public BlockerSystemConfigs BlockerSystemConfigs { get; set; } = new();

    public GrinderSystemConfigs GrinderSystemConfigs { get; set; } = new();

    public ExitSystemConfigs ExitSystemConfigs { get; set; } = new();

    public BlockSystemConfigs BlockSystemConfigs { get; set; } = new();

    /// <summary>The gates' shadow takes the selected colour while a booster aims.</summary>
    public override void ShowBoosterAiming(bool aiming)
    {
        if (aiming)
        {
            ExitSystemConfigs.SetSelectedShadowColor();
        }
        else
        {
            ExitSystemConfigs.SetDefaultShadowColor();
        }
    }
}
