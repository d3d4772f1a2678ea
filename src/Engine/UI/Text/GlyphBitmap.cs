namespace Engine.UI.Text;

/// <summary>
/// One glyph rendered at a pixel size: coverage bytes and where its top-left pixel sits relative to the pen position
/// on the baseline (x right, y down).
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, int Left, int Top, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, []);
}
