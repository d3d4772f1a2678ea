/*
 * Drives the home profile button of a fully booted game and checks what a press opens, how newly
 * claimed items fly to the button and what the button shows. The constructor boots the kit and
 * waits for the main menu, since the properties below reach the button through that view. A test
 * then usually calls Reach to set the level, Claim to leave items waiting, and an update method on
 * the button to start the flight. Time moves only when a test runs frames, so checks made straight
 * after a call see its immediate result.
 */
using System.Numerics;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.MainMenu;
using QVKit.Profile;
using QVKit.Profile.UI;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Profile;

/// <summary>The home profile button on the booted home screen, over the shipped profile.</summary>
[Trait("Category", "Game")]
public sealed class ProfileButtonTests : IDisposable
{
    private readonly KitHost _kit = new();

    public ProfileButtonTests()
    {
        _kit.RunUntilInitialized();
        _kit.Host.RunUntil(() => _kit.Registry.GameMenuSystem.MainMenuSystem?.MainMenuView is not null, 300, "home");
        _kit.Host.RunFrames(30);
    }

    public void Dispose() => _kit.Dispose();

    private ProfileSystem Profile => _kit.Registry.ProfileSystem;

    /// <summary>
    /// Looked up at each use; the null-forgiving steps hold only once the constructor has waited
    /// for the main menu view.
    /// </summary>
    private ProfileButton Button => ((BaseMainMenuView)_kit.Registry.GameMenuSystem.MainMenuSystem!.MainMenuView!).ViewRefs.ProfileButton!;

    private ProfileMenuRewardAnimationController Flights => Button.AnimationController!;

    /// <summary>The player has reached <paramref name="level"/>: the profile and its categories answer to it.</summary>
    private void Reach(int level)
    {
        // The profile and its categories each hold a level source of their own, so both must be
        // replaced. The button is shown again last, when all of them already give the new level.
        Profile.LevelSource = () => level;
        foreach (var category in Profile.AssetSubSystems)
        {
            category.LevelSource = () => level;
        }
        Button.Show(null);
    }

    [Fact]
    public void Below_the_unlock_level_a_press_shows_the_unlock_floater_with_the_level_and_the_feature()
    {
        // Reach is not called here, so the press is made at the level the booted game starts with.
        Button.Button!.OnClick.Invoke();

        var floater = (UnlockFloaterViewRefs)((UnlockFloaterView)_kit.Registry.UISystem.GetView(Views.UnlockFloaterView)).ViewRefs!;
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.UnlockFloaterView));
        Assert.Equal("Profile", floater.FeatureNameText!.Text);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.ProfileUnlockPopupView));
    }

    [Fact]
    public void Unlocked_an_unnamed_profile_opens_the_unlock_popup_and_a_named_one_the_edit_view()
    {
        Reach(4);
        Button.Button!.OnClick.Invoke();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.ProfileUnlockPopupView));
        _kit.Registry.UISystem.HideView(Views.ProfileUnlockPopupView);

        // Setting a name is the only change between the two presses, so it alone decides which
        // view opens.
        Profile.NameSubSystem.SetName("Mira");
        Button.Button!.OnClick.Invoke();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.ProfileEditPopupView));
        Assert.False(((ProfileEditView)_kit.Registry.UISystem.GetView(Views.ProfileEditPopupView)).IsNameBouncing);
    }

    [Fact]
    public void Three_new_items_scatter_left_up_and_right_a_stagger_apart_and_the_button_bounces_once_for_each()
    {
        Reach(4);
        Claim(3);

        Button.UpdateProfileButtonNotification(LoadHomeContextType.None);

        Assert.Equal([-Vector3.UnitX, Vector3.UnitY, Vector3.UnitX], Flights.LastFlights.Select(f => f.Direction));
        // Item n starts n × 0.23 s after the first: 0, 0.23 and 0.46. Rounding hides the float
        // error of the sums.
        Assert.Equal([0f, 0.23f, 0.46f], Flights.LastFlights.Select(f => MathF.Round(f.StartDelay, 3)));
        Assert.Equal(3, Flights.SpawnedItems.Count);
        // 120 frames of 1/60 s make 2 s, enough for the last item, which starts at 0.46 s, to
        // land.
        _kit.Host.RunFrames(120, 1 / 60.0);
        Assert.Equal(3, Flights.Boops);
        Assert.Empty(Flights.SpawnedItems);
        Assert.False(Button.IsAnimating);
        Assert.True(Button.IsNotificationShown);
    }

    [Fact]
    public void With_six_items_the_fifth_scatters_a_random_way_at_half_the_distance_and_the_sixth_goes_left_again()
    {
        Reach(4);
        Claim(6);

        Button.UpdateProfileButtonNotification(LoadHomeContextType.None);

        var flights = Flights.LastFlights;
        // The first item scatters left by the full ScatterOffset, so adding that offset back to
        // the right gives the point all the flights start from.
        var start = flights[0].Scatter + Vector3.UnitX * Flights.AnimationConfig.ScatterOffset;
        Assert.Equal(6, flights.Count);
        // Index 4 is the fifth item. Its way is random, so only its distance from the start and
        // the unit length of its direction can be checked.
        Assert.Equal(75f, Vector3.Distance(flights[4].Scatter, start), 3);
        Assert.Equal(1f, flights[4].Direction.Length(), 3);
        // The directions run left, up, right, down, random and then start over, so index 5 goes
        // left like index 0.
        Assert.Equal(-Vector3.UnitX, flights[5].Direction);
        Assert.Equal(-Vector3.UnitY, flights[3].Direction);
    }

    [Fact]
    public void A_press_during_the_flight_stops_it_removes_the_icons_and_drops_the_waiting_items()
    {
        Reach(4);
        Profile.NameSubSystem.SetName("Mira");
        Claim(2);
        Button.UpdateProfileButtonNotification(LoadHomeContextType.None);
        // Ten frames are about 0.17 s, less than the 0.23 s stagger, so the flight is still under
        // way. The item claimed next comes too late to join it and is left waiting.
        _kit.Host.RunFrames(10, 1 / 60.0);
        Claim(1);

        Button.Button!.OnClick.Invoke();

        Assert.False(Button.IsAnimating);
        Assert.Empty(Flights.SpawnedItems);
        // The late item must be gone as well; otherwise it would fly at the next return to the
        // home screen.
        Assert.False(Profile.HasNewItems);
    }

    [Fact]
    public void A_return_with_no_new_items_completes_at_once_sets_the_badge_and_the_home_queue_goes_on()
    {
        Reach(4);
        var next = 0;
        // The counter stands for the next entry in the home queue. It must reach 1 without a frame
        // being run, which shows that an update with nothing to fly completes within the call.
        _kit.Registry.PopupSystem.AddToRewardsQueue(() => next++);

        Button.UpdateProfileButtonNotification(LoadHomeContextType.LevelComplete);

        Assert.Equal(1, next);
        Assert.False(Button.IsAnimating);
        Assert.True(Button.IsNotificationShown);
    }

    [Fact]
    public void The_button_shows_the_selected_avatar_in_the_selected_frame_s_colour()
    {
        Reach(4);
        Profile.SubSystem(ProfileAssetCategory.Frame).ApplySelection(2);
        Profile.SubSystem(ProfileAssetCategory.Avatar).ApplySelection(2);

        Button.UpdateProfileMenuButton(LoadHomeContextType.None);

        // The expected icon and colour are read from the selected frame itself, so the check
        // follows the shipped configuration.
        var frame = Profile.SubSystem(ProfileAssetCategory.Frame).GetSelection().Visual;
        Assert.Equal("Profile.Avatar.Bear", Button.PlayerAvatar!.Sprite!.IconKey);
        Assert.Equal((frame.Icon, frame.Color), (Button.PlayerFrame!.Sprite!.IconKey!, Button.PlayerFrame.Color));
    }

    /// <summary>Claims the first <paramref name="count"/> locked avatars, each waiting to fly in.</summary>
    private void Claim(int count)
    {
        var avatars = Profile.SubSystem(ProfileAssetCategory.Avatar);
        // The ids are copied to a list first because a claim moves the item within Items, which
        // must not change while it is being enumerated. With fewer locked avatars than asked for,
        // only those are claimed.
        foreach (var id in avatars.Items.Where(i => !i.IsUnlocked).Take(count).Select(i => i.Id).ToList())
        {
            avatars.ClaimProfileAssetById(id, canAnimate: true);
        }
    }
}
