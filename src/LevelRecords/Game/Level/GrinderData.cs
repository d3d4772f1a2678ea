namespace Tintora.Level;

/// <summary>One grinder and its extenders.</summary>
public sealed class GrinderData
{
    public Vector2Int TilePosition { get; set; }

    public ExtenderData[] Extenders { get; set; } = [];
}
