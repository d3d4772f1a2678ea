/*
 * Maps a gate's width in cells to the template name of each mechanism visual, with one table per
 * kind. The tables start empty and no method here fills them; their content comes through
 * serialization. A width without an entry yields null, which GateMechanism.Place answers with no
 * object, so a state such as FrozenGateState runs without that visual.
 */
using Engine.Assets;

namespace Tintora.Board.ExitGates.States;

/// <summary>The mechanism templates of the gate opening states, by gate width in cells.</summary>
public sealed class GateStatePrefabsSo
{
    [Serialized]
    private Dictionary<int, string> _lockers = [];

    [Serialized]
    private Dictionary<int, string> _gateStaticIceBlocks = [];

    [Serialized]
    private Dictionary<int, string> _gateBrokenIceBlocks = [];

    [Serialized]
    private Dictionary<int, string> _gateScrewLocked = [];

    [Serialized]
    private Dictionary<int, string> _colorSwitchGateStates = [];

    [Serialized]
    private Dictionary<int, string> _shiftingGateSliders = [];

    [Serialized]
    private Dictionary<int, string> _colorSwappingGateState = [];

    public string? GetLockerPrefab(int size) => _lockers.GetValueOrDefault(size);

    /// <summary>
    /// FrozenGateState looks up this table and the broken-ice one separately, so a width may have
    /// either visual without the other.
    /// </summary>
    public string? GetStaticIceBlockPrefab(int size) => _gateStaticIceBlocks.GetValueOrDefault(size);

    public string? GetBrokenIceBlockPrefab(int size) => _gateBrokenIceBlocks.GetValueOrDefault(size);

    public string? GetScrewGatePrefab(int size) => _gateScrewLocked.GetValueOrDefault(size);

    public string? GetColorSwitchGatePrefab(int size) => _colorSwitchGateStates.GetValueOrDefault(size);

    public string? GetSizeShiftingGateSliderPrefab(int size) => _shiftingGateSliders.GetValueOrDefault(size);

    public string? GetColorSwapGatePrefab(int size) => _colorSwappingGateState.GetValueOrDefault(size);
}
