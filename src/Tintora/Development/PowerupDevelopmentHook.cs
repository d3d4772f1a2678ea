using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Powerups;
using Tintora.Board.Core;

namespace Tintora.Development;

/// <summary>
/// Development builds only: with the pointer over a board cell, Y sends an extra time to the HUD clock from it, R
/// fires a rocket from it, and A drops three propellers from beside the board as a replay's perk does, all through the power-up registry.
/// </summary>
public sealed class PowerupDevelopmentHook : Component
{
    public const int Propellers = 3;

    /// <summary>Height above the board where a power-up fired from a cell starts: on top of a block.</summary>
    public const float StartHeight = 0.7f;

    private BoardSystem? _board;

    public void Bind(BoardSystem board) => _board = board;

    /// <summary>An extra time or a rocket fired from the centre of a cell, as a leaving block fires its riders.</summary>
    public static void Fire(BoardSystem board, PowerupTypes type, int column, int row)
    {
        ArgumentNullException.ThrowIfNull(board);
        var start = new Vector3(column + 0.5f, StartHeight, row + 0.5f);
        BasePowerupProductionData data = type switch
        {
            PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane => new ExtraTimePowerupProductionData(),
            PowerupTypes.Rocket or PowerupTypes.RocketStreakPlane => new RocketPowerupProductionData { BlockSystemHandler = board.Blocks },
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only extra times and rockets are fired from a cell."),
        };
        data.StartPosition = start;
        Configs.SystemConfigs.PreLevelPowerupsSystem.ApplyPowerup(type, data);
    }

    protected override void Update()
    {
        if (!Runtime.Current.Application.IsDevelopmentBuild || _board is not { ActiveLevelData: not null } board || !Configs.IsInstalled)
        {
            return;
        }
        var extraTime = Input.GetKeyDown(Key.Y);
        var rocket = Input.GetKeyDown(Key.R);
        if (Input.GetKeyDown(Key.A))
        {
            Log.Info($"[PowerupDevelopmentHook] {Propellers} propellers.");
            board.Blocks.DropPropellersOnReplay(new QVKit.Events.PowerupsDroppedData(Propellers, null), board.Tiles.Columns, board.Tiles.Rows);
        }
        if ((!extraTime && !rocket) || CellUnderPointer(board) is not { } cell)
        {
            return;
        }
        var type = extraTime ? PowerupTypes.ExtraTime : PowerupTypes.Rocket;
        Log.Info($"[PowerupDevelopmentHook] {type} from cell ({cell.Column}, {cell.Row}).");
        Fire(board, type, cell.Column, cell.Row);
    }

    private static (int Column, int Row)? CellUnderPointer(BoardSystem board)
    {
        if (board.MovementInput?.Camera is not { } camera || !camera.TryScreenToBoard(Input.PointerPosition, out var point))
        {
            return null;
        }
        var column = (int)MathF.Floor(point.X);
        var row = (int)MathF.Floor(point.Z);
        return column >= 0 && row >= 0 && column < board.Tiles.Columns && row < board.Tiles.Rows ? (column, row) : null;
    }
}
