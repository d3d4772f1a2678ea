using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// Pages of RGBA pixels packed in shelves: glyphs, icons and generated shapes share them so that most of the UI draws
/// from one texture. Page 0 starts with a white square that solid shapes sample. The atlas keeps to a budget of pages:
/// once it is reached, a picture that fits nowhere goes to the page drawn least lately, cleared for it, provided
/// nothing drew from that page in this frame or the last (the screens it served are closed); only when every page is
/// in use does a page more come, and pages above the budget are dropped between frames once nothing draws from them.
/// The caches that placed pictures on a cleared or dropped page hear of it (<see cref="PageCleared"/>) and forget
/// them. Should even three times the budget be in use at once, the atlas asks to be cleared; the owner does that between
/// frames and bumps <see cref="Generation"/> so caches start over.
/// </summary>
public sealed class TextureAtlas
{
    private const int Padding = 1;
    private static readonly byte[] ClearWhite = [255, 255, 255, 0];
    private readonly List<Page> _pages = [];
    private int _pageSerial;

    public TextureAtlas(int pageSize = 1024, int pageBudget = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageBudget, 1);
        PageSize = pageSize;
        PageBudget = pageBudget;
        Reset();
    }

    /// <summary>
    /// Frames a page above the budget stays unused before it is dropped: while something passes (an opening screen)
    /// the idle pages are cleared for its next pictures instead of being made anew every few frames.
    /// </summary>
    public const int FramesBeforeDrop = 120;

    public int PageSize { get; }

    /// <summary>Pages kept at most while any of them can be reused.</summary>
    public int PageBudget { get; }

    /// <summary>Bumped by <see cref="Reset"/>; anything holding regions compares it.</summary>
    public int Generation { get; private set; }

    /// <summary>Counts the pages cleared for reuse or dropped; a page's <see cref="UiTexture.ClearedAt"/> takes its value.</summary>
    public int Reuses { get; private set; }

    /// <summary>The frame draw lists are being built for, advanced by <see cref="BeginFrame"/>.</summary>
    public long Frame { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>True once three times the budget of pages is in use at once; cleared by <see cref="Reset"/>.</summary>
    public bool WantsReset => _pages.Count > PageBudget * 3;

    /// <summary>A page's pictures are gone (the page was cleared for others or dropped): regions on it are stale.</summary>
    public event Action<UiTexture>? PageCleared;

    /// <summary>The texture coordinate of a white texel, for untextured shapes.</summary>
    public Vector2 WhiteUv { get; private set; }

    public UiTexture WhitePage => _pages[0].Texture;

    /// <summary>
    /// Between frames: advances the frame and drops the pages above the budget that nothing drew from in the last
    /// <see cref="FramesBeforeDrop"/> frames, emptiest and least lately drawn first. Returns how many were dropped.
    /// </summary>
    public int BeginFrame()
    {
        Frame++;
        var dropped = 0;
        while (_pages.Count > PageBudget && Idlest(FramesBeforeDrop) is { } page)
        {
            _pages.Remove(page);
            page.Texture.Retired = true;
            Forget(page);
            dropped++;
            Engine.Logging.Log.Debug($"[TextureAtlas] Dropped {page.Texture.Name}, unused: {_pages.Count} pages.");
        }
        return dropped;
    }

    /// <summary>Notes that geometry sampling <paramref name="texture"/> is drawn in this frame.</summary>
    public void MarkDrawn(UiTexture texture) => texture.LastDrawn = Frame;

    public void Reset()
    {
        foreach (var page in _pages)
        {
            page.Texture.Retired = true;
        }
        _pages.Clear();
        _pageSerial = 0;
        Generation++;
        var first = AddPage();
        // A 4x4 white square, sampled at its centre so filtering never reaches its edge.
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        first.Texture.Blit(0, 0, 4, 4, white);
        first.Regions++;
        first.ShelfY = 0;
        first.CursorX = 4 + Padding;
        first.ShelfHeight = 4;
        WhiteUv = new Vector2(2f / PageSize, 2f / PageSize);
    }

    /// <summary>
    /// Places a rectangle of pixels and copies them in. One larger than a page gets a page of its own. Pictures made
    /// for something in motion (<paramref name="passing"/>) share pages of their own, which fall idle once it rests.
    /// </summary>
    public AtlasRegion Add(int width, int height, ReadOnlySpan<byte> rgba, bool passing = false)
    {
        var region = Allocate(width, height, passing);
        if (width > 0 && height > 0)
        {
            region.Page.Blit(region.X, region.Y, width, height, rgba);
        }
        return region;
    }

    public AtlasRegion Allocate(int width, int height, bool passing = false)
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
            if (page.Passing == passing && page.TryPlace(width, height, PageSize, out var x, out var y))
            {
                return Placed(page, x, y, width, height);
            }
        }
        var fresh = _pages.Count >= PageBudget && Idlest() is { } idle ? Clear(idle) : AddPage();
        fresh.Passing = passing;
        fresh.TryPlace(width, height, PageSize, out var fx, out var fy);
        return Placed(fresh, fx, fy, width, height);
    }

    private AtlasRegion Placed(Page page, int x, int y, int width, int height)
    {
        page.Regions++;
        // Placed for geometry being built now: this frame draws from the page.
        page.Texture.LastDrawn = Frame;
        return new AtlasRegion(page.Texture, x, y, width, height);
    }

    /// <summary>
    /// The page to give up: not the white square's, drawn in none of the last <paramref name="idleFrames"/> frames
    /// (this one counted); the emptiest first, then the one drawn least lately. Null when every page is in use.
    /// </summary>
    private Page? Idlest(int idleFrames = 2)
    {
        Page? idlest = null;
        for (var i = 1; i < _pages.Count; i++)
        {
            var page = _pages[i];
            if (page.Texture.LastDrawn > Frame - idleFrames)
            {
                continue;
            }
            if (idlest is null || page.Regions < idlest.Regions
                || (page.Regions == idlest.Regions && page.Texture.LastDrawn < idlest.Texture.LastDrawn))
            {
                idlest = page;
            }
        }
        return idlest;
    }

    private Page Clear(Page page)
    {
        Engine.Logging.Log.Debug($"[TextureAtlas] Cleared {page.Texture.Name} (last drawn {Frame - page.Texture.LastDrawn} frames ago) for new pictures.");
        page.Texture.Fill(ClearWhite);
        page.ShelfY = page.ShelfHeight = page.CursorX = 0;
        page.Regions = 0;
        Forget(page);
        return page;
    }

    private void Forget(Page page)
    {
        Reuses++;
        page.Texture.ClearedAt = Reuses;
        PageCleared?.Invoke(page.Texture);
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
        var page = new Page(new UiTexture(PageSize, PageSize, $"ui-atlas-{Generation}-{_pageSerial++}", clearWhite, releasesPixels: true));
        page.Texture.LastDrawn = Frame;
        _pages.Add(page);
        return page;
    }

    private sealed class Page(UiTexture texture)
    {
        public UiTexture Texture { get; } = texture;

        public int ShelfY { get; set; }

        public int ShelfHeight { get; set; }

        public int CursorX { get; set; }

        /// <summary>Whether the page holds pictures of things in motion.</summary>
        public bool Passing { get; set; }

        /// <summary>Pictures placed since the page was made or cleared.</summary>
        public int Regions { get; set; }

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
