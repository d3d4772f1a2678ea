using Engine.UI.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// A glyph placed in the atlas: where, how big and where its top-left pixel sits from the pen (pixels at
/// <see cref="PixelSize"/>, y down). Blank glyphs have no region.
/// </summary>
public sealed record GlyphEntry(AtlasRegion? Region, int Left, int Top, int Width, int Height, float PixelSize);
