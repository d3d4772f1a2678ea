/*
 * Drives the windowed level editor with scripted taps, keys and drags, one game run per test, and
 * judges each run by its log, which must hold the script line and no exception. Cell and At turn
 * grid cells and window fractions into tap steps, and FromPalette reuses Cell's point as the end
 * of a drag. Within a run, each step relies on the mode, selection and open panels left by the
 * steps before it, so their order matters. The tap points are fixed fractions of the default
 * window and miss their targets if the layout moves.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The level editor in the window (<c>--editor</c>): an L-shaped board painted cell by cell, play-tested in the game
/// and left from the pause menu, back in the editor with the tested board; the screenshots go to artifacts/screenshots.
/// </summary>
public sealed class EditorTests
{
    // The default window shows the 20 × 20 grid from 4.2 % to 95.8 % of its width and from 30.3 % to 81.8 % of its height.
    private static JsonObject Cell(int row, int column) => Step("tapAt", new JsonObject
    {
        ["x"] = Math.Round(0.042 + (column + 0.5) * 0.0458, 4),
        ["y"] = Math.Round(0.818 - (row + 0.5) * 0.02575, 4),
    });

    /// <summary>
    /// The L has 21 cells: rows 5 to 7 across columns 5 to 9, then rows 8 to 10 across columns 5
    /// and 6. Rows count up from the bottom of the grid while y grows downwards, so Cell(5, 5) taps
    /// x = 0.042 + 5.5 × 0.0458 = 0.2939 and y = 0.818 − 5.5 × 0.02575 = 0.6764.
    /// </summary>
    [SkippableFact]
    public void An_l_shaped_board_painted_in_the_editor_is_play_tested_and_the_pause_menu_brings_it_back()
    {
        Display.Require();
        (int, int)[] shape = [.. Enumerable.Range(5, 3).SelectMany(r => Enumerable.Range(5, 5).Select(c => (r, c))), (8, 5), (8, 6), (9, 5), (9, 6), (10, 5), (10, 6)];
        // The Until steps hold the script until a view has opened or closed, so the pause button
        // is tapped only once the play view is up and the last capture is taken after that view
        // has gone.
        var output = GameProcess.Script("editor", TimeSpan.FromSeconds(180), 6000, _ => ([
            Step("wait", 500),
            Capture("editor-1-new-level"),
            Step("tapAt", new JsonObject { ["x"] = 0.64, ["y"] = 0.95 }),
            .. shape.Select(c => Cell(c.Item1, c.Item2)),
            Step("wait", 20),
            Capture("editor-2-painted"),
            Step("tapAt", new JsonObject { ["x"] = 0.3253, ["y"] = 0.12 }),
            Until("GameplayView shown", 600),
            Step("wait", 120),
            Capture("editor-3-play-test"),
            Step("tap", "GameplayView/PauseButton"),
            Until("GamePause shown", 120),
            Step("wait", 60),
            Capture("editor-4-paused"),
            Step("tap", "GamePause/HomeButton"),
            Until("GameplayView hidden", 240),
            Step("wait", 60),
            Capture("editor-5-back-in-the-editor"),
        ], ["--editor"]));

        Assert.Contains("[--script] ", output);
        Assert.DoesNotContain("Exception", output);
        Assert.DoesNotContain("cannot be played", output);
    }

    private static JsonObject At(double x, double y) => Step("tapAt", new JsonObject { ["x"] = x, ["y"] = y });

    private static JsonObject Key(string key) => Step("key", key);

    [SkippableFact]
    public void The_slot_panel_edits_a_cost_cell_and_a_grinder_s_extenders_and_the_level_panel_takes_goals()
    {
        Display.Require();
        // Paints the lone cell (4, 8) and a block of rows 12 to 15 by columns 6 to 11. The cost
        // cell (14, 8) and the grinder (13, 7) both lie inside that block, so a change to the
        // ranges must keep them covered. Cell (4, 8) sits low in the grid and is opened again for
        // the capture of the panel above its slot.
        var output = GameProcess.Script("editor-panels", TimeSpan.FromSeconds(180), 6000, _ => ([
            Step("wait", 500),
            At(0.646, 0.95),
            Cell(4, 8),
            .. Enumerable.Range(12, 4).SelectMany(r => Enumerable.Range(6, 6).Select(c => Cell(r, c))),
            At(0.489, 0.95),
            Cell(14, 8),
            Key("Alpha2"),
            Step("wait", 20),
            Capture("editor-panels-1-cost-cell"),
            Cell(13, 7),
            Key("Alpha7"),
            Step("wait", 5),
            At(0.398, 0.6516),
            Step("wait", 5),
            At(0.398, 0.6516),
            Step("wait", 5),
            At(0.324, 0.699),
            Step("wait", 20),
            Capture("editor-panels-2-grinder-extenders"),
            At(0.324, 0.699),
            Key("Escape"),
            Cell(4, 8),
            Key("Alpha0"),
            Step("wait", 20),
            Capture("editor-panels-3-slot-panel-above"),
            Key("Escape"),
            At(0.635, 0.096),
            Step("wait", 10),
            At(0.0907, 0.2625),
            At(0.0907, 0.309),
            At(0.537, 0.263),
            Step("wait", 20),
            Capture("editor-panels-4-goal-list"),
            At(0.537, 0.360),
            Step("wait", 20),
            Capture("editor-panels-5-level-goals"),
        ], ["--editor"]));

        Assert.Contains("[--script] ", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>A shipped level with a group, given a key carrier, its glass box, a crate holding a block and a screwed box.</summary>
    private static string KindsLevel(string data)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedLevels.MainLevels, "level-59.json")))!;
        // This is the array inside the parsed level, not a copy, so the blocks added below are
        // written out with the level.
        var blocks = level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]!.AsArray();
        JsonNode Block(string shape, int x, int y, string colour, string activation = "None", int exits = 0, string activator = "None", JsonArray? screws = null, JsonArray? inside = null)
        {
            // Cloning the level's first block keeps the fields not set here in the form the level
            // uses. The clone also has no parent, which it needs because a JsonNode can belong to
            // only one tree.
            var block = blocks[0]!.DeepClone();
            block["ShapeType"] = shape;
            block["TilePosition"] = new JsonObject { ["x"] = x, ["y"] = y };
            block["Colors"] = new JsonArray(colour);
            block["ActivatorType"] = activator;
            block["EditorId"] = 0;
            block["ExitActivationData"]!["ActivationType"] = activation;
            block["ExitActivationData"]!["ExitsRequired"] = exits;
            block["ExitActivationData"]!["ScrewColor"] = screws ?? [];
            block["ConnectionData"]!["ConnectedBlocks"] = inside ?? [];
            return block;
        }
        // Block takes x before y, whereas Cell takes the row before the column.
        blocks.Add(Block("Square_1x1", 0, 0, "Yellow", activator: "Key"));
        blocks.Add(Block("Square_1x1", 1, 0, "Blue", "KeyedBlockExit", 1));
        // The yellow block goes into the crate's ConnectedBlocks, at the crate's own tile, and is
        // not an entry of the level's block list.
        blocks.Add(Block("Square_2x2", 2, 0, "Red", "BreakOnExit", 1, inside: [Block("Square_1x1", 2, 0, "Yellow")]));
        // The box requires four exits and lists four screw colours, so change the two together.
        blocks.Add(Block("Rectangle_4x1", 0, 3, "Blue", "ScrewedBlockExit", 4, screws: ["Orange", "Green", "Pink", "Purple"]));
        var file = Path.Combine(data, "kinds.json");
        File.WriteAllText(file, level.ToJsonString());
        return file;
    }

    [SkippableFact]
    public void Blocks_of_several_kinds_are_placed_from_the_palette_and_the_panel_opens_on_a_group_a_child_and_a_screwed_box()
    {
        Display.Require();
        // KindsLevel(data) runs while the arguments are being built, so the level file exists
        // before the game is started on it.
        var output = GameProcess.Script("editor-blocks", TimeSpan.FromSeconds(180), 6000, data => ([
            Step("wait", 500),
            Capture("editor-blocks-1-kinds"),
            FromPalette(2, 1),
            FromPalette(2, 4),
            FromPalette(3, 4),
            Step("wait", 20),
            Capture("editor-blocks-2-placed-and-boxed"),
            Cell(3, 2),
            Step("wait", 20),
            Capture("editor-blocks-3-group-panel"),
            At(0.21, 0.375),
            Step("wait", 20),
            Capture("editor-blocks-4-child-marked"),
            At(0.92, 0.035),
            Step("wait", 5),
            Cell(4, 1),
            Step("wait", 20),
            Capture("editor-blocks-5-screwed-box"),
        ], ["--editor", KindsLevel(data)]));

        Assert.Contains("[--script] ", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>The palette's first shape (a single cell) dragged onto a grid cell.</summary>
    private static JsonObject FromPalette(int row, int column) =>
        Step("drag", new JsonObject { ["from"] = new JsonObject { ["x"] = 0.355, ["y"] = 0.948 }, ["to"] = Cell(row, column)["tapAt"]!.DeepClone() });
}
