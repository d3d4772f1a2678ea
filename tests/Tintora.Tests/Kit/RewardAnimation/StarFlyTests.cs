/*
 * Flies stars across a test canvas and checks the shares they report, the time the completion
 * callback comes and the point where they land. The constructor builds the canvas, fly layer, star
 * icon and gate, then wires them into one StarsAnimationController. Request routes the callbacks
 * into _shares and _steps, which the tests read after running the host until the stars have
 * arrived. The last two tests go through RewardAnimationController and RewardAnimationSystem
 * instead of calling the star controller directly.
 */
using System.Numerics;
using Engine.UI;
using QVKit.RewardAnimation;
using Testing;

namespace Tintora.Tests.Kit.RewardAnimation;

public sealed class StarFlyTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _layer;
    private readonly RectTransform _gate;
    private readonly StarsAnimationController _stars;
    private readonly List<int> _shares = [];
    private int _steps;

    public StarFlyTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SizeDelta = new Vector2(1080f, 1920f);
        _layer = RectTransform.Create("FlyLayer", canvas);
        _layer.Stretch();
        var icon = RectTransform.Create("StarIcon", canvas);
        icon.SizeDelta = new Vector2(80f);
        icon.AnchoredPosition = new Vector2(300f, 800f);
        _gate = RectTransform.Create("Gate", canvas);
        _gate.SizeDelta = new Vector2(120f);
        _gate.AnchoredPosition = new Vector2(-200f, -400f);
        _stars = canvas.SceneObject.AddComponent<StarsAnimationController>();
        _stars.RewardTransform = icon;
        _stars.RewardsContainer = _layer;
        // A fixed seed gives the same random numbers on each run.
        _stars.Random = new Random(3);
        // These two durations feed the expected times below: half a second for the flight plus a
        // tenth for each star.
        _stars.Configs = new RewardAnimationConfigs { RewardMoveBunchAnimationDuration = 0.5f, RewardMoveInBetweenDelay = 0.1f };
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private RewardAnimationData Request(int count, Vector3 destination, bool world, Action? done = null) =>
        new(count, destination, OnSingleSequenceComplete: _shares.Add, OnCompleteAnimationCallback: done, OnStepComplete: () => _steps++,
            MaxCoins: 5, IsBunchAnimation: true, IsWorldPosition: world);

    /// <summary>
    /// With more than ten stars' worth, the share is the count divided by ten and rounded up, and
    /// later stars take what is left. For 25 the share is 3: eight stars carry 24, the ninth
    /// carries 1 and the tenth flies with 0. A count of 0 sends no stars.
    /// </summary>
    public static TheoryData<int, int[]> Splits => new()
    {
        // The request's own limit of 5 is not what holds stars back: up to 10 fly.
        { 7, [1, 1, 1, 1, 1, 1, 1] },
        { 25, [3, 3, 3, 3, 3, 3, 3, 3, 1, 0] },
        { 150, [15, 15, 15, 15, 15, 15, 15, 15, 15, 15] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Stars_report_one_share_each_and_the_callback_comes_after_the_flight_and_the_slack(int count, int[] shares)
    {
        var started = _host.Clock.Time;
        double? calledAt = null;

        var length = _stars.PlayRewardAnimation(Request(count, _gate.Position, world: true, () => calledAt = _host.Clock.Time));

        // The returned length leaves out the last 0.4 seconds of slack. Seven stars give a length
        // of 1.2 and a callback at 1.6 seconds; zero stars still call back, at 0.9.
        var expected = 0.5 + 0.1 * shares.Length + 0.4;
        Assert.Equal(0.5f + 0.1f * shares.Length, length, 4);
        _host.RunUntil(() => calledAt is not null, 300, "completion");
        // One frame of tolerance either way, since time advances in whole frames.
        Assert.InRange(calledAt!.Value - started, expected - _host.FrameSeconds, expected + _host.FrameSeconds);
        Assert.Equal(shares, _shares);
        Assert.Equal(shares.Length, _steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stars_land_on_the_destination_given_in_world_space_or_in_the_fly_layer(bool world)
    {
        // Both cases aim at the same spot, the gate as seen from the fly layer, so one expected
        // local position serves for both.
        var local = _layer.InverseTransformPoint(_gate.Position);
        var destination = world ? _gate.Position : new Vector3(local.X, local.Y, 0f);

        _stars.PlayRewardAnimation(Request(3, destination, world));
        _host.RunUntil(() => _shares.Count == 3, 300, "arrivals");

        // Inactive objects are included so that a star switched off after landing is still
        // counted.
        var landed = _layer.SceneObject.GetComponentsInChildren<RewardAnimationObject>(includeInactive: true);
        Assert.Equal(3, landed.Count());
        foreach (var star in landed)
        {
            Assert.Equal(local.X, star.LocalPosition.X, 2);
            Assert.Equal(local.Y, star.LocalPosition.Y, 2);
        }
    }

    [Fact]
    public void A_screen_without_a_star_part_still_calls_back()
    {
        var controller = new Engine.SceneObject("Screen").AddComponent<RewardAnimationController>();
        var called = false;

        Assert.Equal(0f, controller.PlayStarsAnimation(new RewardAnimationData(3, Vector3.Zero, OnCompleteAnimationCallback: () => called = true)));
        _host.RunUntil(() => called, 60, "completion");
    }

    [Fact]
    public void The_system_plays_a_star_request_on_the_top_screen()
    {
        var system = new RewardAnimationSystem();
        var screen = RectTransform.Create("Screen");
        var controller = screen.SceneObject.AddComponent<RewardAnimationController>();
        // The star part sits on the canvas, not on this screen, so the request can reach it only
        // through this reference.
        controller.StarsRewardAnimationController = _stars;
        system.RewardAnimationControllerShown(controller);

        system.PlayStarAnimation(Request(2, _gate.Position, world: true));
        _host.RunUntil(() => _shares.Count == 2, 300, "arrivals");

        Assert.Equal([1, 1], _shares);
    }
}
