/*
 * Adds chainable helpers that fill in the opening fields of a gate record and return it, so a test
 * can describe a gate in one expression.
 */
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.States;

/// <summary>Gate records of each opening type for the state tests.</summary>
internal static class GateRecords
{
    /// <summary>
    /// Writes all four fields on each call, so an argument left out resets its field: open, no
    /// blocks needed, and an empty colour array, not null.
    /// </summary>
    public static ExitGateCreationData Opening(this ExitGateCreationData gate, ExitGateOpeningType type, bool open = true, int blocksNeeded = 0,
        params GameColors[] colors)
    {
        gate.OpeningType = type;
        gate.IsInitiallyOpen = open;
        gate.BlocksNeeded = blocksNeeded;
        gate.SwitchingColors = colors;
        return gate;
    }

    public static ExitGateCreationData WithBlocker(this ExitGateCreationData gate)
    {
        gate.InitialBlockerType = BlockerType.MovingBlocker;
        return gate;
    }

    public static ExitGateCreationData Toggle(Directions side, int x, int y, bool open, int size = 1) =>
        Gate(side, x, y, size).Opening(ExitGateOpeningType.ToggleOpenCloseOnExit, open);
}
