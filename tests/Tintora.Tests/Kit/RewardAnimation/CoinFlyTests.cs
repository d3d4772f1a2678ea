/*
 * Covers how a coin reward is split among flying copies, how long the flights take and what
 * happens to the icon they land on. The constructor builds a canvas with a fly layer and a coin
 * icon, and gathers the shares reported by Arrived in _shares. RewardFlyPlan is checked on its own
 * first, and the flight tests then expect the controller to deliver those same shares in order.
 * Flights are driven by running the host's frames, since nothing lands until the clock moves.
 */
using System.Numerics;
using Engine.UI;
using QVKit.RewardAnimation;
using Testing;

namespace Tintora.Tests.Kit.RewardAnimation;

public sealed class CoinFlyTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CurrencyAnimationController _coins;
    private readonly RectTransform _icon;
    private readonly List<int> _shares = [];

    public CoinFlyTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SizeDelta = new Vector2(1080f, 1920f);
        var layer = RectTransform.Create("FlyLayer", canvas);
        layer.Stretch();
        _icon = RectTransform.Create("CoinIcon", canvas);
        _icon.SizeDelta = new Vector2(80f);
        _icon.AnchoredPosition = new Vector2(-300f, 800f);
        _coins = canvas.SceneObject.AddComponent<CurrencyAnimationController>();
        _coins.RewardTransform = _icon;
        _coins.RewardsContainer = layer;
        // A fixed seed makes the random part of the flights the same on each run.
        _coins.Random = new Random(7);
        _coins.Arrived += _shares.Add;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds the count, the most copies allowed and the shares. The number of copies is
    /// the smaller of the first two, and a share is the count divided by the copies, rounded up,
    /// until nothing is left. For 25 over 10 that is 3 for eight copies, 1 for the ninth and 0 for
    /// the last. Zero and negative counts give no copies.
    /// </summary>
    public static TheoryData<int, int, int[]> Splits => new()
    {
        { 12, 5, [3, 3, 3, 3, 0] },
        { 3, 5, [1, 1, 1] },
        { 5, 5, [1, 1, 1, 1, 1] },
        { 0, 5, [] },
        { -4, 5, [] },
        { 25, 10, [3, 3, 3, 3, 3, 3, 3, 3, 1, 0] },
        { 150, 10, [15, 15, 15, 15, 15, 15, 15, 15, 15, 15] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_count_is_carried_by_at_most_the_allowed_copies_and_the_shares_add_up_exactly(int count, int max, int[] shares)
    {
        var plan = RewardFlyPlan.For(count, max);

        Assert.Equal(shares, plan.Shares());
        Assert.Equal(Math.Max(0, count), plan.Shares().Sum());
    }

    [Theory]
    [InlineData(12, 5)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Flying_coins_land_one_share_each_and_the_callback_comes_after_the_flight_and_the_slack(int count, int copies)
    {
        var configs = new RewardAnimationConfigs { RewardMoveBunchAnimationDuration = 0.5f, RewardMoveInBetweenDelay = 0.1f };
        var started = _host.Clock.Time;
        double? calledAt = null;

        var length = _coins.PlayRewardAnimation(new RewardAnimationData(count, Vector3.Zero, OnCompleteAnimationCallback: () => calledAt = _host.Clock.Time), configs);

        // The flight lasts 0.5 seconds plus 0.1 per copy, and the callback follows 0.4 later. Five
        // copies give 1.0 and 1.4. With no coins the callback still comes, at 0.9.
        var expected = 0.5 + 0.1 * copies + 0.4;
        Assert.Equal(0.5f + 0.1f * copies, length, 4);
        _host.RunUntil(() => calledAt is not null, 200, "completion");
        Assert.InRange(calledAt!.Value - started, expected - _host.FrameSeconds, expected + _host.FrameSeconds);
        Assert.Equal(RewardFlyPlan.For(count, 5).Shares(), _shares);
    }

    [Fact]
    public void Arriving_coins_swell_the_icon_and_it_settles_back()
    {
        var factor = _coins.Configs.RewardIconScaleFactor;
        // Guards the range check below: with a factor above 1.1 its lower bound stays above 1.04,
        // so an icon that never swelled cannot pass.
        Assert.True(factor > 1.1f);
        _coins.PlayRewardAnimation(new RewardAnimationData(1, Vector3.Zero));
        _host.RunUntil(() => _shares.Count == 1, 200);
        var peak = 1f;
        for (var frame = 0; frame < 30; frame++)
        {
            _host.RunFrames(1);
            peak = MathF.Max(peak, _icon.LocalScale.X);
        }

        // The swell reaches the configured factor (within a frame's step), then the icon is back at its own size.
        Assert.InRange(peak, factor - 0.06f, factor + 0.001f);
        Assert.Equal(1f, _icon.LocalScale.X, 3);
        Assert.Single(_shares);
    }

    [Fact]
    public void The_trajectory_form_bends_below_the_straight_line_takes_time_by_distance_and_lands_every_share()
    {
        var configs = new RewardAnimationConfigs { RewardMoveAnimationDuration = 5f, RewardMoveInBetweenDelay = 0.1f };
        var from = new Vector2(200f, -600f);
        // The same position as the coin icon, so the curve checked here matches the flight played
        // below.
        var to = new Vector2(-300f, 800f);
        var points = CurrencyAnimationController.TrajectoryPoints(from, to);

        Assert.Equal(from, points[0]);
        Assert.Equal(to, points[^1]);
        // The curve leaves to the right and below the start before it turns up to the icon.
        Assert.True(points[1].X > from.X && points[1].Y < from.Y);
        // The distance is about 1487, which makes the duration 5 × 0.0001 × 1487, or roughly 0.74
        // seconds.
        Assert.Equal(5f * 0.0001f * Vector2.Distance(from, to), CurrencyAnimationController.TrajectoryDuration(5f, from, to), 4);

        _coins.PlayRewardAnimation(new RewardAnimationData(7, new Vector3(from, 0f), IsBunchAnimation: false), configs);
        // Five arrivals are awaited although the last copy carries nothing: 7 coins split into 2,
        // 2, 2, 1 and 0.
        _host.RunUntil(() => _shares.Count == 5, 400, "arrivals");

        Assert.Equal([2, 2, 2, 1, 0], _shares);
    }

    [Fact]
    public void A_custom_flight_lands_on_the_screens_own_icon_and_updates_no_counter()
    {
        var target = RectTransform.Create("ScreenCoin", _icon.Parent);
        target.AnchoredPosition = new Vector2(250f, -400f);
        var layer = RectTransform.Create("ScreenLayer", target);
        var custom = new List<int>();
        _coins.CustomArrived += custom.Add;
        _coins.Configs = new RewardAnimationConfigs { RewardMoveBunchAnimationDuration = 0.4f, RewardMoveInBetweenDelay = 0.1f, RewardIconScaleFactor = 1.3f,
            RewardIconScaleAnimationDuration = 0.1f };
        var peak = 1f;

        var length = _coins.PlayCustomCurrencyAnimation(new CurrencyAnimationData(target, layer, null, 12, Vector3.Zero));
        _host.RunUntil(() =>
        {
            // The peak is sampled inside the wait, because the target already swells for the first
            // coins while the later ones are still in the air.
            peak = MathF.Max(peak, target.LocalScale.X);
            return custom.Count == 5;
        }, 400, "arrivals");

        Assert.Equal(0.4f + 0.1f * 5, length, 4);
        Assert.Equal([3, 3, 3, 3, 0], custom);
        // Custom flights report through CustomArrived, so the list fed by Arrived must stay empty.
        Assert.Empty(_shares);
        Assert.True(peak > 1.2f);
        // Inactive children have to be included in the search, or copies that were put away after
        // landing would not be found.
        Assert.All(layer.SceneObject.GetComponentsInChildren<RewardAnimationObject>(includeInactive: true), c => Assert.False(c.SceneObject.ActiveSelf));
        // With nothing to carry, the returned length is the bare flight time of 0.4 with no delays
        // added.
        Assert.Equal(0f, _coins.PlayCustomCurrencyAnimation(new CurrencyAnimationData(target, layer, null, 0, Vector3.Zero)) - 0.4f, 4);
    }
}
