namespace Smoke;

public sealed class BoardTestSceneTests
{
    [SkippableFact]
    public void The_sample_board_is_built_from_its_record_and_captured()
    {
        Display.Require();
        var result = GameProcess.Capture("board-test.png", TimeSpan.FromSeconds(120), "--scene", "board-test", "--frames", "60");
        // 99 cells less 15 holes and 4 blocker cells; the rim, the blocker pieces and the grinders come from the record.
        Assert.Contains("[board-test] 9 x 11 board: 80 tiles, 69 rim pieces, 4 blocker pieces, 2 grinders", result.Output + result.Errors);
    }
}
