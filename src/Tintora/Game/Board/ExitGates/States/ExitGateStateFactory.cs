using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>Makes a gate's opening state from its record's opening type.</summary>
public sealed class ExitGateStateFactory
{
    /// <summary>The state of <paramref name="record"/>; a one-cell size-shifting gate has nothing to shift and stays open.</summary>
    /// <exception cref="InvalidDataException">An opening type this build does not make yet.</exception>
    public GateState CreateGateState(ExitGateCreationData record, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(gate);
        return record.OpeningType switch
        {
            ExitGateOpeningType.AlwaysOpen => new AlwaysOpenGateState(),
            ExitGateOpeningType.SizeShifting when record.Size <= 1 => new AlwaysOpenGateState(),
            _ => throw new InvalidDataException($"The gate at {record.TilePosition} has opening type {record.OpeningType}, which this board cannot build yet."),
        };
    }
}
