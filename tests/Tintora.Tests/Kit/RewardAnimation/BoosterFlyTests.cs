/*
 * Times the flight of booster icons to the booster bar on a bare canvas, without the booted kit.
 * The constructor builds the bar and one hidden item each for TimeFreeze and Rocket, hands them to
 * the controller and records each arrival with the clock's time. Tests start a flight, run the
 * host frame by frame and compare the arrivals or the bar's scale. xUnit creates the class anew
 * for each case, so arrivals do not carry over.
 */
using System.Numerics;
using Engine.UI;
using QVKit.Rewards;
using QVKit.RewardAnimation;
using Testing;

namespace Tintora.Tests.Kit.RewardAnimation;

public sealed class BoosterFlyTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _end;
    private readonly BoostersAnimationController _boosters;
    private readonly List<(RewardType Kind, double At)> _arrivals = [];

    public BoosterFlyTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SizeDelta = new Vector2(1080f, 1920f);
        _end = RectTransform.Create("BoosterBar", canvas);
        _end.SizeDelta = new Vector2(200f);
        _end.AnchoredPosition = new Vector2(0f, -800f);
        var items = new[] { (RewardType.TimeFreeze, new Vector2(-120f, 0f)), (RewardType.Rocket, new Vector2(120f, 0f)) }.Select(kind =>
        {
            var body = RectTransform.Create(kind.Item1 + "Item", canvas);
            body.SizeDelta = new Vector2(100f);
            body.AnchoredPosition = kind.Item2;
            var item = body.SceneObject.AddComponent<BoosterItemView>();
            item.RewardType = kind.Item1;
            item.Body = body;
            body.SceneObject.SetActive(false);
            return item;
        }).ToList();
        _boosters = new BoostersAnimationController(_end, items);
        _boosters.Arrived += kind => _arrivals.Add((kind, _host.Clock.Time));
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_kinds_fly_a_quarter_second_apart_and_land_after_the_wait_the_fan_out_the_pause_and_the_dive()
    {
        var started = _host.Clock.Time;

        _boosters.PlayBoostersAnimation(new MultipleRewardAnimationData([RewardType.TimeFreeze, RewardType.Rocket],
            new AnimationData(SourceViewType.Market, new Vector3(0f, 0f, 0f), 1.6f)));
        _host.RunUntil(() => _arrivals.Count == 2, 400, "arrivals");

        // The sum is 2.7 seconds: the requested wait of 1.6, then 0.3 to fan out, 0.1 of pause and
        // 0.7 to dive. The second kind follows at 2.95.
        const double Landing = 1.6 + 0.3 + 0.1 + 0.7;
        // Arrivals fall on whole frames, so two frames of tolerance are allowed either way.
        var slack = 2 * _host.FrameSeconds;
        Assert.Equal([RewardType.TimeFreeze, RewardType.Rocket], _arrivals.Select(a => a.Kind));
        Assert.InRange(_arrivals[0].At - started, Landing - slack, Landing + slack);
        Assert.InRange(_arrivals[1].At - started, Landing + 0.25 - slack, Landing + 0.25 + slack);
    }

    [Fact]
    public void A_kind_without_an_item_is_refused_before_anything_flies()
    {
        // The missing kind comes second, so the whole list has to be checked before the first item
        // takes off.
        var request = new MultipleRewardAnimationData([RewardType.TimeFreeze, RewardType.Magnet], new AnimationData(SourceViewType.Market, Vector3.Zero, 0f));

        Assert.Throws<InvalidOperationException>(() => _boosters.PlayBoostersAnimation(request));
        _host.RunFrames(120);
        Assert.Empty(_arrivals);
    }

    [Theory]
    [InlineData(SourceViewType.Market, 1.2f)]
    [InlineData(SourceViewType.Gameplay, 1f)]
    public void Only_a_shop_flight_punches_the_landing_point_and_it_settles_back(SourceViewType source, float expectedPeak)
    {
        _boosters.PlayBoostersAnimation(new MultipleRewardAnimationData([RewardType.Rocket], new AnimationData(source, Vector3.Zero, 0f)));
        _host.RunUntil(() => _arrivals.Count == 1, 200, "arrival");
        // The peak starts at the resting scale, so a flight without a punch reports exactly 1.
        var peak = 1f;
        for (var i = 0; i < 30; i++)
        {
            _host.RunFrames(1);
            peak = MathF.Max(peak, _end.LocalScale.X);
        }

        // Compared to one decimal, because sampling once a frame can miss the exact top of the
        // punch.
        Assert.Equal(expectedPeak, peak, 1);
        Assert.Equal(1f, _end.LocalScale.X, 3);
        Assert.Single(_arrivals);
    }
}
