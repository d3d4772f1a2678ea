/*
 * Tests which registered warnings WarningSystem names in its sentence, which ones get an icon and
 * when warnings may show. Most tests build a system with Registry, add or remove warnings by type,
 * then read GenerateText, GetWarnings, Warnings or CanShowWarnings. Two orders must be kept apart:
 * icons follow priority, while the sentence puts the life first, then the streak, then the first
 * other warning in registry order. The icon theory near the end works on a WarningData alone.
 */
using QVKit.UICommon.Icons;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme.Seasonal;
using QVKit.Warnings;

namespace Tintora.Tests.Kit.Warnings;

// The sentence reads the localisation through the registry facade when one is installed, so these run with the
// other tests of process-wide state, where none is installed between tests.
[Collection("Runtime")]
public sealed class WarningSystemTests
{
    /// <summary>
    /// The first text belongs to the Basic context and the second to LevelComplete; the added "!"
    /// shows which of the two a sentence was built from.
    /// </summary>
    private static WarningData Entry(WarningType type, int priority, string text) =>
        new WarningData(type, priority).WithTexts(new TextData { Text = text }, new TextData { Text = text + "!" });

    /// <summary>
    /// Priorities differ from the catalogue's order, with PoolParty last but highest at 50, so
    /// sorting by priority cannot be mistaken for keeping the list order. The catalogue is set
    /// before Initialize.
    /// </summary>
    private static WarningSystem Registry(int maxToShow = 3)
    {
        var system = new WarningSystem();
        system.SetCatalogue(
        [
            Entry(WarningType.Lives, 40, "L"),
            Entry(WarningType.Streak, 30, "S"),
            Entry(WarningType.BattlePass, 20, "B"),
            Entry(WarningType.PirateQuest, 10, "P"),
            Entry(WarningType.PoolParty, 50, "O"),
        ], maxToShow);
        system.Initialize();
        return system;
    }

    /// <summary>
    /// Life and streak lead in whatever order they were registered, and a single other warning
    /// follows. With "PirateQuest,Streak,Lives,BattlePass" that one is PirateQuest, registered
    /// first, although BattlePass has the higher priority. Without life or streak the sentence
    /// still names one warning.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Lives", "L")]
    [InlineData("Streak", "S")]
    [InlineData("Lives,Streak", "L and S")]
    [InlineData("Streak,Lives", "L and S")]
    [InlineData("Lives,PirateQuest", "L and P")]
    [InlineData("Lives,Streak,PirateQuest", "L, S and P")]
    [InlineData("PirateQuest,Streak,Lives,BattlePass", "L, S and P")]
    [InlineData("BattlePass,PirateQuest", "B")]
    [InlineData("PirateQuest,BattlePass", "P")]
    public void The_sentence_names_the_life_the_streak_and_the_first_other_warning_in_registry_order(string registered, string sentence)
    {
        // The expected texts are the catalogue's own, so this stops early if an earlier test left
        // a registry installed through which the texts would be localised.
        Assert.False(Configs.IsInstalled);
        var system = Registry();
        foreach (var type in Types(registered))
        {
            system.AddWarning(type);
        }

        Assert.Equal(sentence, system.GenerateText(WarningContext.Basic));
    }

    [Fact]
    public void A_warning_registered_after_a_removal_takes_the_freed_place_in_the_registry_order()
    {
        var system = Registry();
        system.AddWarning(WarningType.BattlePass);
        system.AddWarning(WarningType.PirateQuest);
        system.RemoveWarning(WarningType.BattlePass);
        // BattlePass held the first place and PirateQuest the second. PoolParty takes the freed
        // first place and becomes the one named; if it were appended, the sentence would be "P".
        system.AddWarning(WarningType.PoolParty);

        Assert.Equal("O", system.GenerateText(WarningContext.Basic));
    }

    [Fact]
    public void The_level_complete_context_builds_the_sentence_from_its_own_texts()
    {
        var system = Registry();
        system.AddWarning(WarningType.Streak);
        system.AddWarning(WarningType.Lives);

        Assert.Equal("L! and S!", system.GenerateText(WarningContext.LevelComplete));
    }

    [Fact]
    public void The_icon_limit_keeps_the_highest_priorities_while_the_sentence_still_names_life_streak_and_one_other()
    {
        // With room for two icons, priorities 40 and 30 win. The sentence ignores that limit and
        // adds BattlePass, which was registered before PirateQuest.
        var system = Registry(maxToShow: 2);
        foreach (var type in new[] { WarningType.BattlePass, WarningType.Streak, WarningType.PirateQuest, WarningType.Lives })
        {
            system.AddWarning(type);
        }

        var data = system.GetWarnings(WarningContext.Basic);

        Assert.Equal([WarningType.Lives, WarningType.Streak], data.Warnings.Select(w => w.WarningType));
        Assert.Equal("L, S and B", data.Text);
    }

    [Fact]
    public void Registering_twice_and_removing_once_leaves_no_warning_and_a_stray_removal_is_ignored()
    {
        var system = Registry();
        system.AddWarning(WarningType.Streak);
        // Registrations are not counted: the second add changes nothing, so one removal is enough
        // to clear the type.
        system.AddWarning(WarningType.Streak);
        Assert.Single(system.Warnings);

        system.RemoveWarning(WarningType.Streak);
        system.RemoveWarning(WarningType.Lives);

        Assert.Empty(system.Warnings);
        Assert.False(system.IsRegistered(WarningType.Streak));
        Assert.False(system.CanShowWarnings);
        Assert.Equal(string.Empty, system.GenerateText(WarningContext.Basic));
    }

    [Fact]
    public void A_type_missing_from_the_catalogue_registers_an_empty_record_that_still_counts()
    {
        // No catalogue is set, so the added type gets a record with priority 0 and empty texts. It
        // makes CanShowWarnings true while the sentence stays empty, so callers cannot take the
        // one as proof of the other.
        var system = new WarningSystem();
        system.Initialize();

        system.AddWarning(WarningType.BattlePass);

        var record = Assert.Single(system.Warnings);
        Assert.Equal(WarningType.BattlePass, record.WarningType);
        Assert.Equal(0, record.Priority);
        Assert.Equal(string.Empty, record.WarningObject);
        Assert.True(system.CanShowWarnings);
        Assert.Equal(string.Empty, system.GenerateText(WarningContext.Basic));
    }

    [Fact]
    public void The_registry_keeps_its_own_copies_so_a_changed_catalogue_entry_does_not_reach_a_registered_warning()
    {
        var entry = Entry(WarningType.Streak, 30, "S");
        var system = new WarningSystem();
        system.SetCatalogue([entry], 3);
        system.Initialize();
        system.AddWarning(WarningType.Streak);

        // The return value is dropped, so the test relies on WithTexts changing the entry in
        // place; a registry that shared the entry would now answer "changed".
        entry.WithTexts(new TextData { Text = "changed" }, new TextData());

        Assert.NotSame(entry, system.Warnings[0]);
        Assert.Equal("S", system.GenerateText(WarningContext.Basic));
    }

    /// <summary>
    /// The names are matched by the switch in Run, so a new hook needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Hooks => ["LoadGame", "LoadHomeView", "LevelStart", "LevelComplete", "LevelFail", "RestartLevel", "UnloadLevel"];

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Every_lifecycle_hook_lets_the_warnings_show_again_while_they_stay_registered(string hook)
    {
        var system = Registry();
        system.AddWarning(WarningType.Streak);
        Assert.True(system.CanShowWarnings);
        // Once this flag is set, CanShowWarnings is false even though a warning is registered; a
        // hook must clear the flag and leave the registration alone.
        system.WarningsShown = true;
        Assert.False(system.CanShowWarnings);

        Run(system, hook);

        Assert.True(system.CanShowWarnings);
        Assert.True(system.IsRegistered(WarningType.Streak));
    }

    /// <summary>
    /// In Incremental mode the count is an index held within the list: -1 and 0 give the first
    /// sprite, 1 the second and 99 the last of three. In Default mode the count is ignored and the
    /// theme decides; Ocean has no sprite here, so the Default theme's coin is used.
    /// </summary>
    [Theory]
    [InlineData(WarningMode.Incremental, -1, SeasonalThemeType.Default, IconKind.Coin)]
    [InlineData(WarningMode.Incremental, 0, SeasonalThemeType.Default, IconKind.Coin)]
    [InlineData(WarningMode.Incremental, 1, SeasonalThemeType.Default, IconKind.Gift)]
    [InlineData(WarningMode.Incremental, 99, SeasonalThemeType.Default, IconKind.Trophy)]
    [InlineData(WarningMode.Default, 5, SeasonalThemeType.Christmas, IconKind.Gift)]
    [InlineData(WarningMode.Default, 0, SeasonalThemeType.Ocean, IconKind.Coin)]
    public void An_icon_is_picked_by_the_amount_at_risk_or_by_the_seasonal_theme(WarningMode mode, int count, SeasonalThemeType theme, IconKind icon)
    {
        var data = new WarningData(WarningType.Streak, 1, mode).WithSprites(
        [
            new SeasonalThemeSpriteData { ThemeType = SeasonalThemeType.Default, Sprite = IconKind.Coin },
            new SeasonalThemeSpriteData { ThemeType = SeasonalThemeType.Christmas, Sprite = IconKind.Gift },
            new SeasonalThemeSpriteData { ThemeType = SeasonalThemeType.Spring, Sprite = IconKind.Trophy },
        ], []);

        Assert.Equal(icon, data.GetWarningSprite(WarningContext.Basic, count, theme));
        // The second sprite list is empty, and the result is null rather than a sprite borrowed
        // from the Basic list.
        Assert.Null(data.GetWarningSprite(WarningContext.LevelComplete, count, theme));
    }

    /// <summary>
    /// Removing empty entries turns "" into no types at all; otherwise Enum.Parse would throw on
    /// the empty piece.
    /// </summary>
    private static IEnumerable<WarningType> Types(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<WarningType>);

    private static void Run(WarningSystem system, string hook)
    {
        // A name without a case of its own ends in UnloadLevel, so a misspelt hook would test that
        // one instead of failing.
        switch (hook)
        {
            case "LoadGame": system.LoadGame(); break;
            case "LoadHomeView": system.LoadHomeView(LoadHomeContextType.HomeClicked); break;
            case "LevelStart": system.LevelStart(); break;
            case "LevelComplete": system.LevelComplete(); break;
            case "LevelFail": system.LevelFail(); break;
            case "RestartLevel": system.RestartLevel(); break;
            default: system.UnloadLevel(); break;
        }
    }
}
