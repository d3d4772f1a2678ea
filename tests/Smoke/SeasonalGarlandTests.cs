using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The month's garland on a popup under a popup in the window: the life-loss popup over a level, then the lives popup
/// over it, in December and in October (development clock). Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class SeasonalGarlandTests
{
    private static readonly (string Name, string Clock)[] Months = [("december", "2026-12-10T13:00:00Z"), ("october", "2026-10-10T13:00:00Z")];

    private static string Shot(string month, string what) => $"garland-{month}-{what}";

    [SkippableFact]
    public void The_garland_of_a_popup_lies_in_its_frame_and_under_the_popup_over_it()
    {
        Display.Require();
        foreach (var (name, clock) in Months)
        {
            GameProcess.Script("garland-" + name, TimeSpan.FromSeconds(300), 3000, data =>
            {
                var (level, _) = DataFolder.StuckLevel(data);
                return ([
                    Until("GameplayView shown", 600),
                    Step("wait", 120),
                    .. OpenLeaveLevelPopup(),
                    Step("wait", 20),
                    Capture(Shot(name, "alone")),
                    Step("tap", "LifeDeduction/LivesPanel"),
                    Until("LivesPopup shown", 120),
                    Step("wait", 60),
                    Capture(Shot(name, "under")),
                    Until("LifeDeduction shown", 1),
                ], ["--level", level]);
            }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = clock });
        }
        Png Read(string month, string what) => Png.Read(GameProcess.CapturePath(Shot(month, what) + ".png"));
        var (decemberAlone, octoberAlone) = (Read("december", "alone"), Read("october", "alone"));
        var (decemberUnder, octoberUnder) = (Read("december", "under"), Read("october", "under"));

        // The two months' garlands differ in every bead and cord: where the captures differ is where the garlands are.
        var garland = Differing(decemberAlone, octoberAlone, 60);
        Assert.True(garland.Count > 500, $"no garland on the life-loss popup ({garland.Count} pixels differ between the months)");
        var frame = RimBounds(decemberAlone);
        var outside = garland.Where(p => p.X < frame.Left || p.X > frame.Right || p.Y < frame.Top || p.Y > frame.Bottom).ToList();
        Assert.True(outside.Count == 0,
            $"{outside.Count} garland pixels outside the popup's frame {frame}, e.g. {string.Join(" ", outside.Take(5))}");

        // Neither popup's garland reaches above the popups, over the HUD. Under the lives popup the life-loss popup's
        // garland is drawn under it: none of its pixels shows over the upper popup (whose own garland lies elsewhere).
        var shown = Differing(decemberUnder, octoberUnder, 30);
        var overHud = shown.Where(p => p.Y < frame.Top).ToList();
        Assert.True(overHud.Count == 0,
            $"{overHud.Count} garland pixels above the popups, over the HUD or the screen behind, e.g. {string.Join(" ", overHud.Take(5))}");
        var over = garland.Intersect(shown).ToList();
        Assert.True(over.Count == 0, $"{over.Count} pixels of the lower popup's garland show over the lives popup, e.g. {string.Join(" ", over.Take(5))}");
    }

    private static HashSet<(int X, int Y)> Differing(Png a, Png b, int threshold)
    {
        var set = new HashSet<(int X, int Y)>();
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > threshold)
                {
                    set.Add((x, y));
                }
            }
        }
        return set;
    }

    /// <summary>The outer edges of the life-loss popup's red rim (the only pixels of that colour on the screen).</summary>
    private static (int Left, int Top, int Right, int Bottom) RimBounds(Png png)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (Math.Abs(r - 240) <= 12 && Math.Abs(g - 86) <= 12 && Math.Abs(b - 106) <= 12)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }
        Assert.True(right > left && bottom > top, "the life-loss popup's rim is not on the screen");
        return (left, top, right, bottom);
    }
}
