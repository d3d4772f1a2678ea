/*
 * Exercises the profile edit popup: picking items in its tabs, saving or discarding the picks,
 * clearing notifications, scrolling to a new item and renaming the player. The constructor boots
 * the game to the home screen, sets level 8 and gives the player a name; each test then shows the
 * popup through Open and acts on its panels directly. A pick stays in the view until it is saved,
 * while the category subsystems hold the stored selection, and most checks compare the two. Panels
 * 0, 1 and 2 are avatars, frames and badges.
 */
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.MainMenu;
using QVKit.Profile;
using QVKit.Profile.UI;
using QVKit.Rewards;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Profile;

/// <summary>The profile's edit view over the shipped profile and its grids, on the booted home screen of a named player.</summary>
[Trait("Category", "Game")]
public sealed class ProfileEditViewTests : IDisposable
{
    private readonly KitHost _kit = new();

    public ProfileEditViewTests()
    {
        _kit.RunUntilInitialized();
        _kit.Host.RunUntil(() => _kit.Registry.GameMenuSystem.MainMenuSystem?.MainMenuView is not null, 300, "home");
        _kit.Host.RunFrames(30);
        Reach(8);
        Profile.NameSubSystem.SetName("Mira");
    }

    public void Dispose() => _kit.Dispose();

    private ProfileSystem Profile => _kit.Registry.ProfileSystem;

    private IUISystem Ui => _kit.Registry.UISystem;

    private BaseProfileAssetSubSystem Avatars => Profile.SubSystem(ProfileAssetCategory.Avatar);

    private BaseProfileAssetSubSystem Frames => Profile.SubSystem(ProfileAssetCategory.Frame);

    private ProfileButton Button => ((BaseMainMenuView)_kit.Registry.GameMenuSystem.MainMenuSystem!.MainMenuView!).ViewRefs.ProfileButton!;

    /// <summary>
    /// Only replaces the level sources. Tests that need level items to be owned call
    /// UnlockItemsByLevelProgress themselves.
    /// </summary>
    private void Reach(int level)
    {
        Profile.LevelSource = () => level;
        foreach (var category in Profile.AssetSubSystems)
        {
            category.LevelSource = () => level;
        }
    }

    private ProfileEditView Open()
    {
        // The view is shown through the UI system, as a popup on the home screen, and must be
        // exactly a ProfileEditView. The two frames run here count towards any timing a test
        // measures afterwards.
        var view = Assert.IsType<ProfileEditView>(Ui.ShowView(new UIViewDataModel(Views.ProfileEditPopupView, false)));
        _kit.Host.RunFrames(2, 1 / 60.0);
        return view;
    }

    private static BaseProfilePanelView Panel(ProfileEditView view, int index) => view.ViewRefs.SubPanels[index];

    [Fact]
    public void Picking_another_owned_item_turns_continue_into_save_and_picking_the_stored_one_turns_it_back()
    {
        var view = Open();
        var avatars = Panel(view, 0);
        Assert.Equal(LocalizedTextKeys.Common_Continue, view.SaveLabel);

        // Avatar 2 is owned but not the stored one, so the view now has something to save.
        avatars.OnItemClicked(2);
        Assert.Equal(LocalizedTextKeys.Common_Save, view.SaveLabel);
        Assert.True(view.ViewRefs.SaveButton!.IsOn);
        Assert.Equal("Profile.Avatar.Bear", view.ViewRefs.UserAvatar!.Sprite!.IconKey);

        // The first pick was not saved, so CurrentSelectedId still gives the stored avatar and
        // picking it leaves no difference to save.
        avatars.OnItemClicked(Avatars.CurrentSelectedId);
        Assert.Equal(LocalizedTextKeys.Common_Continue, view.SaveLabel);
        Assert.False(view.ViewRefs.SaveButton.IsOn);
    }

    [Fact]
    public void With_three_a_row_and_seven_listed_a_new_item_at_index_six_scrolls_to_the_last_row_after_0_3_s_over_0_2_s()
    {
        // Level 40 owns the four level avatars; the first three were seen, the owl (the seventh listed) is new.
        Reach(40);
        Avatars.UnlockItemsByLevelProgress();
        // Clearing these three leaves the owl as the only new item; otherwise an earlier one could
        // be taken as the newly unlocked item.
        foreach (var seen in new[] { 4, 5, 6 })
        {
            Avatars.ClearItemNotification(seen);
        }

        var panel = Panel(Open(), 0);
        var scroll = panel.ViewRefs.Scroll!;
        // Index 6 with three a row is row 6 / 3 = 2, the third and last row, so the scroll has to
        // end at the very bottom.
        Assert.Equal((6, 7), (panel.IndexOfNewlyUnlocked, panel.TotalVisibleItems));

        // With the two frames from Open this makes 17 frames, about 0.28 s, just short of the 0.3
        // s delay. The position is still 1, the top.
        _kit.Host.RunFrames(15, 1 / 60.0);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Now 23 frames, about 0.38 s: between the start at 0.3 s and the end at 0.5 s, so the
        // position lies strictly between top and bottom.
        _kit.Host.RunFrames(6, 1 / 60.0);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
        // Now 32 frames, about 0.53 s: the scroll is over, the position is 0, the bottom, and the
        // tween has been let go.
        _kit.Host.RunFrames(9, 1 / 60.0);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Null(panel.ScrollTween);
    }

    [Theory]
    [InlineData(true, 2, "Profile.Avatar.Bear")]
    [InlineData(false, 3, "Profile.Avatar.Frog")]
    public void Save_keeps_the_picks_close_drops_them_and_either_refreshes_the_home_profile_button(bool save, int stored, string shown)
    {
        // Stored behind the button's back: only a refresh shows it there.
        Avatars.ApplySelection(3);
        var view = Open();
        // Avatar 3 is stored and 2 is only picked. Saving must therefore leave 2 (the bear), and
        // closing must leave 3 (the frog), on the home button as well as in the store.
        Panel(view, 0).OnItemClicked(2);

        if (save)
        {
            view.HandleSaveButton();
        }
        else
        {
            view.CloseButtonClicked();
        }

        Assert.Equal(stored, Avatars.CurrentSelectedId);
        Assert.Equal(shown, Button.PlayerAvatar!.Sprite!.IconKey);
        Assert.False(Ui.IsViewActive(Views.ProfileEditPopupView));
    }

    [Fact]
    public void A_discarded_pick_is_gone_at_the_next_opening()
    {
        var view = Open();
        Panel(view, 0).OnItemClicked(2);
        view.CloseButtonClicked();

        view = Open();

        // Both the panel's selection and the label are checked, as a leftover pick could show in
        // either.
        Assert.Equal(Avatars.CurrentSelectedId, Panel(view, 0).SelectedId);
        Assert.Equal(LocalizedTextKeys.Common_Continue, view.SaveLabel);
    }

    [Fact]
    public void Opening_clears_the_first_tab_s_notification_and_a_tab_never_opened_keeps_its_badge_and_new_tags()
    {
        // Gives the avatars and the frames something new each, so the opened tab can be told from
        // the one left alone.
        Avatars.UnlockItemsByLevelProgress();
        Profile.ClaimProfileAsset(ProfileAssetCategory.Frame, 6);

        var view = Open();
        // Opening clears the category's notification at once, but the new tags of its items go
        // only when the view closes, which is why items are checked after the close.
        Assert.False(Avatars.HasCategoryNotification());
        Assert.True(view.ViewRefs.PanelTabButtons[1].IsNotificationShown);
        view.CloseButtonClicked();
        Assert.False(Avatars.HasItemNotification());
        Assert.True(Frames.HasItemNotification());

        view = Open();
        // Going to the frames tab takes away its badge, while the tag on frame 6 stays for the
        // player to see until the view closes.
        view.ViewRefs.PanelTabButtons[1].HandleClickInternal();
        Assert.Equal(1, view.SelectedPanelIndex);
        Assert.False(view.ViewRefs.PanelTabButtons[1].IsNotificationShown);
        Assert.True(Panel(view, 1).Cell(6)!.NewTag!.ActiveSelf);
        view.CloseButtonClicked();
        Assert.False(Frames.HasItemNotification());
    }

    [Fact]
    public void A_new_item_tapped_in_its_grid_loses_its_tag_at_once()
    {
        // At level 8 this grants avatar 4, the fox, but not avatar 5, which needs level 15.
        Avatars.UnlockItemsByLevelProgress();
        var panel = Panel(Open(), 0);
        var fox = panel.Cell(4)!;
        Assert.True(fox.NewTag!.ActiveSelf);

        panel.OnItemClicked(4);

        Assert.False(fox.NewTag.ActiveSelf);
        Assert.True(fox.SelectionIcon!.SceneObject.ActiveSelf);
        // The item's own flag is cleared by the tap, with no save or close needed.
        Assert.False(Avatars.Items.Single(i => i.Id == 4).IsNew);
    }

    [Theory]
    [InlineData(5, "Reach level 15 to unlock")]
    [InlineData(8, "Available from: Event")]
    public void A_locked_item_stays_unpicked_and_tells_how_it_is_won(int id, string message)
    {
        // The chick is an event's item: listed (locked) while a live event offers it.
        Avatars.AddItemToSelectionList(8);
        var view = Open();
        var panel = Panel(view, 0);
        // Shows that the item is listed, so the refused pick below comes from its lock and not
        // from a hidden cell.
        Assert.True(panel.Cell(id)!.SceneObject.ActiveSelf);

        panel.OnItemClicked(id);

        var floater = (GameFloaterView)Ui.GetView(Views.GameFloaterView);
        Assert.True(Ui.IsViewActive(Views.GameFloaterView));
        Assert.Equal(message, floater.ViewRefs.Floater!.Text);
        Assert.NotEqual(id, panel.SelectedId);
        Assert.Equal(LocalizedTextKeys.Common_Continue, view.SaveLabel);
    }

    [Fact]
    public void The_change_name_button_renames_the_player_for_coins_and_the_view_shows_and_bounces_the_new_name()
    {
        var wallet = _kit.Registry.CurrencySystem;
        // Adding the full cost makes the rename affordable whatever the wallet held. The balance
        // is read after this, so the final difference is the cost alone.
        wallet.AddCurrency(CurrencyType.Coin, Profile.NameSubSystem.NameChangeCost, GameItemSource.Market);
        var coins = wallet.GetCurrency(CurrencyType.Coin);
        var view = Open();

        view.ViewRefs.ChangeNameButton!.OnClick.Invoke();
        var popup = Assert.IsType<ProfileNameChangePopupView>(Ui.GetView(Views.ProfileNameChangePopupView));
        Assert.True(Ui.IsViewActive(Views.ProfileNameChangePopupView));
        popup.ViewRefs.NameField!.Text = "Alice";
        popup.SaveButtonClicked();

        // The edit view stayed open under the name popup, so it must take up the new name without
        // being opened again.
        Assert.Equal("Alice", view.ViewRefs.UsernameText!.Text);
        Assert.True(view.IsNameBouncing);
        Assert.Equal(coins - Profile.NameSubSystem.NameChangeCost, wallet.GetCurrency(CurrencyType.Coin));
        Assert.True(Ui.IsViewActive(Views.ProfileEditPopupView));
    }

    [Fact]
    public void A_tab_shows_its_own_grid_and_the_preview_follows_picks_in_every_tab()
    {
        var view = Open();
        view.HandleSelectedTabButton(2);

        Assert.False(Panel(view, 0).SceneObject.ActiveSelf);
        Assert.True(Panel(view, 2).SceneObject.ActiveSelf);
        // The button of the open tab cannot be pressed again, while those of the other tabs can.
        Assert.False(view.ViewRefs.PanelTabButtons[2].Button!.Interactable);
        Assert.True(view.ViewRefs.PanelTabButtons[0].Button!.Interactable);

        // A badge is picked in one tab and a frame in another. The preview must keep the badge
        // after the switch, and the single save below must store both picks.
        Panel(view, 2).OnItemClicked(2);
        view.HandleSelectedTabButton(1);
        Panel(view, 1).OnItemClicked(2);
        Assert.Equal("Profile.Badge.Heart", view.ViewRefs.Badge!.Sprite!.IconKey);
        Assert.Equal(Frames.GetProfileEntryById(2).Visual.Color, view.ViewRefs.Frame!.Color);

        view.HandleSaveButton();
        Assert.Equal((2, 2), (Frames.CurrentSelectedId, Profile.SubSystem(ProfileAssetCategory.Badge).CurrentSelectedId));
    }
}
