using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// Pages of RGBA pixels packed in shelves: glyphs, icons and generated shapes share them so that most of the UI draws
/// from one texture. Page 0 starts with a white square that solid shapes sample. When too many pages fill up the atlas
/// asks to be cleared; the owner does that between frames and bumps <see cref="Generation"/> so caches start over.
/// </summary>
public sealed class TextureAtlas
{
    private const int Padding = 1;
    private readonly List<Page> _pages = [];

    public TextureAtlas(int pageSize = 1024, int pagesBeforeReset = 6)
    {
        PageSize = pageSize;
        PagesBeforeReset = pagesBeforeReset;
        Reset();
    }

    public int PageSize { get; }

    public int PagesBeforeReset { get; }

    /// <summary>Bumped by <see cref="Reset"/>; anything holding regions compares it.</summary>
    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>True once more pages are in use than wanted; cleared by <see cref="Reset"/>.</summary>
    public bool WantsReset => _pages.Count > PagesBeforeReset;

    /// <summary>The texture coordinate of a white texel, for untextured shapes.</summary>
    public Vector2 WhiteUv { get; private set; }

    public UiTexture WhitePage => _pages[0].Texture;

    public void Reset()
    {
        foreach (var page in _pages)
        {
            page.Texture.Retired = true;
        }
        _pages.Clear();
        Generation++;
        var first = AddPage();
        // A 4x4 white square, sampled at its centre so filtering never reaches its edge.
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        first.Texture.Blit(0, 0, 4, 4, white);
        first.ShelfY = 0;
        first.CursorX = 4 + Padding;
        first.ShelfHeight = 4;
        WhiteUv = new Vector2(2f / PageSize, 2f / PageSize);
    }

    /// <summary>Places a rectangle of pixels and copies them in. One larger than a page gets a page of its own.</summary>
    public AtlasRegion Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var region = Allocate(width, height);
        if (width > 0 && height > 0)
        {
            region.Page.Blit(region.X, region.Y, width, height, rgba);
        }
        return region;
    }

    public AtlasRegion Allocate(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width + Padding > PageSize || height + Padding > PageSize)
        {
            var own = new UiTexture(width, height, $"ui-large-{_pages.Count}");
            return new AtlasRegion(own, 0, 0, width, height);
        }
        foreach (var page in _pages)
        {
            if (page.TryPlace(width, height, PageSize, out var x, out var y))
            {
                return new AtlasRegion(page.Texture, x, y, width, height);
            }
        }
        var fresh = AddPage();
        fresh.TryPlace(width, height, PageSize, out var fx, out var fy);
        return new AtlasRegion(fresh.Texture, fx, fy, width, height);
    }

    private Page AddPage()
    {
        // Empty texels are clear white, not clear black: filtering at a region's edge reaches the padding, and the UI's
        // shapes and glyphs are white tinted by their colour, so a black neighbour would show as a grey fringe.
        var clearWhite = new byte[PageSize * PageSize * 4];
        for (var i = 0; i < clearWhite.Length; i += 4)
        {
            clearWhite[i] = clearWhite[i + 1] = clearWhite[i + 2] = 255;
        }
        var page = new Page(new UiTexture(PageSize, PageSize, $"ui-atlas-{Generation}-{_pages.Count}", clearWhite, releasesPixels: true));
        _pages.Add(page);
        return page;
    }

    private sealed class Page(UiTexture texture)
    {
        public UiTexture Texture { get; } = texture;

        public int ShelfY { get; set; }

        public int ShelfHeight { get; set; }

        public int CursorX { get; set; }

        public bool TryPlace(int width, int height, int size, out int x, out int y)
        {
            if (CursorX + width + Padding > size)
            {
                // Start a new shelf below this one.
                ShelfY += ShelfHeight + Padding;
                ShelfHeight = 0;
                CursorX = 0;
            }
            if (ShelfY + height + Padding > size)
            {
                x = y = 0;
                return false;
            }
            x = CursorX;
            y = ShelfY;
            CursorX += width + Padding;
            ShelfHeight = Math.Max(ShelfHeight, height);
            return true;
        }
    }
}
