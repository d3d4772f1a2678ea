using System.Numerics;
using Engine.UI.Icons;
using Engine.UI.Text;

namespace Engine.UI.Drawing;

/// <summary>What graphics use while they build their geometry: the shared atlas and the caches that fill it.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(TextureAtlas atlas)
    {
        Atlas = atlas;
        Glyphs = new GlyphCache(atlas);
        Shapes = new ShapeCache(atlas);
        Icons = new IconCache(atlas);
        atlas.PageCleared += page =>
        {
            Glyphs.Forget(page);
            Shapes.Forget(page);
            Icons.Forget(page);
        };
    }

    public TextureAtlas Atlas { get; }

    public int Generation => Atlas.Generation;

    /// <summary>Window pixels per local unit of the graphic being built.</summary>
    public float PixelScale { get; internal set; } = 1f;

    public UiTexture WhiteTexture => Atlas.WhitePage;

    public Vector2 WhiteUv => Atlas.WhiteUv;

    public GlyphCache Glyphs { get; }

    public ShapeCache Shapes { get; }

    public IconCache Icons { get; }

    /// <summary>Empties the caches when the atlas is cleared.</summary>
    internal void OnAtlasReset()
    {
        Glyphs.Clear();
        Shapes.Clear();
        Icons.Clear();
    }
}
