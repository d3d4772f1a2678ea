using Engine;

namespace Tintora.Board.Blocks;

/// <summary>
/// The paint set of one block colour: layers paint with the base, emission and stripe colours, locked blocks' glass
/// with the glass colour, the drag outline with the outline colour, and the tiles under a dragged block light up in
/// the tile highlight colour.
/// </summary>
public sealed class BlockColorData
{
    public Color BaseColor { get; set; }

    public Color EmissionColor { get; set; }

    public Color StripeColor { get; set; }

    public Color StripeEmissionColor { get; set; }

    public Color GlassColor { get; set; }

    public Color OutlineColor { get; set; }

    public Color TileHighlightColor { get; set; }
}
