using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Writes the snapshots of every shipped level, at load and after each drag of its recorded solution, as solver
/// fixtures into the folder named by TINTORA_WRITE_SHIPPED_BOARDS (the benchmark reads such a folder). Runs only
/// when that is set.
/// </summary>
[Trait("Category", "Game")]
public sealed class ShippedBoardWriter
{
    public const string Switch = "TINTORA_WRITE_SHIPPED_BOARDS";

    [SkippableFact]
    public void Writes_the_shipped_boards()
    {
        var folder = Environment.GetEnvironmentVariable(Switch);
        Skip.If(string.IsNullOrEmpty(folder), $"Set {Switch} to a folder to write the shipped boards into.");
        Directory.CreateDirectory(folder);
        foreach (var level in ShippedBoards.Levels())
        {
            ShippedBoards.Walk(level, (drags, board) =>
            {
                if (board is not null)
                {
                    StuckBoardJson.WriteFile(board, Path.Combine(folder, ShippedBoards.FileName(level, drags)));
                }
            });
        }
    }
}
