/*
 * Checks the left offset and width that PortraitFrame.Fit returns: the full width up to three by
 * four, beyond that a centred column three quarters as wide as the window is high.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class PortraitFrameTests
{
    /// <summary>
    /// For 540 by 700 the column is 700 * 3 / 4 = 525 and the offset (540 - 525) / 2 = 7.5, cut to
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(360, 1000, 0, 360)]
    [InlineData(750, 1000, 0, 750)]
    [InlineData(540, 700, 7, 525)]
    [InlineData(900, 700, 187, 525)]
    [InlineData(1920, 1080, 555, 810)]
    public void A_window_wider_than_three_by_four_shows_the_game_in_a_centred_column(int width, int height, int x, int columnWidth)
    {
        Assert.Equal((x, columnWidth), PortraitFrame.Fit(width, height));
    }
}
