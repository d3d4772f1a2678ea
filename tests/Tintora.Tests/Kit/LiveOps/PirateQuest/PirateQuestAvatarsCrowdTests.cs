/*
 * Checks the rules of the quest's avatar crowd: fourteen avatars plus the player's own, standing
 * on numbered stones. A test boots a QuestCrowdFixture through Boot, places the crowd with
 * PlaceParticipantsAt, then drives a hop or a catch-up and looks at the pool, the avatars and the
 * stones. Placement has to come first, because the hops start from the stone and the standing
 * count it sets. Finish runs a movement task to its end, and Seconds lets falls and sinkings that
 * outlast the task play out. The speed rule alone is checked on a bare controller.
 */
using System.Numerics;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The avatar crowd on the booted kit: how many stand, who falls, the hop, the catch-up and a lost level.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestAvatarsCrowdTests : IDisposable
{
    /// <summary>
    /// Null until Boot runs, and the speed test never boots. xUnit builds a new instance of the
    /// class for each case, so no crowd is carried from one case to the next.
    /// </summary>
    private QuestCrowdFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    private QuestCrowdFixture Boot(int levels = 40, int streak = 0, PirateQuestViewStates state = PirateQuestViewStates.LevelComplete)
    {
        _fixture = new QuestCrowdFixture(levels, streak, state);
        return _fixture;
    }

    /// <summary>
    /// Drops Z, so only the offset in the map's plane counts.
    /// </summary>
    private static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>
    /// Standing is 14 minus the step, but not below ten: step 3 leaves 11, step 4 leaves 10, and
    /// step 12 still leaves 10 rather than 2.
    /// </summary>
    [Theory]
    [InlineData(0, 14)]
    [InlineData(1, 13)]
    [InlineData(3, 11)]
    [InlineData(4, 10)]
    [InlineData(12, 10)]
    public void The_crowd_loses_one_avatar_per_step_until_ten_stand(int step, int standing)
    {
        var f = Boot();
        f.Crowd.PlaceParticipantsAt(step, false, true);

        Assert.Equal(standing, f.Standing());
        Assert.Equal(standing, f.Crowd.Pool.CountOnTile());
        // The lowest indices are the ones hidden.
        Assert.All(Enumerable.Range(0, 14 - standing), i => Assert.True(f.Crowd.Pool.IsPooled(i) && !f.Avatars[i].IsShown));
        Assert.True(f.User.IsShown);
        Assert.Equal(step, f.Crowd.LastPlacedStepIndex);
    }

    [Fact]
    public void A_crowd_no_larger_than_the_minimum_never_hides_anyone_nor_lets_anyone_fall()
    {
        var f = Boot(streak: 5);
        // Fourteen is the whole crowd, so no one can be spared. It is set before placing, since at
        // the default minimum step 5 would leave only ten.
        f.Crowd.Config.MinAvatarsOnStep = 14;
        f.Crowd.PlaceParticipantsAt(5, false, true);
        Assert.Equal(14, f.Standing());
        for (var r = 1; r <= 3; r++)
        {
            // r is the number of falls asked for; the pool cuts it to what stands above the
            // minimum, here 14 - 14 = 0.
            Assert.Equal(0, f.Crowd.Pool.PrepareCrowdForHop(r, 5).FallCount);
        }

        var (_, reached) = f.Finish(f.Crowd.MoveToNextStep(true, 6, 1f, false, true, null));
        f.Seconds(4);
        Assert.Equal(6, reached);
        Assert.Equal(14, f.Standing());
        Assert.All(f.Avatars, a => Assert.False(a.IsDrowningLook));
    }

    [Fact]
    public void With_one_more_standing_than_the_minimum_only_one_falls()
    {
        var f = Boot();
        f.Crowd.Config.MinAvatarsOnStep = 13;
        for (var r = 1; r <= 3; r++)
        {
            // Places the crowd anew for each r, so that every request starts from fourteen
            // standing.
            f.Crowd.PlaceParticipantsAt(0, false, true);
            Assert.Equal(14, f.Standing());
            var (standing, falls) = f.Crowd.Pool.PrepareCrowdForHop(r, 0);
            Assert.Equal(14, standing.Count);
            // min(r, 14 - 13) is 1 for r = 1, 2 and 3.
            Assert.Equal(1, falls);
        }
    }

    [Fact]
    public void A_hop_short_of_the_minimum_respawns_hidden_avatars_on_the_current_stone_first()
    {
        var f = Boot(streak: 6);
        f.Crowd.PlaceParticipantsAt(6, false, true);
        Assert.Equal(10, f.Standing());

        var (standing, falls) = f.Crowd.Pool.PrepareCrowdForHop(3, 6);

        // Ten stand at step 6, already the minimum, so three falls need three avatars brought
        // back: 10 + 3 = 13, and ten remain after the falls.
        Assert.Equal(13, standing.Count);
        Assert.Equal(3, falls);
        var stone = f.Steps.GetStepWorldPosition(6);
        // The bound covers the brought-back avatars as well, which must take off from stone 6 with
        // the others.
        Assert.All(standing, i => Assert.True(Distance(f.Avatars[i].Transform.Position, stone) < 200f));
    }

    [Fact]
    public void A_won_level_hops_everyone_to_the_next_stone_while_a_few_fall_and_the_crowd_settles_at_ten()
    {
        var f = Boot(streak: 6);
        f.Crowd.PlaceParticipantsAt(6, false, true);

        var (sink, reached) = f.Finish(f.Crowd.MoveToNextStep(true, 7, 1f, false, true, null));

        // Leaving 6 for 7 reports 6 as the stone to sink and 7 as the one reached.
        Assert.Equal((6, 7), (sink, reached));
        Assert.Equal(7, f.Crowd.LastPlacedStepIndex);
        var next = f.Steps.GetStepWorldPosition(7);
        var left = f.Steps.GetStepWorldPosition(6);
        // Nearer to the new stone than to the old one is enough, as avatars need not stand on a
        // stone's exact centre.
        Assert.True(Distance(f.User.Transform.Position, next) < Distance(f.User.Transform.Position, left));
        // Read as soon as the hop ends, while the falls are still under way; the test leaves open
        // whether one, two or three fall.
        var drowning = Enumerable.Range(0, 14).Count(i => f.Crowd.Pool.State(i) == PirateQuestAvatarsPool.AvatarPoolState.Drowning);
        Assert.InRange(drowning, 1, 3);
        f.Seconds(4);
        // 14 - 7 would be 7, so the floor of ten applies.
        Assert.Equal(10, f.Standing());
        Assert.All(Enumerable.Range(0, 14).Where(i => f.Crowd.Pool.IsOnTile(i)),
            i => Assert.True(Distance(f.Avatars[i].Transform.Position, next) < Distance(f.Avatars[i].Transform.Position, left)));
    }

    [Fact]
    public void On_a_lost_level_the_player_falls_at_its_own_stone_while_the_crowd_moves_one_on()
    {
        var f = Boot(streak: 5, state: PirateQuestViewStates.LevelFail);
        f.Crowd.PlaceParticipantsAt(5, false, true);
        // Step views are indexed from 0 and steps from 1, so view 4 is the stone of step 5. ToList
        // takes the positions now, before the stone can move.
        var own = f.Steps.GetStepView(4)!.FallPoints.Select(p => p.Position).ToList();

        var (sink, reached) = f.Finish(f.Crowd.MoveToNextStep(false, 5, 1f, false, true, null));

        // After a loss the call names the player's own step, 5, yet the crowd goes on to 6. The
        // last placed step stays 5, because it follows the player and not the crowd.
        Assert.Equal((5, 6), (sink, reached));
        Assert.Equal(5, f.Crowd.LastPlacedStepIndex);
        Assert.Contains(own, p => Distance(p, f.User.Transform.Position) < 0.5f);
        Assert.True(f.User.IsDrowningLook);
        var ahead = f.Steps.GetStepWorldPosition(6);
        var behind = f.Steps.GetStepWorldPosition(5);
        Assert.All(Enumerable.Range(0, 14).Where(i => f.Crowd.Pool.IsOnTile(i) && f.Avatars[i].IsShown),
            i => Assert.True(Distance(f.Avatars[i].Transform.Position, ahead) < Distance(f.Avatars[i].Transform.Position, behind)));
        f.Seconds(4);
        Assert.False(f.User.IsShown);
    }

    /// <summary>
    /// The time per hop falls in a straight line from 0.5 at one hop to 0.28 at six and stays
    /// there, and the scale is 0.5 divided by it. Two hops are a fifth of the way: 0.5 - 0.2 * 0.22
    /// = 0.456, a scale of about 1.096; six and nine hops both give about 1.786.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(6, 0.5f / 0.28f)]
    [InlineData(9, 0.5f / 0.28f)]
    [InlineData(2, 0.5f / (0.5f - 0.2f * 0.22f))]
    public void A_catch_up_speeds_its_hops_up_with_their_number(int hops, float scale) =>
        Assert.Equal(scale, new QuestCrowdFixtureless().Crowd.CatchUpTimeScale(hops), 4);

    [Fact]
    public void A_catch_up_from_a_step_to_itself_calls_the_last_sink_at_once_and_moves_nobody()
    {
        var f = Boot(streak: 4);
        f.Crowd.PlaceParticipantsAt(4, false, true);
        var before = f.Avatars.Select(a => a.Transform.Position).Append(f.User.Transform.Position).ToList();
        var sunk = 0;

        var task = f.Crowd.CatchUpToStep(4, 4, true, null, () => sunk++, null, null);

        // No frame has run yet, so the callback and the end of the task both came within the call
        // itself.
        Assert.True(task.IsCompleted);
        Assert.Equal(1, sunk);
        f.Seconds(0.5);
        Assert.Equal(before, f.Avatars.Select(a => a.Transform.Position).Append(f.User.Transform.Position));
    }

    [Fact]
    public void A_catch_up_hops_stone_by_stone_sinking_each_and_the_last_with_its_callback()
    {
        var f = Boot(streak: 2);
        f.Crowd.PlaceParticipantsAt(2, false, true);
        var hops = new List<int>();
        var landed = 0;
        var lastSink = 0;
        var firstJump = 0;

        var task = f.Crowd.CatchUpToStep(2, 5, true, hops.Add, () => lastSink++, () => firstJump++, () => landed++);
        f.Finish(task, 2400);
        Assert.Equal([3, 4, 5], hops);
        Assert.Equal(1, landed);
        Assert.Equal(1, firstJump);
        Assert.Equal(5, f.Crowd.LastPlacedStepIndex);
        // The task ends on landing, before the last stone sinks; the callback follows within the
        // next 1.7 seconds.
        Assert.Equal(0, lastSink);
        Assert.True(f.Crowd.ProfilesFollowStep, "the last hop rides along with its stone");
        f.Seconds(1.7);
        Assert.Equal(1, lastSink);
        // Views 1 to 3 are steps 2 to 4, the stones left behind; view 4 is step 5, where the crowd
        // now stands.
        Assert.True(f.Steps.GetStepView(1)!.IsSunk && f.Steps.GetStepView(2)!.IsSunk && f.Steps.GetStepView(3)!.IsSunk);
        Assert.False(f.Steps.GetStepView(4)!.IsSunk);

        // Stopping must also end the ride and leave the crowd's container under the map's steps
        // container.
        f.Crowd.StopAvatarsAnimation();
        Assert.False(f.Crowd.ProfilesFollowStep);
        Assert.Same(f.Parts.Map.StepsContainer, f.Parts.CrowdLook.Container.Parent);
    }

    [Fact]
    public void A_catch_up_of_a_hidden_crowd_ends_early_with_its_last_sink()
    {
        var f = Boot(streak: 2);
        f.Crowd.PlaceParticipantsAt(2, false, true);
        var lastSink = 0;
        var hops = new List<int>();
        var task = f.Crowd.CatchUpToStep(2, 8, false, hops.Add, () => lastSink++, null, null);
        // Hidden with the catch-up barely started: only the hop to 3 is reported and those to 4
        // through 8 are dropped, but the sink callback still comes once, so a caller waiting for
        // it is not left hanging.
        f.Parts.CrowdLook.Container.SceneObject.SetActive(false);
        f.Finish(task);
        Assert.Equal([3], hops);
        Assert.Equal(1, lastSink);
    }

    /// <summary>A crowd controller alone, for its pure rules.</summary>
    private sealed class QuestCrowdFixtureless
    {
        /// <summary>
        /// Built with no kit behind it, which is enough for CatchUpTimeScale, as that needs no
        /// booted scene.
        /// </summary>
        public PirateQuestAvatarsViewController Crowd { get; } = new();
    }
}
