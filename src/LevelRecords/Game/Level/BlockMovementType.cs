namespace Tintora.Level;

/// <summary>How a block may be dragged.</summary>
public enum BlockMovementType
{
    BothAxis = 0,
    HorizontalOnly = 1,
    VerticalOnly = 2,
}
