/*
 * Checks that the pass texts carry the collectable of the season the host's date falls in. Each
 * case starts a host on that day, loads a language, then follows the player's path from the join
 * popup to the pass screen and on to the info popup, reading one label at each stop.
 */
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.LiveOps.BattlePass.View;
using QVKit.Localization;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The pass's texts that name the collectable name the running season's one, in the player's language.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassCollectableTextsTests
{
    /// <summary>
    /// The date picks the collectable: January has stars, December gifts, February hearts and
    /// October pumpkins. Whole sentences are compared because article, word order and spacing
    /// differ by language, so finding the noun alone would prove little.
    /// </summary>
    public static TheoryData<DateTime, Language, string, string, string> Seasons => new()
    {
        { January, Language.English, "Collect stars in levels to unlock rewards on the pass!", "Collect stars",
            "Win levels to collect stars and climb the pass!" },
        { new DateTime(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc), Language.German, "Sammle Geschenke in Leveln und schalte Belohnungen im Pass frei!",
            "Geschenke sammeln", "Gewinne Level, um Geschenke zu sammeln und im Pass aufzusteigen!" },
        { new DateTime(2026, 2, 10, 12, 0, 0, DateTimeKind.Utc), Language.French, "Récolte des cœurs dans les niveaux pour débloquer les récompenses du pass !",
            "Récolte des cœurs", "Gagne des niveaux pour récolter des cœurs et grimper dans le pass !" },
        { new DateTime(2026, 10, 10, 12, 0, 0, DateTimeKind.Utc), Language.Japanese, "レベルでカボチャを集めてパスの報酬を解放しよう！", "カボチャを集めよう",
            "レベルに勝って 集めよう、 カボチャを！ パスを進めよう！" },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void The_join_popup_the_info_popup_and_the_onboarding_name_the_seasons_collectable(DateTime day, Language language, string join, string collect,
        string onboarding)
    {
        using var kit = new KitHost(utcStart: day);
        kit.RunUntilInitialized();
        // The language is loaded before any popup is shown, so each text is first resolved in it.
        kit.Registry.LocalizationSystem.LoadLanguage(language);
        var pass = PassDriver.Open(kit);

        pass.ShowPopup(Views.BattlePassJoinView);
        var joinView = (BattlePassJoinView)kit.Registry.UISystem.GetView(Views.BattlePassJoinView);
        Assert.Equal(join, joinView.ViewRefs.JoinInfoText!.Label!.Text);
        // Joining is what opens the pass screen read below; it comes up as a first opening, with
        // its onboarding labels.
        joinView.OnJoinButtonClicked();
        kit.Host.Step();

        var screen = (BattlePassView)kit.Registry.UISystem.GetView(Views.BattlePassView);
        Assert.Equal(onboarding, screen.ViewRefs.Tutorial!.Step1Label!.Text);
        var info = (BattlePassInfoView)kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassInfoView, new BattlePassInfoViewData()));
        kit.Host.Step();
        Assert.Equal(collect, info.ViewRefs.CollectText!.Label!.Text);
        // A literal {0} would mean the text was shown without its argument being filled in.
        Assert.DoesNotContain("{0}", info.ViewRefs.InfoStep1Text!.Text, StringComparison.Ordinal);
    }
}
