/*
 * Opens the unlock popup and the name-change popup on a booted game and checks what they do to the
 * profile, the wallet and the view stack. The constructor boots the host, Show opens a view and
 * lets it settle for two short frames, and the tests then write to the name field and call the
 * button handlers directly. Profile settings, such as the cost or the minimum length, are changed
 * before the popup is shown. Nothing moves by real time: delays and tweens advance only through
 * RunFrames, so the frame counts and steps are part of what is tested.
 */
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Profile;
using QVKit.Profile.UI;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.Offers;
using QVKit.UIView;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Profile;

/// <summary>The unlock and name-change popups over the shipped profile, on the booted home screen.</summary>
[Trait("Category", "Game")]
public sealed class ProfileNamePopupsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so names, coins and changed
    /// settings do not leak from one case to the next.
    /// </summary>
    private readonly KitHost _kit = new();

    public ProfileNamePopupsTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    private ProfileSystem Profile => _kit.Registry.ProfileSystem;

    /// <summary>
    /// IsType demands exactly T, so a view registered under the wrong type fails here. The two
    /// frames take only 0.02 s, which the delay test has to count against its 1.5 s.
    /// </summary>
    private T Show<T>(Views view, object? model) where T : BaseUIViewController
    {
        var shown = Assert.IsType<T>(_kit.Registry.UISystem.ShowView(new UIViewDataModel(view, model)));
        _kit.Host.RunFrames(2, 0.01);
        return shown;
    }

    [Fact]
    public void With_a_delay_only_the_dimmed_backdrop_shows_until_it_passes_then_the_panel_scales_in_with_the_current_name()
    {
        var popup = Show<ProfileUnlockPopupView>(Views.ProfileUnlockPopupView, 1.5f);

        // 14 frames of 0.1 s plus the 0.02 s spent in Show make 1.42 s, just short of the 1.5 s
        // delay. The three frames further down bring it to 1.72 s, past it.
        _kit.Host.RunFrames(14, 0.1);
        Assert.False(popup.IsPanelShown);
        Assert.True(popup.ViewRefs.Overlay!.SceneObject.ActiveInHierarchy);

        _kit.Host.RunFrames(3, 0.1);
        Assert.True(popup.IsPanelShown);
        Assert.Equal(Profile.Username, popup.ViewRefs.NameField!.Text);
        Assert.False(popup.ViewRefs.OkButton!.IsOn);
        // The greeting is no error: the warning waits until the player has changed the field.
        Assert.False(popup.IsWarningShown);
        // The field already holds the current name, so the text goes away from it and back: it
        // ends on the same name, but now as a change, and the same-name warning appears.
        popup.ViewRefs.NameField!.Text = Profile.Username + "x";
        popup.ViewRefs.NameField!.Text = Profile.Username;
        Assert.True(popup.IsWarningShown);
        Assert.Equal(LocalizedTextKeys.ProfileName_Warning5, popup.Warning.Key);
    }

    /// <summary>
    /// "You" has three letters. With a minimum of 4 it breaks the rules, so the name stays "Player"
    /// and counts as not set; with a minimum of 3 it is saved.
    /// </summary>
    [Theory]
    [InlineData(4, false, "Player")]
    [InlineData(3, true, "You")]
    public void Closing_the_unlock_popup_names_the_player_you_only_when_that_passes_the_rules_and_opens_the_edit_view(int minLength, bool named, string name)
    {
        Profile.ProfileConfig.ProfileNameSystemConfig.MinNameLength = minLength;
        var popup = Show<ProfileUnlockPopupView>(Views.ProfileUnlockPopupView, 0f);

        popup.OnCloseButtonPressed();

        // Both rows must end the same way in the views: the edit view is open with its name
        // bouncing and the unlock popup is gone. Only the saved name differs.
        Assert.Equal((named, name), (Profile.NameSubSystem.IsNameSet, Profile.Username));
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.ProfileEditPopupView));
        Assert.True(((ProfileEditView)_kit.Registry.UISystem.GetView(Views.ProfileEditPopupView)).IsNameBouncing);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.ProfileUnlockPopupView));
    }

    [Fact]
    public void Ok_saves_a_valid_typed_name_for_free_and_refuses_an_invalid_one_with_its_warning()
    {
        // The balance is noted before anything is saved, so the comparison at the end shows that
        // naming through this popup costs nothing.
        var coins = _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);
        var popup = Show<ProfileUnlockPopupView>(Views.ProfileUnlockPopupView, 0f);
        var field = popup.ViewRefs.NameField!;

        // Length is not the problem here, since the shipped rules accept the three letters of
        // "Bob" in another test. The question mark is what gets the name refused.
        field.Text = "Hi?";
        popup.OnSaveButtonPressed();
        Assert.True(popup.IsWarningShown);
        Assert.Equal(LocalizedTextKeys.ProfileName_Warning3, popup.Warning.Key);
        Assert.False(Profile.NameSubSystem.IsNameSet);

        // The random name only fills the field; the profile changes when OK is pressed. Its four
        // digits make it differ from the current "Player", so the button lights up.
        popup.OnRandomNameButtonPressed();
        Assert.Matches("^Player[0-9]{4}$", field.Text);
        Assert.True(popup.ViewRefs.OkButton!.IsOn);
        popup.OnSaveButtonPressed();
        Assert.True(Profile.NameSubSystem.IsNameSet);
        Assert.Equal(field.Text, Profile.Username);
        Assert.Equal(coins, _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
    }

    [Fact]
    public void A_change_short_of_coins_opens_the_coin_offers_charges_nothing_and_keeps_the_name()
    {
        // One coin short: 49 against a price of 50, the closest balance that must still be
        // refused.
        Profile.NameSubSystem.NameChangeCost = 50;
        SetCoins(49);
        var popup = Show<ProfileNameChangePopupView>(Views.ProfileNameChangePopupView, null);
        Assert.True(popup.ViewRefs.CurrencyView!.ActiveSelf);
        Assert.True(popup.ViewRefs.SaveButton!.SubTextContainer!.ActiveSelf);
        // Clears what was recorded while the popup opened, so that what is recorded from here on
        // comes from the save.
        StandInCalls.Clear();

        popup.ViewRefs.NameField!.Text = "Alice";
        popup.SaveButtonClicked();

        Assert.Equal((RewardType.Coin, false, "CoinsClick"), OffersFlowTaps.Last);
        Assert.Equal(49, _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.Equal("Player", Profile.Username);
        // The popup stays open after the refusal, with the coin offers reached from it.
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.ProfileNameChangePopupView));
    }

    [Fact]
    public void A_paid_change_charges_the_cost_saves_the_name_and_runs_the_model_s_action()
    {
        Profile.NameSubSystem.NameChangeCost = 50;
        SetCoins(80);
        var changed = 0;
        // The model of this view is an optional action run after a successful change; other tests
        // pass null for none.
        var popup = Show<ProfileNameChangePopupView>(Views.ProfileNameChangePopupView, (Action)(() => changed++));

        // A save before anything is typed must do nothing. The totals below cover this press too:
        // a charge or a callback here would leave fewer than 30 coins or a count of 2.
        popup.SaveButtonClicked();
        Assert.Equal("Player", Profile.Username);

        // The spaces around the name are trimmed before it is saved, so "Alice" is stored, and 80
        // - 50 leaves 30 coins.
        popup.ViewRefs.NameField!.Text = "  Alice ";
        popup.SaveButtonClicked();

        Assert.Equal(("Alice", 30, 1), (Profile.Username, _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin), changed));
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.ProfileNameChangePopupView));
    }

    [Fact]
    public void A_free_change_shows_no_price_and_charges_nothing()
    {
        // A cost of zero hides both the wallet display and the price under the save button, the
        // two elements that the test with a cost of 50 expects to see.
        Profile.NameSubSystem.NameChangeCost = 0;
        SetCoins(10);
        var popup = Show<ProfileNameChangePopupView>(Views.ProfileNameChangePopupView, null);
        Assert.False(popup.ViewRefs.CurrencyView!.ActiveSelf);
        Assert.False(popup.ViewRefs.SaveButton!.SubTextContainer!.ActiveSelf);

        popup.ViewRefs.NameField!.Text = "Bob";
        popup.SaveButtonClicked();

        Assert.Equal(("Bob", 10), (Profile.Username, _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin)));
    }

    [Fact]
    public void A_character_of_code_256_or_more_inserts_nothing_and_the_next_change_shows_the_unsupported_warning()
    {
        var popup = Show<ProfileNameChangePopupView>(Views.ProfileNameChangePopupView, null);
        var field = popup.ViewRefs.NameField!;
        field.ActivateInputField();

        field.Insert("Zoë");
        Assert.Equal("Zoë", field.Text);
        field.Insert("\u0416");
        Assert.Equal("Zoë", field.Text);

        // The refusal is remembered until the next change. "Zo" holds only plain letters, yet the
        // warning shown is the one for the unsupported character.
        field.Text = "Zo";
        Assert.True(popup.IsWarningShown);
        Assert.Equal(LocalizedTextKeys.ProfileName_Warning4, popup.Warning.Key);
    }

    [Fact]
    public void The_current_name_keeps_the_save_look_off_and_warns_that_it_is_the_same()
    {
        var popup = Show<ProfileNameChangePopupView>(Views.ProfileNameChangePopupView, null);

        // One assignment is enough here, while the unlock popup, which opens with the name already
        // in its field, needs a step away and back.
        popup.ViewRefs.NameField!.Text = Profile.Username;

        Assert.False(popup.ViewRefs.SaveButton!.IsOn);
        Assert.True(popup.IsWarningShown);
        Assert.Equal(LocalizedTextKeys.ProfileName_Warning5, popup.Warning.Key);
    }

    [Theory]
    [InlineData(Views.ProfileUnlockPopupView)]
    [InlineData(Views.ProfileNameChangePopupView)]
    public void The_panel_lifts_clear_of_the_keyboard_while_the_field_has_the_focus_and_comes_back_after_it_goes(Views which)
    {
        // The unlock popup takes its delay as a float, here none, and the change popup takes an
        // optional action, so each view needs its own kind of model.
        var model = which == Views.ProfileUnlockPopupView ? 0f : (object?)null;
        var shown = _kit.Registry.UISystem.ShowView(new UIViewDataModel(which, model));
        // The two views share no type that offers both members, so the switch brings them to one
        // pair. The cast in the first arm gives both arms the same tuple type.
        var (refs, start) = shown switch
        {
            ProfileUnlockPopupView unlock => ((ProfileNamePopupRefs)unlock.ViewRefs, unlock.PanelStartPosition),
            ProfileNameChangePopupView change => (change.ViewRefs, change.PanelStartPosition),
            _ => throw new InvalidOperationException(),
        };
        var panel = refs.PanelRectTransform!;

        // Half a second is enough for the panel to reach TopY. The test never activates the field:
        // the popup takes the focus by itself.
        _kit.Host.RunFrames(30, 1 / 60.0);
        Assert.True(refs.NameField!.IsFocused);
        Assert.Equal(refs.ViewConfig.TopY, panel.AnchoredPosition.Y, 2);

        // The panel does not drop at once when the focus goes. After 20 frames, a third of a
        // second, it is still raised; after 50 in all, about 0.83 s, it is back at its start.
        refs.NameField.DeactivateInputField();
        _kit.Host.RunFrames(20, 1 / 60.0);
        Assert.Equal(refs.ViewConfig.TopY, panel.AnchoredPosition.Y, 2);
        _kit.Host.RunFrames(30, 1 / 60.0);
        Assert.Equal(start.Y, panel.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Sets an exact balance whatever the new game starts with, by emptying the wallet first and
    /// then adding. With nothing in the wallet the deduction is skipped.
    /// </summary>
    private void SetCoins(int amount)
    {
        var wallet = _kit.Registry.CurrencySystem;
        var have = wallet.GetCurrency(CurrencyType.Coin);
        if (have > 0)
        {
            wallet.DeductCurrency(CurrencyType.Coin, have, CurrencySink.NameChange);
        }
        wallet.AddCurrency(CurrencyType.Coin, amount, GameItemSource.Market);
    }
}
