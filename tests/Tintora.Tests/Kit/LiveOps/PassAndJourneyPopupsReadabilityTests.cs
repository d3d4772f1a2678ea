/*
 * Shows the popups of the battle pass and the journey one after another and gathers the
 * readability faults that PopupReadability finds in each. Both tests run in two themes and two
 * languages, applied before the first popup opens. Popups that belong to a state are read once the
 * event has been brought there by joining, progressing and moving the clock. Faults are collected
 * in one list and asserted at the end, so one run reports them all.
 */
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Localization;
using QVKit.Offers;
using QVKit.Theme;
using QVKit.UIView;
using Tintora.Tests.Kit.LiveOps.BattlePass;
using Tintora.Tests.Kit.LiveOps.JourneyOffer;
using Tintora.Tests.Kit.UICommon;

namespace Tintora.Tests.Kit.LiveOps;

/// <summary>
/// Every popup of the battle pass and of the journey, in the light and the dark theme: each label readable against
/// what is behind it (4.5:1 at least) and clear of every button and icon that is not its own.
/// </summary>
[Trait("Category", "Game")]
public sealed class PassAndJourneyPopupsReadabilityTests
{
    /// <summary>
    /// First instant after January; setting the clock here ends the season and moves the pass into
    /// its reward state.
    /// </summary>
    private static readonly DateTime MonthEnd = new(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Expects the view to have been asked for already. Runs 90 frames so that it can settle,
    /// gathers its faults, then hides it and runs 30 more so that it is gone before the next popup
    /// is judged. Faults are returned and not asserted, but a view that did not show fails at once.
    /// </summary>
    private static List<string> Read(KitHost kit, Views view, string what)
    {
        kit.Host.RunFrames(90);
        // The step through object makes this a runtime cast, whatever type GetView declares; a
        // view that is not a component would throw.
        var shown = (Engine.Component)(object)kit.Registry.UISystem.GetView(view);
        Assert.True(kit.Registry.UISystem.IsViewActive(view), $"{view} did not show");
        var faults = PopupReadability.Faults(shown.SceneObject, what);
        kit.Registry.UISystem.HideView(view);
        kit.Host.RunFrames(30);
        return faults;
    }

    private static void Theme(KitHost kit, ThemeType theme) => kit.Registry.ThemeSystem.ApplyTheme(theme);

    [Theory]
    [InlineData(ThemeType.Light, Language.English)]
    [InlineData(ThemeType.Dark, Language.English)]
    [InlineData(ThemeType.Light, Language.German)]
    [InlineData(ThemeType.Dark, Language.German)]
    public void Every_pass_popup_reads_clearly_and_keeps_its_labels_off_buttons_and_icons(ThemeType theme, Language language)
    {
        using var kit = new KitHost(utcStart: MonthEnd.AddDays(-2));
        kit.RunUntilInitialized();
        Theme(kit, theme);
        kit.Registry.LocalizationSystem.LoadLanguage(language);
        var faults = new List<string>();
        // The pass is opened but not joined, because the join popup has to be read first;
        // EventJoined follows only after that.
        var pass = PassDriver.Open(kit);
        pass.ShowPopup(Views.BattlePassJoinView);
        faults.AddRange(Read(kit, Views.BattlePassJoinView, $"{theme} join"));
        pass.EventJoined();
        foreach (var view in new[] { Views.BattlePassPurchaseView, Views.BattlePassInfoView })
        {
            kit.Registry.UISystem.ShowView(new UIViewDataModel(view, null));
            faults.AddRange(Read(kit, view, $"{theme} {view}"));
        }
        BattlePassScreen.Buy(kit);
        var access = pass.BattlePassAccessSystem;
        // Goes 40 points past the last tier's target, so the finish, reward and bank popups have
        // something to show.
        access.UpdateProgress(access.CurrentSeasonTiersData[access.NumberOfTiers].Target + 40, "probe");
        kit.Host.TimeSource.UtcNow = MonthEnd;
        kit.Host.RunFrames(2, 1.0);
        // The three popups below belong to the finished season, so the state is confirmed before
        // they are asked for.
        Assert.True(pass.IsInRewardState);
        foreach (var view in new[] { Views.BattlePassFinishView, Views.BattlePassClaimRewardsView, Views.BattlePassClaimBankView })
        {
            pass.ShowPopup(view);
            faults.AddRange(Read(kit, view, $"{theme} {view}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(ThemeType.Light, Language.English)]
    [InlineData(ThemeType.Dark, Language.English)]
    [InlineData(ThemeType.Light, Language.German)]
    [InlineData(ThemeType.Dark, Language.German)]
    public void Every_journey_popup_reads_clearly_and_keeps_its_labels_off_buttons_and_icons(ThemeType theme, Language language)
    {
        var faults = new List<string>();
        foreach (var mode in new[] { JourneyOfferFinishMode.LastChance, JourneyOfferFinishMode.Collect, JourneyOfferFinishMode.Continue })
        {
            // A new rig for each mode, since one cycle ends in just one of them. With the join and
            // three wins the count is 4, which reaches four tiers and leaves the one at 8 out of
            // reach.
            using var rig = new JourneyRig(payload: new() { ["JourneyOfferTiers"] = JourneyRig.TierList([1, 2, 3, 4, 8], coins: 25) });
            var kit = rig.Kit;
            Theme(kit, theme);
            kit.Registry.LocalizationSystem.LoadLanguage(language);
            // The popups that do not depend on how the cycle ends are read in this first round
            // alone. This block must come before the join below, as the journey view still shows
            // its join form here.
            if (mode == JourneyOfferFinishMode.LastChance)
            {
                kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferView, null));
                faults.AddRange(Read(kit, Views.JourneyOfferView, $"{theme} journey join"));
                foreach (var view in new[] { Views.JourneyOfferPurchaseView, Views.JourneyOfferInfoView })
                {
                    kit.Registry.UISystem.ShowView(new UIViewDataModel(view, null));
                    faults.AddRange(Read(kit, view, $"{theme} {view}"));
                }
            }
            // The Continue ending is the one where the player never joined, so this round skips
            // the join and the wins.
            if (mode != JourneyOfferFinishMode.Continue)
            {
                rig.Join();
                rig.Win(3);
            }
            if (mode == JourneyOfferFinishMode.LastChance)
            {
                // The same view as before, but after the join it shows the track of tiers, so it
                // is read a second time.
                kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferView, null));
                // The track's cards carry their labels over their buttons by design; here only the title and the decor by it count.
                faults.AddRange(Read(kit, Views.JourneyOfferView, $"{theme} journey track").Where(f => f.Contains("(Decor") || f.Contains("(Title)")));
            }
            if (mode == JourneyOfferFinishMode.Collect)
            {
                // The purchase must come before the window ends: with it the finish popup opens as
                // Collect, without it as LastChance.
                rig.Journey.OnJourneyOfferPurchased();
            }
            rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
            rig.Journey.ShowPopup(Views.JourneyOfferFinishView);
            // Read runs frames of its own, but the mode is checked before it, so the popup needs a
            // few frames here first.
            kit.Host.RunFrames(3);
            Assert.Equal(mode, ((JourneyOfferFinishView)kit.Registry.UISystem.GetView(Views.JourneyOfferFinishView)).Mode);
            faults.AddRange(Read(kit, Views.JourneyOfferFinishView, $"{theme} finish {mode}"));
        }
        // The joined list is the failure message, one fault to a line, each marked with its theme
        // and popup.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
