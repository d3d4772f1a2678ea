/*
 * Checks two interface animations on a booted kit: the spinner of the processing view and the
 * swelling of an offer tag. The ring is read as an angle through Turn after a chosen number of
 * frames, while the tag's scale is sampled after every single frame. Each test case has its own
 * KitHost, booted in the constructor because the views are reached through its registry.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Market;
using QVKit.StateSaving;
using QVKit.UIView;

namespace Tintora.Tests.Kit.IAP;

[Trait("Category", "Game")]
public sealed class TagAndRingAnimationTests : IDisposable
{
    private readonly KitHost _kit = new();

    public TagAndRingAnimationTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>The turn about the view axis in degrees, folded into [0, 360).</summary>
    private static float Turn(Quaternion q)
    {
        // For a turn about Z alone, Z and W hold the sine and cosine of half the angle, so the
        // arctangent is doubled.
        var degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        // The remainder keeps its sign in C#, so −270 stays −270 and becomes 90 after adding 360.
        // The second remainder brings positive input, such as 90 + 360, back into range.
        return ((degrees % 360f) + 360f) % 360f;
    }

    /// <summary>
    /// A loop lasts 60 frames: 0 and 60 are loop starts, 30 and 90 are midpoints, so the last two
    /// rows show that the loop repeats.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(30, 90f)]
    [InlineData(60, 0f)]
    [InlineData(90, 90f)]
    public void The_processing_ring_turns_back_a_full_turn_a_second_easing_out_each_loop_even_with_the_game_paused(int frames, float expected)
    {
        // The time scale is static and outlives the test, so the finally block must restore it or
        // later tests would run paused.
        Time.TimeScale = 0f;
        try
        {
            _kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.ProcessingView, null));
            var spinner = ((ProcessingView)_kit.Registry.UISystem.GetView(Views.ProcessingView)).ViewRefs.Spinner!;

            _kit.Host.RunFrames(frames);

            // Half a second into a loop the out-quad ease has come three quarters of the way: −270°, a quarter turn forward.
            var turn = Turn(spinner.LocalRotation);
            // The second condition handles the seam of the circle: 359.5° against an expected 0°
            // differs by 359.5 but is only half a degree off.
            Assert.True(MathF.Abs(turn - expected) < 1.5f || MathF.Abs(turn - expected) > 358.5f, $"turned to {turn}°, expected {expected}°");
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_shown_ring_turns_from_its_start_again_and_a_hidden_one_stops()
    {
        var ui = _kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        var spinner = ((ProcessingView)ui.GetView(Views.ProcessingView)).ViewRefs.Spinner!;
        _kit.Host.RunFrames(20);
        ui.HideView(Views.ProcessingView);
        var stopped = spinner.LocalRotation;
        _kit.Host.RunFrames(10);
        Assert.Equal(stopped, spinner.LocalRotation);

        ui.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        _kit.Host.RunFrames(30);

        // 30 frames from a fresh start give 90°. Had the loop gone on from the earlier 20 frames,
        // it would be at frame 50, near 10°.
        Assert.Equal(90f, Turn(spinner.LocalRotation), 1.5f);
    }

    [Fact]
    public void A_triggered_offer_tag_swells_and_settles_back_to_its_size_and_tilt()
    {
        var parent = RectTransform.Create("Cards");
        var card = (DiscountedIAPView)MarketCardTemplates.Build(IAPCardTemplate.Single, parent);
        var tags = card.OfferTagController!;
        tags.Initialize(new BaseIAPViewData(null, null, null, new OfferTagData(true, 40, false, OfferTagType.Discount, OfferTagType.RedStripe), 0, 0));
        tags.UpdateView();
        var tag = tags.ActivatedOfferTag!.Transform;
        // Taken before the trigger, so the end is compared with the tag's own tilt and not with
        // zero.
        var rest = tag.LocalRotation;
        var scales = new List<float>();

        card.TriggerTagAnimator();
        for (var i = 0; i < 40; i++)
        {
            _kit.Host.RunFrames(1);
            scales.Add(tag.LocalScale.X);
        }

        // Sampling every frame catches both extremes: the swell above full size and the dip below
        // it.
        Assert.InRange(scales.Max(), 1.15f, 1.19f);
        Assert.InRange(scales.Min(), 0.93f, 0.97f);
        Assert.Equal(1f, scales[^1], 3f);
        Assert.Equal(rest, tag.LocalRotation);
    }
}
