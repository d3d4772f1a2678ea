namespace Tintora.Level;

/// <summary>A rim piece at a cell; the concrete kind says whether it is a wall or a corner.</summary>
public abstract class BaseBorderCreationData
{
    public Vector2Int TilePosition { get; set; }

    /// <summary>Shows the end cap at edge 1 (the left or lower end).</summary>
    public bool ShowEdge1 { get; set; }

    /// <summary>Shows the end cap at edge 2 (the right or upper end).</summary>
    public bool ShowEdge2 { get; set; }
}
