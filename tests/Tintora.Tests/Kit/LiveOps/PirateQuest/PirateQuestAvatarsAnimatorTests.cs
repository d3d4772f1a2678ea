/*
 * Checks the avatars' hops, falls and dances by advancing the kit's clock in small steps and
 * reading positions, angles and sequences between them. The constructor places the fixture's crowd
 * at 3 before a test begins, and the tests then start motions on its `Animator`. Since the tweens
 * move only when `_f.Seconds` is called, each check falls at a known moment of the motion.
 * `Measure` does this frame by frame for a single hop, to find its height and its landing time.
 */
using System.Numerics;
using Engine.Tweening;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The avatars' hop, fall and dances on the booted kit's tweens and clock.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestAvatarsAnimatorTests : IDisposable
{
    private readonly QuestCrowdFixture _f = new(40, streak: 3);

    public PirateQuestAvatarsAnimatorTests() => _f.Crowd.PlaceParticipantsAt(3, false, true);

    public void Dispose() => _f.Dispose();

    private PirateQuestAvatarsAnimator Animator => _f.Crowd.Animator;

    /// <summary>The highest the avatar rises above the straight line of its hop, and the time it lands.</summary>
    private (float Peak, double Landed) Measure(PirateQuestUserAvatar avatar, Vector3 to, Func<Sequence> start)
    {
        // Read before `start` runs, because both the line and the rise are measured from the place
        // the hop leaves.
        var from = avatar.Transform.Position;
        _ = start();
        var peak = 0f;
        var landed = -1.0;
        // 90 frames, or 1.5 s, is well beyond a half-second hop. An avatar that doesn't arrive in
        // that time leaves `landed` at -1.
        for (var frame = 1; frame <= 90; frame++)
        {
            _f.Seconds(1.0 / 60.0);
            var p = avatar.Transform.Position;
            // The share of the way covered, taken from X alone, so `to` must differ from the start
            // in X. For a hop from (0, 0) to (300, 40), X 150 gives 0.5 and a line height of 20;
            // an avatar at Y 80 is then 60 above it.
            var t = Math.Clamp((p.X - from.X) / (to.X - from.X), 0f, 1f);
            peak = MathF.Max(peak, p.Y - (from.Y + (to.Y - from.Y) * t));
            if (landed < 0 && Vector3.Distance(p, to) < 0.01f)
            {
                landed = frame / 60.0;
            }
        }
        return (peak, landed);
    }

    [Fact]
    public void A_jump_of_no_duration_or_a_negative_power_takes_the_default_half_second_and_height()
    {
        // Two avatars make hops of the same offset, one with defaults and one with the values
        // spelled out, so the results can be compared directly.
        var a = _f.Avatars[^1];
        var b = _f.Avatars[^2];
        var to = a.Transform.Position + new Vector3(300f, 40f, 0f);
        var toB = b.Transform.Position + new Vector3(300f, 40f, 0f);

        var byDefault = Measure(a, to, () => Animator.PlayJump(a.Transform, a.ProfileTransform!, to, PirateQuestDirection.Right, 0f, 1f, -1f, false));
        var given = Measure(b, toB, () => Animator.PlayJump(b.Transform, b.ProfileTransform!, toB, PirateQuestDirection.Right, 0.5f, 1f, 0.4f, false));

        Assert.Equal(given.Peak, byDefault.Peak, 1);
        // The peak is sampled once a frame and can miss the true top, so more room is left below
        // than above.
        Assert.InRange(byDefault.Peak, 0.4f * PirateQuestAvatarsAnimator.PowerUnit - 1.5f, 0.4f * PirateQuestAvatarsAnimator.PowerUnit + 0.5f);
        // The squash takes 0.05 s, then the half-second arc.
        Assert.InRange(byDefault.Landed, 0.54, 0.57);
        Assert.Equal(given.Landed, byDefault.Landed, 3);
    }

    [Fact]
    public void A_jump_at_a_time_scale_runs_faster_and_leans_the_other_way_to_the_left()
    {
        var a = _f.Avatars[^1];
        var to = a.Transform.Position + new Vector3(-300f, 0f, 0f);
        var jump = Animator.PlayJump(a.Transform, a.ProfileTransform!, to, PirateQuestDirection.Left, 0.5f, 2f, 0.4f, false);
        Assert.Equal(2f, jump.TimeScale);
        _f.Seconds(0.1);
        // Euler angles run from 0 to 360, so a lean the other way would read above 180.
        Assert.True(a.ProfileTransform!.LocalEulerAngles.Z is > 0.5f and < 180f, $"a left hop leans by +z, got {a.ProfileTransform.LocalEulerAngles}");
        // 0.35 s in all. At double speed the 0.55 s of squash and arc take about 0.28 s, so the
        // hop has landed.
        _f.Seconds(0.25);
        Assert.Equal(to.X, a.Transform.Position.X, 1);
    }

    [Fact]
    public void A_fall_turns_the_water_on_at_six_tenths_and_ends_at_three_point_six_with_the_widget_reset_and_hidden_first()
    {
        var a = _f.Avatars[^1];
        var container = a.ContainerTransform!;
        var rest = container.LocalPosition;
        var point = a.Transform.Position + new Vector3(120f, -80f, 0f);
        (bool Shown, Vector3 Container, bool Water, bool Clip)? atCompletion = null;

        // The callback records the avatar as it is at that instant, which shows that the reset and
        // the hiding come before it.
        var fall = Animator.PlayFallAnimation(a, point, () => atCompletion = (a.IsShown, container.LocalPosition, a.WaterParticles!.SceneObject.ActiveSelf, a.IsDrowningLook));
        Assert.True(a.IsDrowningLook);
        Assert.Contains(fall, Animator.MotionSequences);
        Assert.Equal(3.6f, fall.Duration, 3);

        // The checks fall at 0.58, 0.63, 3.53 and 3.63 s, on either side of the water at 0.6 s and
        // the end at 3.6 s.
        _f.Seconds(0.58);
        Assert.False(a.WaterParticles!.SceneObject.ActiveSelf);
        Assert.True(a.SplashParticle!.ActiveSelf, "the splash shows when the arc ends");
        _f.Seconds(0.05);
        Assert.True(a.WaterParticles.SceneObject.ActiveSelf);
        _f.Seconds(2.9);
        Assert.Null(atCompletion);
        _f.Seconds(0.1);
        Assert.Equal((false, rest, false, false), atCompletion);
    }

    [Fact]
    public void A_killed_fall_never_runs_its_completion()
    {
        var a = _f.Avatars[^1];
        var ran = false;
        Animator.PlayFallAnimation(a, a.Transform.Position, () => ran = true);
        _f.Seconds(1);
        Animator.KillMotion();
        // Four seconds in all, past the 3.6 s at which the fall would have completed.
        _f.Seconds(3);
        Assert.False(ran);
        Assert.Empty(Animator.MotionSequences);
    }

    [Fact]
    public void Waiting_on_no_sequence_or_on_finished_ones_completes_at_once_and_on_a_running_one_until_it_ends()
    {
        Assert.True(PirateQuestAvatarsAnimator.AwaitSequences([]).IsCompleted);
        Assert.True(PirateQuestAvatarsAnimator.AwaitSequences(null).IsCompleted);
        var a = _f.Avatars[^1];
        var to = a.Transform.Position + new Vector3(100f, 0f, 0f);
        var jump = Animator.PlayJump(a.Transform, a.ProfileTransform!, to, PirateQuestDirection.Right, 0.5f, 1f, 0.4f, false);
        // Longer than the whole hop, so the sequence handed to the wait has already finished.
        _f.Seconds(1.2);
        Assert.False(jump.IsPlaying);
        Assert.True(PirateQuestAvatarsAnimator.AwaitSequences([jump]).IsCompleted);

        var slow = Animator.PlayJump(a.Transform, a.ProfileTransform!, a.Transform.Position, PirateQuestDirection.Right, 0.5f, 0.5f, 0.4f, false);
        var wait = PirateQuestAvatarsAnimator.AwaitSequences([slow]);
        // At half speed the hop takes twice its `Duration` on the clock. The wait is checked 0.1 s
        // before that end and 0.05 s after it.
        _f.Seconds(slow.Duration / 0.5 - 0.1);
        Assert.False(wait.IsCompleted);
        _f.Seconds(0.15);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void A_dance_stopped_mid_hop_restores_the_rest_places_and_a_second_dance_stops_the_first()
    {
        var dancers = _f.Avatars.Skip(4).ToList();
        foreach (var d in dancers)
        {
            Animator.AddDancer(d);
        }
        // Rest places are read before any dance starts, since a moving avatar would give a wrong
        // one.
        var rests = dancers.ToDictionary(d => d, d => d.ProfileTransform!.LocalPosition);

        Animator.PlayDanceWithDelay(true, _f.User, 1.75f);
        // Copied to a list, because the second dance replaces what `DanceSequences` holds.
        var first = Animator.DanceSequences.ToList();
        Assert.Contains(_f.User, Animator.Dancers);
        _f.Seconds(0.2);
        // Makes sure the first dance has really moved someone, so the restored places below mean
        // something.
        Assert.Contains(dancers, d => Vector3.Distance(d.ProfileTransform!.LocalPosition, rests[d]) > 20f);

        Animator.PlayDance(false, _f.User);
        Assert.All(first, s => Assert.False(s.IsActive));
        Assert.Equal(Animator.Dancers.Count, Animator.DanceSequences.Count);
        _f.Seconds(0.15);

        Animator.StopDance(canReset: false);
        Assert.Empty(Animator.DanceSequences);
        foreach (var d in dancers)
        {
            // The rest place and the normal scale are back at once, even though `canReset` is
            // false.
            Assert.Equal(rests[d], d.ProfileTransform!.LocalPosition);
            Assert.Equal(Vector3.One, d.ProfileTransform.LocalScale);
        }
        // Half a second later nobody has moved, so no tween of either dance is still running.
        _f.Seconds(0.5);
        Assert.All(dancers, d => Assert.Equal(rests[d], d.ProfileTransform!.LocalPosition));
    }

    /// <summary>
    /// A scale of 0 leaves the delay undivided. 60 / 1.7857143 is 33.6 and gives 34; the halves go
    /// to the even neighbour, 2.5 to 2 and 3.5 to 4.
    /// </summary>
    [Theory]
    [InlineData(500, 1f, 500)]
    [InlineData(500, 0f, 500)]
    [InlineData(0, 2f, 0)]
    [InlineData(500, 2f, 250)]
    [InlineData(50, 1.7857143f, 28)]
    [InlineData(60, 1.7857143f, 34)]
    [InlineData(5, 2f, 2)]
    [InlineData(7, 2f, 4)]
    public void A_hop_delay_is_divided_by_its_time_scale_rounding_half_to_even(int ms, float scale, int expected) =>
        Assert.Equal(expected, PirateQuestAvatarsAnimator.ScaleHopDelay(ms, scale));
}
