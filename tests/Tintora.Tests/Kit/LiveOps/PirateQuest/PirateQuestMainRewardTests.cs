/*
 * Spawns the grand-prize widget from the season's reward templates on a bare canvas and checks how
 * it follows the theme, the quest's prize and its idle animation. The widget is given no theme or
 * prize by the tests: it takes both from the running kit, so each test boots one before calling
 * Spawn. Variants lists template names, and Template turns a name into the template of a given
 * look. The clock moves through Host.Step, which is what triggers the season change and the
 * animation.
 */
using Engine;
using Engine.UI;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.Theme.Seasonal;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The grand-prize widget on the booted kit: it dresses for the season in force, follows a season change and shows the quest's prize.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestMainRewardTests
{
    // The last seconds of November's season: the next ticks bring December's.
    private static readonly DateTime _lateNovember = new(2026, 11, 30, 23, 59, 58, DateTimeKind.Utc);

    /// <summary>
    /// Holds names and not templates, because the rows are made before a test has booted the kit
    /// that the looks come from. The flag tells whether the variant is the small one, which decides
    /// the decor expected.
    /// </summary>
    public static TheoryData<string, bool> Variants => new()
    {
        { nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefab), false },
        { nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefabWithoutRipples), false },
        { nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefabMatchmakingAndInfo), true },
        { nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefabFTUE), false },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_variant_carries_its_decor_for_the_season_and_swaps_it_when_the_season_changes(string variant, bool small)
    {
        using var pq = new PirateQuestKit(_lateNovember);
        var seasons = pq.Kit.Registry.SeasonalThemeSystem;
        Assert.Equal(SeasonalThemeType.CozyPicnic, seasons.CurrentTheme);
        var look = PirateQuestSeasonalThemes.Current();
        var widget = Spawn(Template(look, variant));

        Assert.Equal(small, widget.IsSmallPrefab);
        Assert.Equal(SeasonalThemeType.CozyPicnic, widget.CurrentTheme);
        Assert.Equal(pq.Quest.TotalReward.ToString(System.Globalization.CultureInfo.InvariantCulture), widget.GrandPrizeText!.Text);
        var picnic = widget.Decor!;
        // The small variant takes the mini decor with its own position; the others take the
        // full-size pair.
        Assert.Equal(small ? look.MiniCharacterDecorPrefab!.Name : look.CharacterDecorPrefab!.Name, picnic.Name);
        Assert.Equal(small ? look.MiniCharacterDecorPrefabPosition : look.CharacterDecorPrefabPosition, ((RectTransform)picnic.Transform).AnchoredPosition);

        // The boot time is two seconds before midnight, so a step of three seconds crosses into
        // December.
        pq.Kit.Host.Step(3);

        Assert.Equal(SeasonalThemeType.Christmas, seasons.CurrentTheme);
        Assert.Equal(SeasonalThemeType.Christmas, widget.CurrentTheme);
        // The old decor object is only checked to be inactive; widget.Decor must by now point to a
        // different, active one.
        Assert.False(picnic.ActiveSelf);
        Assert.True(widget.Decor!.ActiveSelf);
        Assert.NotEqual(picnic.Name, widget.Decor.Name);
        // Current() is read again here because look still holds November's colours.
        Assert.Equal(PirateQuestSeasonalThemes.Current().Accent, widget.AccentGraphics[0].Color);
    }

    [Fact]
    public void Showing_again_in_the_same_season_keeps_the_decor_and_refreshes_the_prize()
    {
        using var pq = new PirateQuestKit(_lateNovember);
        var widget = Spawn(PirateQuestSeasonalThemes.Current().PirateQuestRewardPrefab);
        var decor = widget.Decor;
        // Changes the live configuration behind the widget's back, so the new prize can only reach
        // the text through Show.
        pq.Quest.PirateQuestConfigs.RewardAmount = 4321;

        widget.Show();

        Assert.Same(decor, widget.Decor);
        // A second Show must not stack another decor onto the first.
        Assert.Equal(1, widget.SeasonalThemeContainer!.ChildCount);
        Assert.Equal("4321", widget.GrandPrizeText!.Text);
    }

    [Fact]
    public void The_idle_animation_moves_the_chest_only_while_it_is_on()
    {
        // The steps below add up to 40 seconds. Starting three days earlier keeps the season
        // change out of them, so that movement can only come from the animation.
        using var pq = new PirateQuestKit(_lateNovember.AddDays(-3));
        var widget = Spawn(PirateQuestSeasonalThemes.Current().PirateQuestRewardPrefab);
        var bob = Find(widget.Transform, "Bob");
        pq.Kit.Host.Step(10);
        Assert.True(widget.IsAnimationOn);
        var moving = bob.AnchoredPosition;
        pq.Kit.Host.Step(10);
        Assert.NotEqual(moving, bob.AnchoredPosition);

        widget.SetAnimationEnabled(false);
        // Taken after switching off, since the position at that moment is what has to hold still.
        var frozen = bob.AnchoredPosition;
        pq.Kit.Host.Step(20);

        Assert.False(widget.IsAnimationOn);
        Assert.Equal(frozen, bob.AnchoredPosition);
    }

    [Fact]
    public void Every_season_of_the_month_table_gets_a_drawn_quest_look_and_a_theme_s_own_look_wins()
    {
        using var pq = new PirateQuestKit(_lateNovember);
        var seasons = pq.Kit.Registry.SeasonalThemeSystem;
        foreach (var type in Enum.GetValues<SeasonalThemeType>().Where(t => t is not SeasonalThemeType.None and not SeasonalThemeType.Default))
        {
            var data = seasons.GetThemeProperty(type);
            // The lookup may answer with another theme's data; such a type has no data of its own
            // and is passed over.
            if (data.ThemeType == type)
            {
                Assert.NotNull(data.MainProperties.PirateQuestSeasonalThemeConfigs);
            }
        }
        var own = new PirateQuestSeasonalThemeConfigs { Accent = Color.FromHex("#123456") };
        var themed = new SeasonalThemeData { ThemeType = SeasonalThemeType.Space, MainProperties = new() { PirateQuestSeasonalThemeConfigs = own } };

        Assert.Same(own, PirateQuestSeasonalThemes.Of(themed));
        // A theme that brings no look still gets one complete with a character decor.
        Assert.NotNull(PirateQuestSeasonalThemes.Of(new SeasonalThemeData { ThemeType = SeasonalThemeType.Space }).CharacterDecorPrefab);
    }

    /// <summary>
    /// The last arm also catches unknown names, so a new variant needs its own arm or it would
    /// silently test the FTUE template.
    /// </summary>
    private static Engine.Assets.Template Template(PirateQuestSeasonalThemeConfigs look, string variant) => variant switch
    {
        nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefab) => look.PirateQuestRewardPrefab,
        nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefabWithoutRipples) => look.PirateQuestRewardPrefabWithoutRipples,
        nameof(PirateQuestSeasonalThemeConfigs.PirateQuestRewardPrefabMatchmakingAndInfo) => look.PirateQuestRewardPrefabMatchmakingAndInfo,
        _ => look.PirateQuestRewardPrefabFTUE,
    };

    private static PirateQuestMainReward Spawn(Engine.Assets.Template template)
    {
        var canvas = RectTransform.Create("RewardCanvas").SceneObject.AddComponent<Canvas>();
        return SceneObject.Instantiate(template, canvas.Transform).GetComponent<PirateQuestMainReward>()!;
    }

    /// <summary>
    /// Looks at direct children only, and throws with the name so that a missing child does not
    /// surface later as a null reference.
    /// </summary>
    private static RectTransform Find(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).SceneObject.Name == name)
            {
                return (RectTransform)root.GetChild(i);
            }
        }
        throw new InvalidOperationException($"no child {name}");
    }
}
