namespace Smoke;

public sealed class LockedBlocksTests
{
    // Frames counted from the replay's first touch on level 77: the red carrier's key in the air with its trail, the
    // key turning in the blue box's keyhole, and the box's glass shattering once the key has turned.
    private const int KeyFlightFrame = 30;
    private const int KeyInKeyholeFrame = 60;
    private const int GlassShatterFrame = 95;

    // On level 80 the red screwdriver winding out the box's screw; on level 83 it winds out the gate's screw.
    private const int BoxScrewFrame = 60;
    private const int GateScrewFrame = 60;

    [SkippableFact]
    public void A_key_flies_into_its_keyhole_and_the_glass_box_shatters()
    {
        var output = ShippedLevels.Play("locked-block", "level-77", [KeyFlightFrame, KeyInKeyholeFrame, GlassShatterFrame]);

        Assert.Contains("[--replay] 4 drags replayed", output);
    }

    [SkippableTheory]
    [InlineData("screwed-block", "level-80", BoxScrewFrame)]
    [InlineData("screwed-gate", "level-83", GateScrewFrame)]
    public void A_screwdriver_winds_its_screw_out_of_a_box_or_a_gate(string name, string level, int frame)
    {
        ShippedLevels.Play(name, level, [frame]);
    }

    [SkippableTheory]
    [InlineData(77, "locked")]
    [InlineData(80, "screwed")]
    [InlineData(83, "screw-gate")]
    public void The_first_level_of_a_glass_box_or_screw_gate_shows_its_unlock_screen(int level, string name) =>
        GateMechanicUnlockTests.ShowsUnlockScreen(level, $"lock-unlock-{name}");
}
