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
        // A 4x4 white square in the corner, sampled at its centre so filtering never reaches its edge.
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        first.TryPlace(4, 4, PageSize, out var x, out var y);
        first.Texture.Blit(x, y, 4, 4, white);
        WhiteUv = new Vector2((x + 2f) / PageSize, (y + 2f) / PageSize);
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

    /// <summary>
    /// A page packed in shelves, each as tall as the first rectangle that opened it: a rectangle goes on the lowest
    /// open shelf it fits that is at most a quarter taller than itself, else on a new shelf below the others, else on
    /// any shelf tall enough. Glyphs of one size share shelves, so small ones do not fill rows made tall by large ones.
    /// </summary>
    private sealed class Page(UiTexture texture)
    {
        private readonly List<Shelf> _shelves = [];
        private int _bottom;

        public UiTexture Texture { get; } = texture;

        public bool TryPlace(int width, int height, int size, out int x, out int y)
        {
            var fit = -1;
            var loose = -1;
            for (var i = 0; i < _shelves.Count; i++)
            {
                var shelf = _shelves[i];
                if (shelf.Height < height || shelf.CursorX + width + Padding > size)
                {
                    continue;
                }
                if (shelf.Height * 4 <= height * 5 && (fit < 0 || shelf.Height < _shelves[fit].Height))
                {
                    fit = i;
                }
                else if (loose < 0 || shelf.Height < _shelves[loose].Height)
                {
                    loose = i;
                }
            }
            if (fit < 0 && _bottom + height + Padding <= size && width + Padding <= size)
            {
                _shelves.Add(new Shelf(_bottom, height));
                _bottom += height + Padding;
                fit = _shelves.Count - 1;
            }
            var chosen = fit >= 0 ? fit : loose;
            if (chosen < 0)
            {
                x = y = 0;
                return false;
            }
            var target = _shelves[chosen];
            x = target.CursorX;
            y = target.Y;
            target.CursorX += width + Padding;
            return true;
        }

        private sealed class Shelf(int y, int height)
        {
            public int Y { get; } = y;

            public int Height { get; } = height;

            public int CursorX { get; set; }
        }
    }
}
