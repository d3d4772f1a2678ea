/*
 * Runs the blocks-test scene for 60 frames in a window, captures it and checks the logged board
 * size and block, shape and gate counts.
 */
namespace Smoke;

public sealed class BlocksTestSceneTests
{
    [SkippableFact]
    public void The_blocks_and_gates_sample_is_built_and_captured()
    {
        Display.Require();
        var result = GameProcess.Capture("blocks-test.png", TimeSpan.FromSeconds(120), "--scene", "blocks-test", "--frames", "60");
        Assert.Contains("[blocks-test] 9 x 12 board: 20 blocks of 20 shapes, 8 gates", result.Output + result.Errors);
    }
}
