using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>Which template (by resource name inside its kind's folder) a block kind uses for a shape.</summary>
public sealed class BlockConfigsDataByName
{
    public BlockShapeType BlockShapeType { get; set; }

    public string BaseBlockName { get; set; } = string.Empty;
}
