namespace Smoke;

/// <summary>The first level of a waiting-block mechanic presents it on the unlock screen before play.</summary>
public sealed class CostBlockUnlockTests
{
    [SkippableTheory]
    [InlineData(65, "frozen-block")]
    [InlineData(68, "question-mark")]
    [InlineData(71, "crate")]
    [InlineData(74, "moving-crate")]
    public void The_first_level_of_a_waiting_block_shows_its_unlock_screen(int level, string name) =>
        GateMechanicUnlockTests.ShowsUnlockScreen(level, $"cost-unlock-{name}");
}
