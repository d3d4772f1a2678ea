using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// The hand-made solver boards kept as fixtures in Fixtures/, one file a board, drawn here so a reader sees what
/// each holds. <see cref="SolverFixtureWriter"/> writes them; the tests read the files.
/// </summary>
internal static class SolverFixtures
{
    public const string Folder = "Fixtures";

    /// <summary>Every hand-made board by file name (without ".json").</summary>
    public static IReadOnlyDictionary<string, Func<StuckBoard>> Drawn { get; } = new Dictionary<string, Func<StuckBoard>>
    {
        // No block at all.
        ["quick-no-blocks"] = () => SolverSketch.Board("...", "...").Gate(Directions.Right, 2, 0, 0).Build(),

        // A red block standing in front of its gate; 12 positions to reach on the open board.
        ["quick-leaves-where-it-stands"] = () => SolverSketch.Board("....", "...A", "....")
            .Block('A', GameColors.Red).Gate(Directions.Right, 3, 1, 1).Build(),

        // A block that cannot move, at its open gate.
        ["quick-immovable-at-open-gate"] = () => SolverSketch.Board("...", "A..", "...")
            .Block('A', GameColors.Red, StuckAxis.None).Gate(Directions.Left, 0, 1, 1).Build(),

        // The red target must pass the grey block, which steps down into a side pocket first.
        ["quick-blocker-into-side-pocket"] = () => SolverSketch.Board("####", "A.B.", "##.#")
            .Block('A', GameColors.Red, StuckAxis.Horizontal).Gate(Directions.Right, 3, 1, 1).Build(),

        // The same, but every cell the grey block could go to is on the target's route: only the exact search tells.
        ["quick-pocket-on-the-route"] = () => SolverSketch.Board("####", "A.B.", "####")
            .Block('A', GameColors.Red, StuckAxis.Horizontal).Gate(Directions.Right, 3, 1, 1).Build(),

        // The lower-index blocker B reaches its pocket only through C's cell, so the second pass clears it.
        ["quick-blockers-cleared-in-two-passes"] = () => SolverSketch.Board("####", "ABC.", "##..")
            .Block('A', GameColors.Red, StuckAxis.Horizontal).Gate(Directions.Right, 3, 1, 1).Build(),

        // A grey upright block covers (2, 1) wherever it can go and can never leave; the red one cannot get past.
        ["quick-pocket-stuck"] = () => SolverSketch.Board("##.#", "A.B.", "##B#")
            .Block('A', GameColors.Red, StuckAxis.Horizontal).Block('B', GameColors.Grey, StuckAxis.Vertical).Gate(Directions.Right, 3, 1, 1).Build(),
    };

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Game", "SmartRevive", Folder, name + ".json");

    public static StuckBoard Load(string name) => StuckBoardJson.ReadFile(PathOf(name));

    /// <summary>The fixture folder in the source tree, where the writer puts new files.</summary>
    public static string SourceFolder => Path.Combine(SourceLayoutTests.RepositoryRoot(), "tests", "Tintora.Tests", "Game", "SmartRevive", Folder);
}
