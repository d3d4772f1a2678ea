/*
 * Checks the numbers and words that the battle pass and the journey show to the player. The popup
 * tests bring a kit or a journey rig into the needed state, show the view and compare its label
 * with the expected text. The plural rules are also tested directly through PluralForms and
 * through the tier hint, without a popup. The remaining tests compare each month's collectable
 * icons with its text key and look for a countdown on the journey's home button.
 */
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Localization;
using QVKit.Theme.Seasonal;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using Tintora.Tests.Kit.LiveOps.BattlePass;
using Tintora.Tests.Kit.LiveOps.JourneyOffer;

namespace Tintora.Tests.Kit.LiveOps;

/// <summary>What the pass and the journey say and show of their counts: the bank's line, the won levels, the month's collectable, the countdown.</summary>
[Trait("Category", "Game")]
public sealed class PassAndJourneyCountsTests
{
    /// <summary>
    /// First instant after January; the bank test starts two days earlier and then sets the clock
    /// here to let the season run out.
    /// </summary>
    private static readonly DateTime MonthEnd = new(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(40, false)]
    [InlineData(100000, true)]
    public void The_claim_bank_popup_says_full_only_of_a_full_bank(int pointsPastLastTier, bool full)
    {
        using var kit = new KitHost(utcStart: MonthEnd.AddDays(-2));
        kit.RunUntilInitialized();
        var pass = PassDriver.Join(kit);
        BattlePassScreen.Buy(kit);
        var access = pass.BattlePassAccessSystem;
        // Lifts progress to the last tier's target plus the given surplus, which goes to the bank:
        // 40 points leave it short of full, 100000 fill it.
        access.UpdateProgress(access.CurrentSeasonTiersData[access.NumberOfTiers].Target + pointsPastLastTier, "probe");
        kit.Host.TimeSource.UtcNow = MonthEnd;
        kit.Host.RunFrames(2, 1.0);
        // Confirms the bank's state before the popup is read, so a wrong surplus is not mistaken
        // for a wrong text.
        Assert.Equal(full, access.IsBankFull());

        pass.ShowPopup(Views.BattlePassClaimBankView);
        var view = (BattlePassClaimBankView)kit.Registry.UISystem.GetView(Views.BattlePassClaimBankView);

        var expected = full ? LocalizedTextKeys.BonusBank_FullAndUnlockedDescription : LocalizedTextKeys.BattlePassClaimBankView_Description;
        Assert.Equal(kit.Registry.LocalizationSystem.GetText(expected, "?", null), view.ViewRefs.DescriptionText!.Label!.Text);
        // Comparing with the localized text would not notice if both keys held the same sentence,
        // so the word itself is looked for as well.
        Assert.Equal(full, view.ViewRefs.DescriptionText.Label.Text.Contains("full", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, Language.English, "You won 0 levels on this journey!")]
    [InlineData(1, Language.English, "You won 1 level on this journey!")]
    [InlineData(5, Language.English, "You won 5 levels on this journey!")]
    [InlineData(0, Language.French, "Tu as gagné 0 niveau pendant ce voyage !")]
    [InlineData(1, Language.Russian, "Ты прошёл 1 уровень в этом путешествии!")]
    [InlineData(5, Language.Russian, "Ты прошёл 5 уровней в этом путешествии!")]
    [InlineData(1, Language.German, "Du hast auf dieser Reise 1 Level gewonnen!")]
    public void The_finish_popup_counts_the_levels_won_without_the_join_in_the_language_s_counted_form(int wins, Language language, string expected)
    {
        // Joining reaches the first tier, so the cycle has a reward to finish with. Five wins and
        // the join make 6 levels, well short of 20, so no win is lost to a finished track.
        using var rig = new JourneyRig(payload: new() { ["JourneyOfferTiers"] = JourneyRig.TierList([1, 20, 30]) });
        rig.Kit.Registry.LocalizationSystem.LoadLanguage(language);
        rig.Join();
        rig.Win(wins);
        rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
        rig.Journey.ShowPopup(Views.JourneyOfferFinishView);
        rig.Kit.Host.RunFrames(3);
        var view = (JourneyOfferFinishView)rig.Kit.Registry.UISystem.GetView(Views.JourneyOfferFinishView);

        // The player joined but did not purchase, which gives the last-chance form of the popup.
        Assert.Equal(JourneyOfferFinishMode.LastChance, view.Mode);
        // The join's own level is left out here: after five wins the count since the start is 6,
        // but the levels won are 5.
        Assert.Equal(wins, rig.Journey.GetLevelsWon());
        Assert.Equal(expected, view.ViewRefs.DescriptionText!.Label!.Text);
    }

    /// <summary>
    /// Russian goes by the last digits: 21 takes One like 1, and 24 takes Few like 2, but 11, 12
    /// and 112 take Other. French and Portuguese use One for zero too, while English uses Other.
    /// Japanese and Korean take Other even for 1.
    /// </summary>
    public static TheoryData<Language, long, PluralForms.Form> Forms => new()
    {
        { Language.English, 0, PluralForms.Form.Other }, { Language.English, 1, PluralForms.Form.One }, { Language.English, 2, PluralForms.Form.Other },
        { Language.German, 1, PluralForms.Form.One }, { Language.French, 0, PluralForms.Form.One }, { Language.French, 1, PluralForms.Form.One },
        { Language.French, 2, PluralForms.Form.Other }, { Language.Portuguese, 0, PluralForms.Form.One },
        { Language.Russian, 1, PluralForms.Form.One }, { Language.Russian, 21, PluralForms.Form.One }, { Language.Russian, 11, PluralForms.Form.Other },
        { Language.Russian, 2, PluralForms.Form.Few }, { Language.Russian, 24, PluralForms.Form.Few }, { Language.Russian, 12, PluralForms.Form.Other },
        { Language.Russian, 5, PluralForms.Form.Other }, { Language.Russian, 112, PluralForms.Form.Other }, { Language.Russian, 0, PluralForms.Form.Other },
        { Language.Japanese, 1, PluralForms.Form.Other }, { Language.Korean, 1, PluralForms.Form.Other }, { Language.Turkish, 1, PluralForms.Form.One },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_count_takes_the_form_its_language_uses(Language language, long count, PluralForms.Form form) =>
        Assert.Equal(form, PluralForms.Of(language, count));

    [Theory]
    [InlineData(Language.English, 1, "Win 1 more level to claim")]
    [InlineData(Language.English, 3, "Win 3 more levels to claim")]
    [InlineData(Language.Russian, 3, "Пройди ещё 3 уровня, чтобы забрать")]
    public void The_tier_hint_counts_the_wins_still_to_go_in_the_counted_form(Language language, int remaining, string expected)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var localization = kit.Registry.LocalizationSystem;
        localization.LoadLanguage(language);
        // The same key serves singular and plural; the number passed as argument picks the form,
        // such as "level" for 1 and "levels" for 3.
        Assert.Equal(expected, localization.GetText(LocalizedTextKeys.JO_UnClaimableInteractionText, "?", [remaining]));
    }

    [Theory]
    [InlineData(Month.January, IconKind.StarFull)]
    [InlineData(Month.February, IconKind.Heart)]
    [InlineData(Month.March, IconKind.Flower)]
    [InlineData(Month.April, IconKind.Egg)]
    [InlineData(Month.May, IconKind.Flower)]
    [InlineData(Month.June, IconKind.Shell)]
    [InlineData(Month.July, IconKind.Shell)]
    [InlineData(Month.August, IconKind.Basket)]
    [InlineData(Month.September, IconKind.Note)]
    [InlineData(Month.October, IconKind.Pumpkin)]
    [InlineData(Month.November, IconKind.Basket)]
    [InlineData(Month.December, IconKind.Gift)]
    public void Each_month_s_collectable_shows_the_thing_its_text_names_everywhere_the_pass_draws_it(Month month, IconKind icon)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Fails if a month has no theme or more than one, so the checks below speak for the whole
        // month.
        var theme = Assert.Single(((SeasonalThemeSystem)kit.Registry.SeasonalThemeSystem).Themes, t => t.Month == month);
        var look = theme.SeasonalThemeData.MainProperties.BattlePassSeasonalThemeConfigs;
        // Ties each collectable's text to the icon it names, apart from the theme data, so a theme
        // whose text and icon disagree fails. Spring and Mother's Day share the flower. A text key
        // not listed here throws at the lookup, so a new collectable needs a line here.
        var named = new Dictionary<LocalizedTextKeys, IconKind>
        {
            [LocalizedTextKeys.BattlePassCollectable_SpaceOdyssey] = IconKind.StarFull,
            [LocalizedTextKeys.BattlePassCollectable_Valentines] = IconKind.Heart,
            [LocalizedTextKeys.BattlePassCollectable_Spring] = IconKind.Flower,
            [LocalizedTextKeys.BattlePassCollectable_MothersDay] = IconKind.Flower,
            [LocalizedTextKeys.BattlePassCollectable_Easter] = IconKind.Egg,
            [LocalizedTextKeys.BattlePassCollectable_Ocean] = IconKind.Shell,
            [LocalizedTextKeys.BattlePassCollectable_CozyPicnic] = IconKind.Basket,
            [LocalizedTextKeys.BattlePassCollectable_MusicFest] = IconKind.Note,
            [LocalizedTextKeys.BattlePassCollectable_SpookyNight] = IconKind.Pumpkin,
            [LocalizedTextKeys.BattlePassCollectable_Christmas] = IconKind.Gift,
        };

        Assert.Equal(icon, named[look.CollectableTextData.Key]);
        // The pass draws the collectable from four separate settings, and changing one without the
        // others would show two different things for one month.
        Assert.Equal([icon, icon, icon, icon], new[] { look.CollectableIcon, look.CollectibleIcon, look.CollectableIconWithShadow, look.ButtonPrefab });
        Assert.NotEmpty(IconArt.Layers(icon));
    }

    /// <summary>
    /// Builds the home buttons with a real controller, picks the one bound to the journey and shows
    /// it as after a home click. The kit must already be in the wanted state; Single throws unless
    /// exactly one button belongs to the journey.
    /// </summary>
    private static JourneyOfferButton Button(JourneyRig rig)
    {
        var controller = new Engine.SceneObject("LiveOpsButtons").AddComponent<QVKit.LiveOps.Buttons.LiveOpsButtonsController>();
        controller.Initialize(Engine.UI.RectTransform.Create("Right"), Engine.UI.RectTransform.Create("Left"));
        var button = (JourneyOfferButton)controller.Buttons.Single(b => b.LiveOpsSystem is JourneySystem);
        button.Show(QVKit.Frame.LoadHomeContextType.HomeClicked);
        return button;
    }

    [Theory]
    [InlineData(LiveOpsStates.PreState)]
    [InlineData(LiveOpsStates.Available)]
    [InlineData(LiveOpsStates.InProgress)]
    public void The_journey_button_shows_its_countdown_whenever_it_is_not_open(LiveOpsStates state)
    {
        // Three hours before the window gives the announcement, Thursday lies inside the window.
        // The first tier needs 3 levels and joining gives 1, so nothing is claimable and the
        // button has no reason to show its open state.
        using var rig = new JourneyRig(state == LiveOpsStates.PreState ? JourneyRig.WindowStart.AddHours(-3) : JourneyRig.Thursday,
            payload: new() { ["JourneyOfferTiers"] = JourneyRig.TierList([3, 6]) });
        if (state == LiveOpsStates.InProgress)
        {
            rig.Join();
        }
        // Makes sure the set-up reached the state under test, since the checks below are the same
        // for all three.
        Assert.Equal(state, rig.State);
        var button = Button(rig);
        button.UpdateButtonView();

        Assert.False(button.CanShowOpenState());
        var timer = button.TimerText!.Label!;
        Assert.True(timer.SceneObject.ActiveInHierarchy, $"no countdown in {state}");
        // A digit is enough, so the test does not depend on the countdown's format or the exact
        // time left.
        Assert.Matches(@"\d", timer.Text);
        Assert.False(button.Exclamation!.ActiveInHierarchy);
    }
}
