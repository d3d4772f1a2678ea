using QVKit.ResourceAssets;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>One entry of a rim-piece template table: the key fields that apply to its table, and the template.</summary>
public sealed class BorderTemplateEntry
{
    public Directions Direction { get; set; }

    public ShortWallAlignment Alignment { get; set; }

    public Directions HorizontalDirection { get; set; }

    public Directions VerticalDirection { get; set; }

    public ResourcesTemplate Template { get; set; } = new();
}
