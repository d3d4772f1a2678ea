using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types;

/// <summary>The plain block, one or two colours deep: a punch on a double block takes only its top layer.</summary>
public class SimpleBlock : BaseBlock
{
    public override void OnGotPunched() => PunchTopLayerOrLeave();

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken) => MagnetTopLayerOrLeave(blocksTaken);

    public override void OnRocketHit(bool willCreateMoreBlocks) => RocketTopLayerOrLeave(willCreateMoreBlocks);
}
