/*
 * Drives the real quest screen on a booted headless kit and checks the tap bubbles on the path's
 * spots, their timeout and the one-time onboarding. The constructor boots a quest of 20 levels
 * with one checkpoint at level 2 and joins it, so each test starts with the quest in progress.
 * Tests call Open, then run frames by hand, because timers and animations move only as the host
 * runs frames. The onboarding and the taps share one floater, so the tap tests clear FtueFlag
 * before Open, while the onboarding tests leave the flag as the boot gives it.
 */
using Engine.UI;
using QVKit.Localization;
using QVKit.LiveOps.PirateQuest;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest screen's floater, its tappable spots and the one-time onboarding, on the booted kit with the real screen.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestFloaterAndOnboardingTests : IDisposable
{
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Step views count from 0, so the checkpoint on level 2 is step view 1 and step view 0 is a
    /// plain stone.
    /// </summary>
    private readonly PirateQuestKit _pq = new(_at, PirateQuestKit.Payload(20, [2], autoShow: false));

    public PirateQuestFloaterAndOnboardingTests() => _pq.Join();

    public void Dispose() => _pq.Dispose();

    /// <summary>
    /// Loaded anew on each read, so after a restart through Start it comes from the new host's
    /// resources and not from the disposed one.
    /// </summary>
    private QVKit.DB.DBBool FtueFlag => _pq.Kit.Host.Runtime.Resources.Load<QVKit.DB.DBBool>(PirateQuestEventFtue.FlagAssetPath)!;

    /// <summary>
    /// The model is a snapshot of the streak at the moment of the call. Nothing has been animated
    /// yet when this returns, so callers run frames before they use the screen's parts.
    /// </summary>
    private PirateQuestView Open() =>
        (PirateQuestView)_pq.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.PirateQuestView, _pq.Quest.BuildViewsData(PirateQuestViewStates.Static, _pq.Quest.Streak)));

    private void Close() => _pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);

    /// <summary>
    /// The rows fit spawnX / maxXOffset held against the threshold: -50 / 100 = -0.5 lies beyond
    /// -0.3 and gives Left, 0.1 gives Center, 0.4 gives Right. Exactly -0.3 already counts as Left.
    /// An offset of 0 gives Center on both sides, so a path without width must not end in a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(-50f, 100f, 0.3f, FloaterNotchPositionv2.Left)]
    [InlineData(10f, 100f, 0.3f, FloaterNotchPositionv2.Center)]
    [InlineData(40f, 100f, 0.3f, FloaterNotchPositionv2.Right)]
    [InlineData(-30f, 100f, 0.3f, FloaterNotchPositionv2.Left)]
    [InlineData(500f, 0f, 0.3f, FloaterNotchPositionv2.Center)]
    [InlineData(-500f, 0f, 0.3f, FloaterNotchPositionv2.Center)]
    public void The_notch_follows_where_the_spot_stands_across_the_path(float spawnX, float maxXOffset, float threshold, FloaterNotchPositionv2 expected)
    {
        var button = Engine.SceneObject.Instantiate(new Engine.Assets.Template("Spot", () => RectTransform.Create("Spot").SceneObject)).AddComponent<PirateQuestFloaterButton>();

        button.SetNotchPosition(spawnX, maxXOffset, threshold);

        Assert.Equal(expected, button.FloaterNotchPosition);
    }

    [Fact]
    public void A_stone_s_tap_explains_it_a_second_tap_closes_the_bubble_and_a_waypoint_template_ignores_the_reason_given()
    {
        // Must come before Open: with the flag still set the onboarding would start and put its
        // own pages into the floater.
        FtueFlag.SetValue(false);
        var screen = Open();
        _pq.Kit.Host.RunFrames(30);
        var floater = screen.ViewRefs.PirateQuestEventFloater!;
        var steps = screen.ViewRefs.PirateQuestStepsViewController!;
        var texts = _pq.Quest.PirateQuestTextsData!;
        var plain = steps.GetStepView(0)!.PirateQuestFloaterButton!;
        var checkpoint = steps.GetStepView(1)!.PirateQuestFloaterButton!;
        // The tap count is taken relative to this point, so earlier events in the log don't
        // matter.
        var before = _pq.Events("tier_clicked").Count;
        Assert.NotEmpty(texts.TutorialProgressInfoText);
        // If both texts were equal, the checks below could not tell a checkpoint's bubble from a
        // plain stone's.
        Assert.NotEqual(texts.TutorialProgressInfoText, texts.CheckpointProgressInfoText);

        checkpoint.OnPressed();
        Assert.True(floater.IsShown);
        // Key None with a filled Text means that the words come from the quest's own text data and
        // not from a localization key.
        Assert.Equal((LocalizedTextKeys.None, texts.CheckpointProgressInfoText), (floater.TextData.Key, floater.TextData.Text));
        // A tap on another stone while the bubble is open moves it there; only a second tap on the
        // same stone closes it.
        plain.OnPressed();
        Assert.Equal(texts.TutorialProgressInfoText, floater.TextData.Text);
        Assert.Same(plain.Rect, floater.CurrentTarget);
        plain.OnPressed();
        Assert.False(floater.IsShown);
        // Three presses give three events, the closing press included.
        Assert.Equal(before + 3, _pq.Events("tier_clicked").Count);

        // A spot whose template says Waypoint stays a waypoint whatever it is told.
        var spot = RectTransform.Create("Spot", screen.ViewRefs.ContainerRect);
        var waypoint = spot.SceneObject.AddComponent<PirateQuestFloaterButton>();
        // The reason has to be set before Initialize, as a template would carry it; Initialize
        // then keeps it over the Players argument.
        waypoint.Reason = FloaterViewReasonv2.Waypoint;
        waypoint.Initialize(FloaterViewReasonv2.Players, floater, 12, false);
        waypoint.OnPressed();
        Assert.Equal((LocalizedTextKeys.None, texts.TutorialProgressInfoText), (floater.TextData.Key, floater.TextData.Text));

        // Without a template reason the given one holds, with the crowd's size as its argument.
        var players = RectTransform.Create("Players", screen.ViewRefs.ContainerRect).SceneObject.AddComponent<PirateQuestFloaterButton>();
        players.Initialize(FloaterViewReasonv2.Players, floater, 12, false);
        players.OnPressed();
        Assert.Equal(LocalizedTextKeys.PirateQuestFloater_Players, floater.TextData.Key);
        Assert.Equal([12], floater.TextData.Args!);
    }

    [Fact]
    public void The_floater_hides_itself_two_seconds_after_a_tap()
    {
        FtueFlag.SetValue(false);
        var screen = Open();
        _pq.Kit.Host.RunFrames(30);
        var floater = screen.ViewRefs.PirateQuestEventFloater!;
        screen.ViewRefs.PirateQuestStepsViewController!.GetStepView(0)!.PirateQuestFloaterButton!.OnPressed();

        // The bubble must outlast 115 frames and be gone by 125. At 60 frames a second that is
        // 1.92 s and 2.08 s, close on both sides of two seconds.
        _pq.Kit.Host.RunFrames(115);
        Assert.True(floater.IsShown);
        _pq.Kit.Host.RunFrames(10);

        Assert.False(floater.IsShown);
    }

    [Fact]
    public void The_onboarding_plays_through_its_pages_once_and_gives_the_screen_back()
    {
        // True means that the onboarding is still to be played. It turns false as soon as playing
        // starts, not when the last page is closed.
        Assert.True(FtueFlag.Value);
        var screen = Open();
        // Kept from before the onboarding hides the reward object, so the end of the test can
        // check that the same visibility comes back.
        var rewardShown = screen.TopHud.RewardObject!.ActiveSelf;
        var ftue = screen.ViewRefs.EventFTUE!;
        var floater = screen.ViewRefs.PirateQuestEventFloater!;
        _pq.Kit.Host.RunUntil(() => ftue.IsPlaying, 600, "the onboarding");

        Assert.False(FtueFlag.Value);
        Assert.Single(_pq.Events("onboarding_start"));
        Assert.Equal(FloaterViewReasonv2.StartPoint, Reason(floater));
        ftue.OnButtonPressed();
        Assert.Equal(LocalizedTextKeys.None, floater.TextData.Key);
        Assert.Same(screen.GetStepRect(), floater.CurrentTarget);
        ftue.OnButtonPressed();
        // The reward page does not show its bubble within the button press, so frames have to run
        // until it appears.
        _pq.Kit.Host.RunUntil(() => floater.IsShown, 600, "the reward page");
        Assert.Equal(LocalizedTextKeys.PirateQuestFloater_Reward, floater.TextData.Key);
        Assert.False(screen.TopHud.RewardObject!.ActiveSelf);
        ftue.OnButtonPressed();

        Assert.False(ftue.IsPlaying);
        Assert.Single(_pq.Events("onboarding_complete"));
        // The last press ends the onboarding at once, but the top bar is checked only after it has
        // had frames to come back.
        _pq.Kit.Host.RunFrames(120);
        Assert.True(screen.TopHud.TopPopupTransform!.SceneObject.ActiveSelf);
        Assert.Equal(rewardShown, screen.TopHud.RewardObject.ActiveSelf);
    }

    [Fact]
    public void The_start_page_s_own_crowd_shows_the_player_s_profile_and_atlas_rivals_in_place_of_the_screen_s_crowd()
    {
        var screen = Open();
        var ftue = screen.ViewRefs.EventFTUE!;
        _pq.Kit.Host.RunUntil(() => ftue.IsPlaying, 600, "the onboarding");
        var profiles = _pq.Kit.Registry.IProfileSystem;
        var player = profiles.GetUserProfile();
        var you = ftue.UserAvatar!;
        var crowd = ftue.CrowdCanvasGroup!;

        Assert.True(you.IsShown);
        Assert.Equal((player.Avatar.Id, player.Frame.Id), (you.AvatarId, you.FrameId));
        Assert.Equal(player.Avatar.Sprite?.IconKey, you.Avatar!.Sprite?.IconKey);
        Assert.NotEmpty(ftue.Avatars);
        Assert.All(ftue.Avatars, rival =>
        {
            Assert.True(rival.IsShown);
            // Looks the rival's ids up in the profile system again, which proves that the drawn
            // sprite and frame colour belong to the ids it reports.
            var drawn = profiles.GetProfileByIds(rival.AvatarId, rival.FrameId);
            Assert.Equal((drawn.Avatar.Sprite?.IconKey, drawn.Frame.Color), (rival.Avatar!.Sprite?.IconKey, rival.Frame!.Color));
        });
        // Which rivals appear is random, so the test asks only for more than one distinct avatar.
        Assert.True(ftue.Avatars.Select(a => a.AvatarId).Distinct().Count() > 1, "the rivals are drawn at random");
        // The screen's crowd is faded out and not deactivated; the first button press brings its
        // alpha back to 1.
        Assert.Equal(0f, crowd.Alpha);
        Assert.Same(screen.ViewRefs.PirateQuestAvatarsViewController!.SceneObject, crowd.SceneObject);

        ftue.OnButtonPressed();
        Assert.Equal(1f, crowd.Alpha);
    }

    [Fact]
    public void Left_early_the_onboarding_never_plays_again_not_even_after_a_restart()
    {
        var screen = Open();
        _pq.Kit.Host.RunUntil(() => screen.ViewRefs.EventFTUE!.IsPlaying, 600, "the onboarding");
        Close();

        screen = Open();
        _pq.Kit.Host.RunFrames(120);
        Assert.False(screen.ViewRefs.EventFTUE!.IsPlaying);
        Close();
        // Boots a new kit on the same data folder, so only a flag that was really saved can keep
        // the onboarding away.
        _pq.Start(_at.AddMinutes(5));
        screen = Open();
        _pq.Kit.Host.RunFrames(120);

        Assert.False(screen.ViewRefs.EventFTUE!.IsPlaying);
        // Three openings over two boots leave a single start in the log.
        Assert.Single(_pq.Events("onboarding_start"));
    }

    /// <summary>
    /// Tells the start page by its text key alone; every other text gives None.
    /// </summary>
    private static FloaterViewReasonv2 Reason(PirateQuestEventFloater floater) =>
        floater.TextData.Key == LocalizedTextKeys.PirateQuestFloater_FTUEStep1 ? FloaterViewReasonv2.StartPoint : FloaterViewReasonv2.None;
}
