using Engine;

namespace Tintora.DevScenes.RenderTest;

/// <summary>The paint set of one block colour, in the order the block configuration keeps them.</summary>
public sealed record BlockPaintSet(
    string Name,
    Color BaseColor,
    Color EmissionColor,
    Color StripeColor,
    Color StripeEmissionColor,
    Color GlassColor,
    Color OutlineColor,
    Color TileHighlightColor);
