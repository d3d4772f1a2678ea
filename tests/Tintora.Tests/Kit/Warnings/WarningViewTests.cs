/*
 * Follows warnings from the registry into the banner the player sees when leaving a level. The
 * banner tests register warnings on a LeaveLevelKit, call HomeClicked, run a few frames and tap
 * the home button; after that the banner is read through kit.Refs.WarningView. The sentence test
 * opens no banner and passes the registry's text straight to WarningView.Sentence.
 */
using QVKit.Localization;
using QVKit.Warnings;
using Tintora.Tests.Kit.LifeDeduction;

namespace Tintora.Tests.Kit.Warnings;

[Trait("Category", "Game")]
public sealed class WarningViewTests
{
    [Theory]
    [InlineData("Streak", false)]
    [InlineData("Streak,BattlePass", true)]
    [InlineData("Lives,Streak,BattlePass", false)]
    [InlineData("Lives,Streak,BattlePass,PirateQuest", false)]
    public void The_banner_shows_an_icon_per_shown_warning_in_priority_order_spaced_wider_for_exactly_two(string registered, bool wide)
    {
        using var kit = new LeaveLevelKit();
        var types = registered.Split(',').Select(Enum.Parse<WarningType>).ToList();
        foreach (var type in types)
        {
            kit.Warnings.AddWarning(type);
        }
        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(5);

        kit.Tap(kit.Refs.HomeButton);

        var banner = kit.Refs.WarningView!;
        var configs = banner.WarningConfigs;
        // The expected icons come from the registry, which has already applied the priority order
        // and the limit, so this checks that the view follows it without a second sort.
        var shown = kit.Warnings.GetWarnings(WarningContext.Basic).Warnings.Select(w => w.WarningType).ToList();
        Assert.Equal(Math.Min(types.Count, kit.Warnings.MaxWarningToShow), shown.Count);
        // The container can also hold inactive icons, so these are filtered out before the order
        // of the children is compared.
        Assert.Equal(shown, banner.WarningViewContainer!.Children
            .Select(c => c.SceneObject.GetComponent<Warning>()!)
            .Where(w => w.SceneObject.ActiveSelf)
            .Select(w => w.Data!.WarningType));
        // Wide spacing is for exactly two icons; one, three or a list cut to the limit use the
        // normal value.
        Assert.Equal(wide ? configs.SpacingWith2Warning : configs.Spacing, banner.Layout!.Spacing);
        // A life among the warnings changes the heading, whatever else is registered.
        Assert.Equal(types.Contains(WarningType.Lives) ? LocalizedTextKeys.Warning_Heading2 : LocalizedTextKeys.Warning_Heading, banner.WarningHeading!.TextKey);
        Assert.Equal("You will lose " + kit.Warnings.GenerateText(WarningContext.Basic) + "!", banner.WarningText!.Text);
    }

    /// <summary>
    /// The shipped texts are joined with commas and "and", and Sentence adds the opening words and
    /// the final mark. In the last case life and streak still come before the battle pass, which
    /// was registered first.
    /// </summary>
    [Theory]
    [InlineData("Streak", "You will lose your win streak!")]
    [InlineData("Streak,Lives", "You will lose a life and your win streak!")]
    [InlineData("BattlePass,Streak,Lives", "You will lose a life, your win streak and your event rewards!")]
    public void The_shipped_catalogue_reads_as_one_sentence_with_blanks_around_the_and(string registered, string sentence)
    {
        using var kit = new LeaveLevelKit();
        foreach (var type in registered.Split(',').Select(Enum.Parse<WarningType>))
        {
            kit.Warnings.AddWarning(type);
        }

        Assert.Equal(sentence, WarningView.Sentence(kit.Warnings.GenerateText(WarningContext.Basic)));
    }

    [Fact]
    public void A_warning_removed_while_its_icon_is_up_keeps_the_icon_until_the_reset()
    {
        using var kit = new LeaveLevelKit();
        kit.Warnings.AddWarning(WarningType.Streak);
        kit.Warnings.AddWarning(WarningType.BattlePass);
        kit.System.HomeClicked();
        kit.Kit.Host.RunFrames(5);
        kit.Tap(kit.Refs.HomeButton);
        // The icons are taken while the banner is up, so the same objects can be checked after the
        // removal and again after the reset.
        var icons = kit.Refs.WarningView!.Icons;

        kit.Warnings.RemoveWarning(WarningType.BattlePass);
        // Updating after the removal leaves the old icon active. Reset is what turns the icons
        // off, and they stay in the dictionary as inactive objects.
        kit.Refs.WarningView.UpdateView();

        Assert.True(icons[WarningType.BattlePass].SceneObject.ActiveSelf);
        kit.Refs.WarningView.Reset();
        Assert.All(icons.Values, icon => Assert.False(icon.SceneObject.ActiveSelf));
        Assert.False(kit.Refs.WarningView.IsShown);
    }
}
