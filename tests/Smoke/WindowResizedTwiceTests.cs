using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The game resized twice while it runs (taller, then shorter than it started) lays out as after one resize: home's map
/// stands on the player's level, and a level's booster bar sits under the board, above the banner.
/// </summary>
public sealed class WindowResizedTwiceTests
{
    private const int Width = 540;
    private const int Height = 700;

    private static JsonObject[] ResizeTwice(int wait) =>
    [
        Step("resize", new JsonObject { ["width"] = 360, ["height"] = 1000 }),
        Step("wait", wait),
        Step("resize", new JsonObject { ["width"] = Width, ["height"] = Height }),
        Step("wait", wait),
    ];

    [SkippableFact]
    public void Home_stands_on_level_one_with_no_arrow_back_to_it()
    {
        Display.Require();
        JsonObject[] steps = [Until("GameMenu shown"), .. ResizeTwice(120), Capture("resized-twice-home")];
        GameProcess.Script("resized-twice-home", TimeSpan.FromSeconds(120), 3000, _ => (steps, []), windowSize: (Width, Height));

        var png = Png.Read(GameProcess.CapturePath("resized-twice-home.png"));
        // The player's level is the one orange node; the arrow back to it is orange too, at the map's right edge.
        var node = Count(png, IsOrange, (int)(png.Width * 0.28), (int)(png.Width * 0.72), (int)(png.Height * 0.17), (int)(png.Height * 0.7));
        var arrow = Count(png, IsOrange, (int)(png.Width * 0.78), png.Width, (int)(png.Height * 0.5), (int)(png.Height * 0.78));
        Assert.True(node > 800, $"level 1's node is not on the map ({node} orange pixels)");
        Assert.True(arrow == 0, $"the arrow back to the player's level shows ({arrow} orange pixels)");
    }

    [SkippableFact]
    public void A_levels_booster_bar_stays_under_the_board_and_over_the_banner()
    {
        Display.Require();
        JsonObject[] steps = [Until("GameplayView shown", 600), .. ResizeTwice(300), Capture("resized-twice-level-5")];
        GameProcess.Script("resized-twice-level", TimeSpan.FromSeconds(120), 3000,
            _ => (steps, ["--level", Path.Combine("content", "Levels", "Main", "level-05.json")]), windowSize: (Width, Height));

        var png = Png.Read(GameProcess.CapturePath("resized-twice-level-5.png"));
        var bannerTop = BannerTop(png);
        var (x0, x1) = ((int)(png.Width * 0.2), (int)(png.Width * 0.8));
        // The board's blocks and gates are strong reds and blues; the locked buttons' locks are gold.
        var boardBottom = LowestRow(png, IsBoard, x0, x1, 0, bannerTop);
        var locks = Rows(png, IsGold, x0, x1, (int)(png.Height * 0.25), png.Height).ToList();
        Assert.True(locks.Count > 100, $"no locked booster buttons drawn ({locks.Count} gold pixels)");
        Assert.True(locks.Min() > boardBottom, $"the booster bar reaches up to row {locks.Min()}, over the board ending at row {boardBottom}");
        Assert.True(locks.Max() < bannerTop, $"the booster bar reaches down to row {locks.Max()}, under the banner's top at row {bannerTop}");
    }

    private static bool IsOrange(byte r, byte g, byte b) => r > 230 && g is > 120 and < 205 && b < 90;

    private static bool IsGold(byte r, byte g, byte b) => r > 200 && g is > 150 and < 225 && b < 100;

    private static bool IsBoard(byte r, byte g, byte b) => (r > 200 && g < 110 && b < 130) || (b > 200 && r < 90 && g < 150);

    private static IEnumerable<int> Rows(Png png, Func<byte, byte, byte, bool> test, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (test(r, g, b))
                {
                    yield return y;
                }
            }
        }
    }

    private static int Count(Png png, Func<byte, byte, byte, bool> test, int x0, int x1, int y0, int y1) => Rows(png, test, x0, x1, y0, y1).Count();

    private static int LowestRow(Png png, Func<byte, byte, byte, bool> test, int x0, int x1, int y0, int y1) =>
        Rows(png, test, x0, x1, y0, y1).DefaultIfEmpty(-1).Max();

    /// <summary>The top row of the white banner across the foot of the window: the highest nearly all-white row in the lower part.</summary>
    private static int BannerTop(Png png)
    {
        bool White(int x, int y) => png.Pixel(x, y) is { R: > 245, G: > 245, B: > 245 };
        for (var y = (int)(png.Height * 0.6); y < png.Height; y++)
        {
            if (Enumerable.Range(0, png.Width).Count(x => White(x, y)) > png.Width * 0.8)
            {
                return y;
            }
        }
        return png.Height;
    }
}
