namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Writes the drawn solver boards into the fixture folder of the source tree. Runs only when
/// TINTORA_WRITE_SOLVER_FIXTURES is set, so an ordinary test run never rewrites a fixture.
/// </summary>
public sealed class SolverFixtureWriter
{
    public const string Switch = "TINTORA_WRITE_SOLVER_FIXTURES";

    [SkippableFact]
    public void Writes_the_drawn_boards()
    {
        Skip.If(Environment.GetEnvironmentVariable(Switch) is null, $"Set {Switch} to write the solver fixtures.");
        Directory.CreateDirectory(SolverFixtures.SourceFolder);
        foreach (var (name, draw) in SolverFixtures.Drawn)
        {
            Tintora.SmartRevive.Solver.StuckBoardJson.WriteFile(draw(), Path.Combine(SolverFixtures.SourceFolder, name + ".json"));
        }
    }
}
