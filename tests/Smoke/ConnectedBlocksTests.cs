namespace Smoke;

public sealed class ConnectedBlocksTests
{
    // Frames counted from the replay's first touch (after the hard-level splash on level 61): the yellow, blue and
    // green group lifted and dragged up with its two brackets; on level 63 the blue and green members' counter
    // bracket showing 1, then breaking as the purple block leaves, and its bits flying.
    private const int GroupDragFrame = 95;
    private const int CounterShowsOneFrame = 30;
    private const int CounterBreaksFrame = 49;
    private const int BreakBitsFrame = 56;

    [SkippableFact]
    public void A_group_is_dragged_with_its_brackets_and_its_members_leave_through_their_gates()
    {
        var output = ShippedLevels.Play("connected-blocks", "level-61", [GroupDragFrame]);

        Assert.Contains("[--replay] 5 drags replayed", output);
    }

    [SkippableFact]
    public void A_counter_bracket_counts_the_exits_down_and_breaks_letting_its_members_go()
    {
        var output = ShippedLevels.Play("counter-brackets", "level-63", [CounterShowsOneFrame, CounterBreaksFrame, BreakBitsFrame]);

        Assert.Equal(2, output.Split("[ConnectedBlock] Removed bracket for block").Length - 1);
    }
}
