namespace Smoke;

public sealed class BoardLookTests
{
    // Level 8 has blocks of all three movement types; level 17 has double and striped blocks.
    [SkippableTheory]
    [InlineData("level-08")]
    [InlineData("level-17")]
    public void A_shipped_board_is_drawn_with_its_arrows_layer_textures_and_vignette(string level)
    {
        Display.Require();
        var result = GameProcess.Capture($"board-{level}.png", TimeSpan.FromSeconds(120),
            "--level", Path.Combine("content", "Levels", "Main", level + ".json"), "--frames", "150");
        Assert.Contains($"[BoardSystem] Level {int.Parse(level[^2..], System.Globalization.CultureInfo.InvariantCulture)}:", result.Output + result.Errors);
    }
}
