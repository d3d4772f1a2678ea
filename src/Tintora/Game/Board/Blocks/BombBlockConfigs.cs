namespace Tintora.Board.Blocks;

/// <summary>Bomb tuning; the revive reward is what an accepted block-side revive hands each block (extra moves for a bomb).</summary>
public sealed class BombBlockConfigs
{
    public int ReviveReward { get; set; } = 5;
}
