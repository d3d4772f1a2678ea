namespace Engine.Hosting;

/// <summary>
/// Where the portrait game stands in a window: the whole window while it is no wider than 3:4, else a 3:4 column in
/// the middle with plain margins beside it (a landscape or square window).
/// </summary>
public static class PortraitFrame
{
    /// <summary>The widest shape the game lays itself out for, width over height.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>The left edge and width of the game's column in a window of the given size, in pixels.</summary>
    public static (int X, int Width) Fit(int windowWidth, int windowHeight)
    {
        var widest = (int)MathF.Round(windowHeight * WidestAspect);
        if (windowWidth <= widest || widest < 1)
        {
            return (0, windowWidth);
        }
        return ((windowWidth - widest) / 2, widest);
    }
}
