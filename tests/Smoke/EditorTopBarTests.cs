using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The editor's top bar, info row and block palette at two window sizes, and Check's verdict naming a block that cannot leave.</summary>
public sealed class EditorTopBarTests
{
    private static JsonObject At(double x, double y) => Step("tapAt", new JsonObject { ["x"] = x, ["y"] = y });

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(900, 1000)]
    public void The_top_bar_and_palette_fit_and_check_names_a_block_with_no_gate(int width, int height)
    {
        Display.Require();
        var output = GameProcess.Script($"editor-top-bar-{width}x{height}", TimeSpan.FromSeconds(180), 3000, data =>
        {
            // The sample level with its blue block made green: no gate is green.
            var level = Path.Combine(data, "green.json");
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Samples", "play-test.json"));
            File.WriteAllText(level, text.Replace("\"Colors\": [\"Blue\"]", "\"Colors\": [\"Green\"]", StringComparison.Ordinal));
            // Check and the blocks mode at the start size, then the window takes the size under test.
            return ([
                Step("wait", 300),
                At(0.4406, 0.12),
                Step("wait", 240),
                At(0.5, 0.177),
                Step("wait", 30),
                Step("resize", new JsonObject { ["width"] = width, ["height"] = height }),
                Step("wait", 60),
                Capture($"editor-top-bar-{width}x{height}"),
            ], ["--editor", level]);
        }, windowSize: (width, height));

        Assert.DoesNotContain("Exception", output);
    }
}
