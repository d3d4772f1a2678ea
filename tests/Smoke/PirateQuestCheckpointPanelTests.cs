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
