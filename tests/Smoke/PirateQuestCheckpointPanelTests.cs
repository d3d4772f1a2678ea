using System.Text.Json.Nodes;
using Tintora.DevScenes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The checkpoint panel over the quest screen (<c>--scene pq-crowd</c>) in its first second: the won hop onto the
/// checkpoint leaves rivals falling into the sea, and the panel lifts the crowd off the map while they are in flight.
/// </summary>
public sealed class PirateQuestCheckpointPanelTests
{
    private const int FirstCapture = 150;
    private const int LastCapture = 420;
    private const int Every = 6;

    private static string Name(int frame) => $"pq-checkpoint-panel-{frame:D3}";

    [SkippableFact]
    public void No_fall_or_splash_of_the_hop_draws_over_the_panel_s_overlay()
    {
        Display.Require();
        var at = PirateQuestCrowdScene.ButtonFraction(3);
        var script = new List<JsonObject>
        {
            Step("wait", 90),
            Capture("pq-checkpoint-panel-before"),
            Step("tapAt", new JsonObject { ["x"] = at.X, ["y"] = at.Y }),
            Step("wait", FirstCapture),
        };
        for (var frame = FirstCapture; frame <= LastCapture; frame += Every)
        {
            script.Add(Capture(Name(frame)));
            script.Add(Step("wait", Every));
        }
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "3" };

        var output = GameProcess.Script("pq-checkpoint-panel", TimeSpan.FromSeconds(300), 90 + LastCapture + 60, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", 0));
            return ([.. script], ["--scene", "pq-crowd"]);
        }, environment);

        Assert.Contains("[pq-crowd] checkpoint at streak ", output);
        var before = TopLuma(Png.Read(GameProcess.CapturePath("pq-checkpoint-panel-before.png")));
        var frames = Enumerable.Range(0, (LastCapture - FirstCapture) / Every + 1).Select(i => FirstCapture + i * Every).ToList();
        var shots = frames.ToDictionary(f => f, f => Png.Read(GameProcess.CapturePath(Name(f) + ".png")));
        // The overlay's first frame: the map under the HUD darkens at once.
        var opened = frames.First(f => TopLuma(shots[f]) < before * 0.8);
        Assert.True(opened > FirstCapture, "the panel opened before the first capture");
        foreach (var frame in frames.Where(f => f >= opened && f <= opened + CardShows))
        {
            // Over the overlay only the lifted stone with its crowd is light: one band of rows. A splash ring or a
            // falling rival lifted along shows as a light band of its own.
            var bands = LightBands(shots[frame]);
            Assert.True(bands.Count == 1 && bands[0].Bottom - bands[0].Top <= 220,
                $"{Name(frame)} ({frame - opened} frames after the panel opened) shows light bands {string.Join(", ", bands)} over the overlay");
        }
    }

    /// <summary>Frames after the tap from which the card stands shown and the crowd on the lifted stone dances.</summary>
    private const int DanceFrom = 330;

    private const int DanceTo = 630;

    [SkippableTheory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(540, 960, 1, 1)]
    [InlineData(1080, 1350, 0, 1)]
    [InlineData(1125, 2436, 0, 1)]
    [InlineData(1125, 2436, 1, 10)]
    [InlineData(1280, 720, 1, 1)]
    public void The_dancing_crowd_stays_between_the_card_s_texts_and_its_reward(int width, int height, int theme, int language)
    {
        Display.Require();
        var name = $"pq-checkpoint-dance-{width}x{height}-{theme}{language}";
        var at = PirateQuestCrowdScene.ButtonFraction(3);
        var script = new List<JsonObject>
        {
            Step("resize", new JsonObject { ["width"] = width, ["height"] = height }),
            Step("wait", 90),
            Step("tapAt", new JsonObject { ["x"] = at.X, ["y"] = at.Y }),
            Step("wait", DanceFrom),
        };
        for (var frame = DanceFrom; frame <= DanceTo; frame += Every)
        {
            script.Add(Capture($"{name}-{frame:D3}"));
            script.Add(Step("wait", Every));
        }
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "3" };

        var output = GameProcess.Script(name, TimeSpan.FromSeconds(300), 90 + DanceTo + 240, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language));
            return ([.. script], ["--scene", "pq-crowd"]);
        }, environment, (width, height));

        Assert.Contains("[pq-crowd] checkpoint at streak ", output);
        // Canvas units to window pixels: the canvas expands from 1080x1920 in the game's column (the whole window
        // unless it is wider than 3:4).
        var (left, column) = Engine.Hosting.PortraitFrame.Fit(width, height);
        var k = Math.Min(column / 1080.0, height / 1920.0);
        for (var frame = DanceFrom; frame <= DanceTo; frame += Every)
        {
            var png = Png.Read(GameProcess.CapturePath($"{name}-{frame:D3}.png"));
            // The top bar under the veil ends in its rim, a grey line across the column; the card starts below it.
            var bar = BarBottom(png, left, column);
            Assert.True(bar > 0, $"{name}-{frame}: no top bar found");
            // Under the bar and above the buttons the card shows, in rows apart: the white title and sub-line, the
            // colourful crowd on its stone, the reward card. An avatar across a text or the reward joins their bands,
            // and a title over the bar joins the bar's own light texts.
            var bands = Bands(png, Math.Min(bar + 1, (int)(300 * k)), (int)(png.Height * 0.75), (int)Math.Max(6, 10 * k));
            var crowd = bands.FindIndex(b => b.Saturated >= 20);
            var shown = string.Join(", ", bands);
            Assert.True(bands.Count > 0 && bands[0].Top > bar, $"{name}-{frame}: the title reaches the top bar ending at row {bar}: {shown}");
            Assert.True(crowd >= 1, $"{name}-{frame}: no text band above the crowd: {shown}");
            Assert.True(bands[crowd - 1].Bottom - bands[0].Top >= 180 * k,
                $"{name}-{frame}: the title and sub-line are not both above the crowd: {shown}");
            Assert.True(crowd < bands.Count - 1, $"{name}-{frame}: the reward is not apart below the crowd: {shown}");
        }
    }

    /// <summary>The last row in the upper third where a third of the column is the bar rim's grey under the veil; -1 for none.</summary>
    private static int BarBottom(Png png, int left, int column)
    {
        var last = -1;
        for (var y = 0; y < png.Height / 3; y++)
        {
            var grey = 0;
            for (var x = left; x < left + column; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                grey += Math.Abs(r - g) <= 10 && Math.Abs(g - b) <= 10 && r is >= 40 and <= 90 ? 1 : 0;
            }
            if (grey * 3 >= column)
            {
                last = y;
            }
        }
        return last;
    }

    /// <summary>Runs of rows with light or vivid pixels over the dark veil, joined over gaps under <paramref name="gap"/> rows.</summary>
    private static List<(int Top, int Bottom, int Saturated)> Bands(Png png, int from, int to, int gap)
    {
        var bands = new List<(int Top, int Bottom, int Saturated)>();
        for (var y = from; y < to; y++)
        {
            var lit = 0;
            var vivid = 0;
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                var saturated = Png.IsSaturated(r, g, b) && Math.Max(r, Math.Max(g, b)) > 150;
                vivid += saturated ? 1 : 0;
                lit += saturated || Png.IsLight(r, g, b) ? 1 : 0;
            }
            if (lit < 4)
            {
                continue;
            }
            if (bands.Count > 0 && y - bands[^1].Bottom < gap)
            {
                bands[^1] = (bands[^1].Top, y, bands[^1].Saturated + vivid);
            }
            else
            {
                bands.Add((y, y, vivid));
            }
        }
        return bands;
    }

    /// <summary>Frames from the overlay's first frame before the card's title and buttons fade in.</summary>
    private const int CardShows = 42;

    private static double TopLuma(Png png)
    {
        double sum = 0;
        var n = 0;
        for (var y = 160; y < 300; y += 10)
        {
            for (var x = 0; x < png.Width; x += 10)
            {
                sum += png.Luma(x, y);
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>Runs of rows between the HUD and the scene's buttons with light pixels, joined over gaps under 12 rows.</summary>
    private static List<(int Top, int Bottom)> LightBands(Png png)
    {
        var bands = new List<(int Top, int Bottom)>();
        for (var y = 150; y < 870; y++)
        {
            var light = 0;
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                light += r > 170 && g > 170 && b > 170 ? 1 : 0;
            }
            if (light < 4)
            {
                continue;
            }
            if (bands.Count > 0 && y - bands[^1].Bottom < 12)
            {
                bands[^1] = (bands[^1].Top, y);
            }
            else
            {
                bands.Add((y, y));
            }
        }
        return bands;
    }
}
