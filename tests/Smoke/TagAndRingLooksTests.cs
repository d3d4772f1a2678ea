using System.Text.Json.Nodes;
using Xunit.Abstractions;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>An offer tag's swell and tilt and the processing ring's turn, measured on the window's pictures, in both themes.</summary>
public sealed class TagAndRingLooksTests(ITestOutputHelper output)
{
    /// <summary>Around the "Popular" ribbon of the three-hour lives card once two flicks have brought the lives up (pixels).</summary>
    private static readonly Region TagRegion = new(270, 330, 450, 440);

    /// <summary>Around the processing card's ring (pixels).</summary>
    private static readonly Region RingRegion = new(200, 380, 340, 520);

    /// <summary>The ring's captures, five frames apart (a capture and four waits): a full second.</summary>
    private const int RingCaptures = 13;

    private sealed record Region(int X0, int Y0, int X1, int Y1);

    /// <summary>What a region holds of the pixels <c>match</c> takes: their box, the rise of their top edge from its left to its right quarter, and their mean angle about the region's centre (degrees, clockwise on screen).</summary>
    private sealed record Shape(int X0, int Y0, int X1, int Y1, int Rise, double Angle)
    {
        public int Width => X1 - X0;
    }

    private static bool TagRed(Raylib_cs.Color c) => c.R > 200 && c.G < 110 && c.B < 120;

    private static bool RingBlue(Raylib_cs.Color c) => c.B > 170 && c.R < 110 && c.G > 80 && c.G < 150;

    private static Shape Measure(string name, Region region, Func<Raylib_cs.Color, bool> match)
    {
        var path = GameProcess.CapturePath(name + ".png");
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} could not be read.");
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
            double sx = 0, sy = 0, cx = (region.X0 + region.X1) / 2.0, cy = (region.Y0 + region.Y1) / 2.0;
            for (var y = region.Y0; y < region.Y1; y++)
            {
                for (var x = region.X0; x < region.X1; x++)
                {
                    if (match(Raylib_cs.Raylib.GetImageColor(image, x, y)))
                    {
                        (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                        sx += x - cx;
                        sy += y - cy;
                    }
                }
            }
            Assert.True(x1 >= 0, $"{path} shows nothing of it in {region}.");
            int Top(int x) => Enumerable.Range(region.Y0, region.Y1 - region.Y0).FirstOrDefault(y => match(Raylib_cs.Raylib.GetImageColor(image, x, y)), region.Y1);
            var quarter = (x1 - x0) / 4;
            return new Shape(x0, y0, x1, y1, Top(x0 + quarter) - Top(x1 - quarter), Math.Atan2(sy, sx) * 180 / Math.PI);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void A_shop_tag_swells_then_tilts_and_settles_back(string look, int theme)
    {
        Display.Require();
        var prefix = "tag-" + look;
        // The lives section's tags take turns 2.2 s apart from the shop's showing; the second card's plays about here.
        JsonObject[] script =
        [
            Until("Shop shown"),
            StoreTests.Drag(0.85, 0.25), StoreTests.Drag(0.85, 0.25),
            Step("wait", 204), Capture(prefix + "-1-swell"),
            Step("wait", 9), Capture(prefix + "-2-tilt"),
            Step("wait", 40), Capture(prefix + "-3-rest"),
        ];
        var log = GameProcess.Script(prefix, TimeSpan.FromSeconds(240), 3000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_SHOP"] = "1" });
        Assert.Contains($"[--script] {script.Length} steps of", log);

        var swell = Measure(prefix + "-1-swell", TagRegion, TagRed);
        var tilt = Measure(prefix + "-2-tilt", TagRegion, TagRed);
        var rest = Measure(prefix + "-3-rest", TagRegion, TagRed);
        output.WriteLine($"swell {swell}\ntilt {tilt}\nrest {rest}");

        Assert.True(swell.Width >= rest.Width + 10, $"the tag is drawn {swell.Width} px wide mid-swell, {rest.Width} px at rest");
        Assert.True(Math.Abs(swell.Width - tilt.Width) >= 10, $"the tag is drawn {swell.Width} px wide, then {tilt.Width} px");
        Assert.True(Math.Abs(tilt.Rise - rest.Rise) >= 3, $"the tag's top edge rises {tilt.Rise} px mid-tilt, {rest.Rise} px at rest");
        Assert.True(Math.Abs(rest.Rise) <= 1, $"the tag at rest leans {rest.Rise} px");
    }

    [SkippableTheory]
    [InlineData("light", "")]
    [InlineData("dark", "Dark")]
    public void The_processing_ring_turns_clockwise_a_turn_a_second_fast_then_slow_each_loop(string look, string theme)
    {
        Display.Require();
        var name = "ring-" + look;
        // A script steps the scene a sixtieth of a second a frame, so the captures fall at the same moments on any machine.
        JsonObject[] script =
        [
            Step("wait", 100),
            .. Enumerable.Range(0, RingCaptures).SelectMany(i => new[] { Capture($"{name}-{i:00}"), Step("wait", 4) }),
        ];
        GameProcess.Script(name, TimeSpan.FromSeconds(120), 400, _ => (script, ["--scene", "views-test"]),
            new Dictionary<string, string> { ["TINTORA_VIEWS_SHOW"] = "ProcessingView", ["TINTORA_VIEWS_LOOK"] = theme });

        var angles = Enumerable.Range(0, RingCaptures).Select(i => Measure($"{name}-{i:00}", RingRegion, RingBlue).Angle).ToArray();
        var steps = angles.Zip(angles.Skip(1), (a, b) => ((b - a) % 360 + 360) % 360).ToArray();
        output.WriteLine("turns per twelfth of a second: " + string.Join(", ", steps.Select(s => s.ToString("0"))));

        Assert.All(steps, s => Assert.InRange(s, 1, 120));
        Assert.InRange(steps.Sum(), 345, 375);
        // Eased out each loop: a loop starts fast and ends slow, where a steady turn would move alike every step.
        Assert.True(steps.Max() > 4 * steps.Min(), "steps of " + string.Join(", ", steps.Select(s => s.ToString("0"))));
    }
}
