using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>Makes a gate's opening state from its record's opening type.</summary>
public sealed class ExitGateStateFactory
{
    /// <summary>
    /// The state of <paramref name="data"/>, made once the gate's colour, side, width, arrow, model and detector are
    /// set; a one-cell size-shifting gate has nothing to shift and stays open.
    /// </summary>
    /// <exception cref="InvalidDataException">An opening type this build does not make.</exception>
    public GateState CreateGateState(ExitGateCreationData data, ExitGate exitGate, GateStatePrefabsSo gateStatePrefabs, ExitGateColorSo colorSo)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(exitGate);
        ArgumentNullException.ThrowIfNull(gateStatePrefabs);
        ArgumentNullException.ThrowIfNull(colorSo);
        return data.OpeningType switch
        {
            ExitGateOpeningType.AlwaysOpen => new AlwaysOpenGateState(),
            ExitGateOpeningType.ToggleOpenCloseOnExit => new ToggleLockGateState(exitGate, gateStatePrefabs, data.IsInitiallyOpen),
            ExitGateOpeningType.Frozen => new FrozenGateState(exitGate, gateStatePrefabs, data.BlocksNeeded),
            ExitGateOpeningType.ColorSwitching => new ColorSwitchGateState(exitGate, gateStatePrefabs, data.SwitchingColors, colorSo),
            ExitGateOpeningType.ScrewGate => new ScrewLockedGateState(exitGate, gateStatePrefabs, data.ScrewColors),
            ExitGateOpeningType.SizeShifting when exitGate.Size != 1 => new SizeShiftingGateState(exitGate, gateStatePrefabs, data.IsInitiallyOpen),
            ExitGateOpeningType.SizeShifting => new AlwaysOpenGateState(),
            ExitGateOpeningType.ColorSwapping => new ColorSwappingGateState(exitGate, gateStatePrefabs, data.SwitchingColors, colorSo),
            _ => throw new InvalidDataException($"The gate at {data.TilePosition} has opening type {data.OpeningType}, which this board cannot build yet."),
        };
    }
}
