namespace QVKit.Level;

/// <summary>The mechanic a level introduces; <see cref="Normal"/> introduces none. Stored by value in level records.</summary>
public enum MechanicTypes
{
    Normal = 0,
    ArrowBlock = 1,
    DoubleLayerBlock = 2,
    FrozenBlock = 3,
    StripedBlock = 4,
    LockedBlock = 5,
    WoodenBlock = 6,
    ToggleGate = 7,
    FrozenGate = 8,
    ConnectedBlocks = 9,
    BombBlock = 10,
    ColorTile = 11,
    ScrewedBlock = 12,
    ScrewDriverBlock = 13,
    KeyedBlock = 14,
    MovingBlock = 15,
    ColorSwitchingGate = 16,
    ScrewedGate = 17,
    MovingGateBlocker = 18,
    SizeShiftingGate = 19,
    CounterBrackets = 20,
    QuestionMarkBlock = 21,
    ExitBombBlock = 22,
    MoveableWood = 23,
    ToggleBlock = 24,
    ColorSwappingGate = 25,
    ColorSwappingBlock = 26,
}
