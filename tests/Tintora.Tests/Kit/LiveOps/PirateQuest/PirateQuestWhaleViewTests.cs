/*
 * Puts the crowd on step 6 of a 40-level quest and checks how the whale beside that stone picks
 * its sides, seats its riders, swims off and resets. The side tests place props around the stone
 * and ask for the entry and exit through Sides; the sequence tests start Play and follow the
 * whale's parent, riders and position over time. The constructor empties the prop list first, so a
 * test starts with both sides free.
 */
using System.Numerics;
using Engine;
using QVKit.LiveOps.PirateQuest;
using Testing;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The whale beside a checkpoint stone on the booted kit: its sides, its riders' places and its swim off.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestWhaleViewTests : IDisposable
{
    private readonly QuestCrowdFixture _f = new(40, streak: 6);
    /// <summary>
    /// Each change hands the whale the complete list, so earlier props are kept here and go on
    /// blocking when another is added.
    /// </summary>
    private readonly List<SceneObject> _props = [];

    public PirateQuestWhaleViewTests()
    {
        _f.Crowd.PlaceParticipantsAt(6, false, true);
        // Only the props a test places count.
        _f.Whale.SetAvoidanceProps([]);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Streak 6 stands on the stone with index 5.
    /// </summary>
    private PirateQuestStepView Stone => _f.Steps.GetStepView(5)!;

    private void Play(bool leaving, Action? done = null) =>
        _f.Whale.PlayWhaleSequence(Stone, leaving, _f.Crowd, done, _f.Crowd.JumpDuration, _f.Steps.MaxXOffset, 0.5f, Stone.StepPosition,
            Stone.VisualRoot!.LocalScale);

    /// <summary>A prop at <paramref name="dx"/>, <paramref name="dy"/> from the stone, in the whale layer's space.</summary>
    private void PropAt(float dx, float dy)
    {
        var layer = _f.Whale.WhaleRect!.Parent!;
        // The stone's world position is converted into the layer's local space, so the offsets are
        // measured in the same units as the prop's local position.
        var stone = layer.InverseTransformPoint(Stone.StepPosition);
        var prop = new SceneObject("Prop", parent: layer);
        prop.Transform.LocalPosition = stone + new Vector3(dx, dy, 0f);
        _props.Add(prop);
        _f.Whale.SetAvoidanceProps([.. _props.Select(p => p.Transform)]);
    }

    /// <summary>Stages the stone's position for the side rules without playing the sequence.</summary>
    private (PirateQuestDirection Entry, PirateQuestDirection Exit) Sides(float pathX, float max = 300f)
    {
        // The sequence is started only so that the whale takes in the stone, then reset at once;
        // no frame passes between, so nothing has swum when the sides are resolved.
        Play(false);
        _f.Whale.Reset();
        return _f.Whale.ResolveNavigation(pathX, max, 0.5f);
    }

    [Theory]
    [InlineData(0f, 300f, PirateQuestDirection.Right)]
    [InlineData(-1f, 300f, PirateQuestDirection.Left)]
    [InlineData(-150f, 300f, PirateQuestDirection.Left)]
    [InlineData(150f, 300f, PirateQuestDirection.Right)]
    [InlineData(-50f, 0f, PirateQuestDirection.Right)]
    public void The_whale_leaves_on_the_side_its_stone_leans_to_and_comes_from_the_other(float x, float max, PirateQuestDirection exit)
    {
        // A stone at 0 counts as leaning right and -1 is already left. With a largest offset of 0
        // there is no lean to measure, so even -50 gives right.
        Assert.Equal(exit, PirateQuestWhaleView.GetPreferredExitSide(x, max, 0.5f));
        var (entry, resolved) = Sides(x, max);
        Assert.Equal(exit, resolved);
        Assert.NotEqual(exit, entry);
    }

    [Fact]
    public void A_prop_exactly_at_the_stones_x_blocks_the_left_side()
    {
        PropAt(0f, -120f);
        // At -100 the whale would leave left and come from the right. The blocked left turns the
        // exit to the right, so it leaves by the side it came from.
        Assert.Equal((PirateQuestDirection.Right, PirateQuestDirection.Right), Sides(-100f));
    }

    [Fact]
    public void Props_far_off_or_above_the_line_and_past_the_pass_offset_do_not_block()
    {
        // Each of these props misses on its own: one lies 301 below the line at -120, one 501 to
        // the left, and one above the line at 250. Moving the last to 249 is enough to block the
        // left side.
        PropAt(-120f, -120f - 301f);
        PropAt(-501f, -120f);
        PropAt(-250f, 0f);
        Assert.Equal((PirateQuestDirection.Right, PirateQuestDirection.Left), Sides(-100f));
        PropAt(-249f, 0f);
        Assert.Equal((PirateQuestDirection.Right, PirateQuestDirection.Right), Sides(-100f));
    }

    [Fact]
    public void With_both_sides_blocked_the_preferred_sides_stay_and_a_warning_names_the_view()
    {
        PropAt(-40f, -120f);
        PropAt(40f, -120f);
        // The capture has to be open before the sides are resolved, as the warning is written
        // during that call.
        using var log = new LogCapture();
        Assert.Equal((PirateQuestDirection.Right, PirateQuestDirection.Left), Sides(-100f));
        Assert.Contains("[PirateQuestWhaleView] Whale paths blocked on both sides! Check prop placement.", log.Warnings);
    }

    [Fact]
    public void One_rider_sits_on_the_mount_point_and_seven_form_a_centred_row_of_six_and_one_lower()
    {
        Assert.Equal(Vector3.Zero, _f.Whale.GetMountSlot(0, 1));
        var slots = Enumerable.Range(0, 7).Select(i => _f.Whale.GetMountSlot(i, 7)).ToList();
        // Seats are 35 apart around the middle, from 35 * -2.5 = -87.5 to 87.5. The seventh rider
        // starts the next row at -87.5, 6 lower, and is not centred on its own.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => new Vector3(35f * (i - 2.5f), 0f, 0f)), slots.Take(6));
        Assert.Equal(new Vector3(35f * -2.5f, -6f, 0f), slots[6]);
    }

    [Fact]
    public void Leaving_the_whale_carries_the_player_off_and_brings_its_riders_back_under_the_crowd_when_gone()
    {
        var done = 0;
        Play(leaving: true, () => done++);
        Assert.True(_f.Whale.IsShown);
        Assert.Same(_f.Whale.BehindWaterParentRect, _f.Whale.WhaleRect!.Parent);
        _f.Seconds(0.4);
        // The whale starts behind the water and has changed parent by 0.4 s, when its riders are
        // already chosen.
        Assert.NotSame(_f.Whale.BehindWaterParentRect, _f.Whale.WhaleRect.Parent);
        Assert.Contains(_f.User, _f.Whale.Boarders);
        Assert.InRange(_f.Whale.Boarders.Count, 2, 5);
        _f.Seconds(1.5);
        Assert.All(_f.Whale.Boarders, b => Assert.Same(_f.Whale.AvatarMountPoint, b.Transform.Parent));
        Assert.Equal(0, done);

        // At 3.5 s in all the swim is over. The riders are still listed as boarders, but must hang
        // under the crowd's container again so that hiding the whale does not hide them.
        _f.Seconds(1.6);
        Assert.Equal(1, done);
        Assert.False(_f.Whale.IsShown);
        Assert.All(_f.Whale.Boarders, b => Assert.Same(_f.Parts.CrowdLook.Container, b.Transform.Parent));
    }

    [Fact]
    public void Without_a_rider_the_whale_swims_off_only_when_its_exit_clip_ends()
    {
        // Drowning avatars cannot board, so marking each of them leaves the whale without a rider.
        for (var i = 0; i < _f.Avatars.Count; i++)
        {
            _f.Crowd.Pool.MarkDrowning(i);
        }
        Play(leaving: false);
        _f.Seconds(0.5);
        Assert.Empty(_f.Whale.Boarders);
        var x = _f.Whale.WhaleRect!.LocalPosition.X;
        _f.Seconds(0.2);
        // Exact equality is meant: at 0.7 s the whale has not moved at all, and only by 1.1 s has
        // it set off.
        Assert.Equal(x, _f.Whale.WhaleRect.LocalPosition.X);
        _f.Seconds(0.4);
        Assert.NotEqual(x, _f.Whale.WhaleRect.LocalPosition.X);
    }

    [Fact]
    public void A_reset_mid_swim_hides_the_whale_and_drops_its_pending_completion()
    {
        var done = 0;
        Play(leaving: false, () => done++);
        _f.Seconds(0.8);
        _f.Whale.Reset();
        // Three seconds outlast the rest of the sequence, so a completion that survived the reset
        // would have fired by now.
        _f.Seconds(3);
        Assert.Equal(0, done);
        Assert.False(_f.Whale.IsShown);
        Assert.Equal(Vector3.Zero, _f.Whale.WhaleRect!.LocalPosition);
    }
}
