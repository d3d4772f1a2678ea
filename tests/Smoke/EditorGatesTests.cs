using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The editor's gates mode and grinders in the window: a board ringed with gates of several colours and widths, a
/// gate's panel, and a grinder with extenders dragged to another cell; the screenshots go to artifacts/screenshots.
/// </summary>
public sealed class EditorGatesTests
{
    // The default window shows the 20 × 20 grid from 4.2 % to 95.8 % of its width and from 30.3 % to 81.8 % of its height.
    private const double Left = 0.042, Bottom = 0.818, Column = 0.0458, Row = 0.02575;

    private const double ModeRow = 0.205, GridButton = 0.18, GatesButton = 0.82;

    /// <summary>Colour <paramref name="index"/> of the palette (the game colours in order).</summary>
    private static JsonObject Colour(int index) => At((42 + 46 * index) / 540.0, 0.878);

    private static JsonObject At(double x, double y) => Step("tapAt", new JsonObject { ["x"] = Math.Round(x, 4), ["y"] = Math.Round(y, 4) });

    private static JsonObject Cell(int row, int column) => At(Left + (column + 0.5) * Column, Bottom - (row + 0.5) * Row);

    /// <summary>The edge below cell (x, y).</summary>
    private static JsonObject HorizontalEdge(int x, int y) => At(Left + (x + 0.5) * Column, Bottom - y * Row);

    /// <summary>The edge left of cell (x, y).</summary>
    private static JsonObject VerticalEdge(int x, int y) => At(Left + x * Column, Bottom - (y + 0.5) * Row);

    private static JsonObject Point(double x, double y) => new() { ["x"] = Math.Round(x, 4), ["y"] = Math.Round(y, 4) };

    private static JsonObject DragCell((int Row, int Column) from, (int Row, int Column) to) => Step("drag", new JsonObject
    {
        ["from"] = Point(Left + (from.Column + 0.5) * Column, Bottom - (from.Row + 0.5) * Row),
        ["to"] = Point(Left + (to.Column + 0.5) * Column, Bottom - (to.Row + 0.5) * Row),
    });

    [SkippableFact]
    public void A_board_ringed_with_gates_of_several_colours_and_widths_and_a_grinder_dragged_with_its_extenders()
    {
        Display.Require();
        var board = Enumerable.Range(6, 6).SelectMany(r => Enumerable.Range(5, 8).Select(c => (r, c)));
        var output = GameProcess.Script("editor-gates", TimeSpan.FromSeconds(180), 6000, _ => ([
            Step("wait", 500),
            At(0.64, 0.95),
            .. board.Select(c => Cell(c.r, c.c)),
            Cell(11, 6),
            Step("key", "Alpha7"),
            Step("wait", 5),
            At(0.398, 0.6516),
            Step("wait", 5),
            At(0.398, 0.6516),
            Step("wait", 5),
            Step("key", "Escape"),
            At(GatesButton, ModeRow),
            Step("wait", 10),
            Colour(4), HorizontalEdge(6, 12), HorizontalEdge(7, 12), HorizontalEdge(8, 12),
            Colour(1), HorizontalEdge(10, 12), HorizontalEdge(11, 12),
            Colour(2), VerticalEdge(5, 7), VerticalEdge(5, 8), VerticalEdge(5, 9),
            Colour(6), VerticalEdge(13, 8), VerticalEdge(13, 9),
            Colour(3), HorizontalEdge(7, 6),
            Colour(8), HorizontalEdge(9, 6), HorizontalEdge(10, 6), HorizontalEdge(11, 6), HorizontalEdge(12, 6),
            Colour(0), VerticalEdge(13, 6),
            Step("wait", 40),
            Capture("editor-gates-1-ringed"),
            HorizontalEdge(10, 6),
            Step("wait", 20),
            Capture("editor-gates-2-gate-panel"),
            At(0.795, 0.315),
            Step("wait", 20),
            Capture("editor-gates-2b-opening-list"),
            At(0.74, 0.471),
            Step("wait", 10),
            At(0.602, 0.534),
            Step("wait", 5),
            At(0.602, 0.534),
            Step("wait", 20),
            Capture("editor-gates-2c-screw-gate"),
            At(0.878, 0.268),
            Step("wait", 10),
            At(GridButton, ModeRow),
            Step("wait", 10),
            Capture("editor-gates-3-grid-mode"),
            DragCell((11, 6), (9, 9)),
            Step("wait", 20),
            Capture("editor-gates-4-grinder-moved"),
            At(0.3253, 0.12),
            Step("wait", 240),
            Capture("editor-gates-5-play-test"),
        ], ["--editor"]));

        Assert.Contains("[--script] ", output);
        Assert.DoesNotContain("Exception", output);
    }
}
