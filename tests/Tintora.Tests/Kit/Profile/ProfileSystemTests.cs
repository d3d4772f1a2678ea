/*
 * Checks the profile's rules on small fixtures and its shipped data on the booted game. Tests of
 * names, payloads, unlocking and popups build a ProfileFixture with the level and settings they
 * need, and ask its System, Name or Badges for the answer. The last three tests read the profile
 * from the host's registry instead, so they depend on the shipped asset. The constructor boots the
 * game for every test, including those that use only a fixture.
 */
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Profile;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Profile;

/// <summary>The profile's name rules, its unlock and home-screen entries, and the shipped profile asset.</summary>
[Trait("Category", "Game")]
public sealed class ProfileSystemTests : IDisposable
{
    private readonly KitHost _kit = new();

    public ProfileSystemTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Each row holds a name, the index of the expected warning counted from ProfileName_Warning1
    /// (-1 for a valid name) and the number given to its text. Three spaces fail as too short, just
    /// like an empty name, so blanks do not count towards the length. Twelve characters pass and
    /// thirteen fail, so the maximum of 12 is inclusive. "Player" fails because it is the current
    /// name.
    /// </summary>
    public static TheoryData<string, int, int?> Names => new()
    {
        { "Player", 3, null },
        { "   ", 0, 3 },
        { "", 0, 3 },
        { "Ab", 0, 3 },
        { new string('x', 13), 2, 12 },
        { "Hey!", 1, null },
        { "Zoë 7", -1, null },
        { new string('x', 12), -1, null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_fails_the_first_rule_it_breaks_with_that_rule_s_warning(string name, int warning, int? argument)
    {
        var profile = new ProfileFixture();
        var text = new TextData();

        var valid = profile.Name.ValidateName(name, text);

        Assert.Equal(warning < 0, valid);
        if (!valid)
        {
            // Adding the index to the first key works only while the warning keys follow one
            // another in the enum.
            Assert.Equal(LocalizedTextKeys.ProfileName_Warning1 + warning, text.Key);
            // A rule with a limit passes that number as the only argument. For the others the args
            // must be exactly "own".
            Assert.Equal(argument is { } n ? [n] : ["own"], text.Args);
        }
    }

    [Fact]
    public void Without_default_names_a_random_name_is_player_and_four_digits_below_9999()
    {
        var profile = new ProfileFixture();
        // Even spread over all ten thousand four-digit numbers, this gives about 20 draws for
        // each, so the chance that a possible number never turns up is around two in a billion.
        // That makes the checks for both 1000 and 9998 dependable.
        var numbers = Enumerable.Range(0, 200_000).Select(_ => profile.Name.GenerateRandomUsername()).ToList();

        Assert.All(numbers, n => Assert.Matches("^Player[0-9]{4}$", n));
        Assert.DoesNotContain("Player9999", numbers);
        Assert.Contains("Player9998", numbers);
        Assert.Contains("Player1000", numbers);

        // Once default names are configured they replace the numbered pattern entirely; no draw
        // may fall outside the list.
        profile.Configs.ProfileNameSystemConfig.DefaultNames = ["Mira", "Oskar"];
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Contains(profile.Name.GenerateRandomUsername(), new[] { "Mira", "Oskar" }));
    }

    [Fact]
    public void A_payload_cost_with_a_fraction_is_cut_to_whole_coins_and_survives_the_initialisation_that_follows()
    {
        var profile = new ProfileFixture();

        // The payload comes before Initialize, which must not put the configured cost back. 12.9
        // becomes 12, not 13, and the unlock level, which the payload leaves out, stays at the
        // fixture's 4.
        profile.System.OnConfigUpdate(ProfileSystem.REMOTE_KEY, JObject.Parse("""{ "NameChangeCost": 12.9 }"""));
        profile.System.Initialize();

        Assert.Equal(12, profile.Name.NameChangeCost);
        Assert.Equal(4, profile.System.UnlockLevel);
    }

    [Fact]
    public void The_profile_opens_at_its_level_and_stays_open_after_a_payload_raises_the_level()
    {
        var profile = new ProfileFixture(profileUnlockLevel: 6) { Level = 5 };
        Assert.False(profile.System.IsUnlocked());

        // The level itself counts as reached: 5 is locked and 6 is open.
        profile.Level = 6;
        Assert.True(profile.System.IsUnlocked());

        // Level 6 is now far below the required 20, yet the profile stays open. An unlock once
        // gained is kept and not worked out again from the current level.
        profile.System.OnConfigUpdate(ProfileSystem.REMOTE_KEY, JObject.Parse("""{ "UnlockingLevel": 20 }"""));
        Assert.Equal(20, profile.System.UnlockLevel);
        Assert.True(profile.System.IsUnlocked());
    }

    [Fact]
    public void An_unnamed_unlocked_profile_offers_its_unlock_popup_until_it_was_shown_once()
    {
        // Level 4 is the fixture's default unlock level, so the profile is only just open.
        var profile = new ProfileFixture() { Level = 4 };

        var entry = Assert.Single(profile.System.GetPopups(LoadHomeContextType.None));
        Assert.Equal((Views.ProfileUnlockPopupView, 54), (entry.ViewType, entry.Priority));
        Assert.Single(profile.System.GetPopups(LoadHomeContextType.LevelComplete));
        Assert.Single(profile.System.GetButtonsActionQueue(LoadHomeContextType.None));

        // The flag stops only the popup that is offered unasked. CanShowProfileUnlockPopup stays
        // true, since the player still has no chosen name.
        profile.PopupShown.SetValue(true);

        Assert.Empty(profile.System.GetPopups(LoadHomeContextType.None));
        Assert.True(profile.System.CanShowProfileUnlockPopup());
    }

    [Fact]
    public void Without_the_forced_popup_or_below_the_level_no_popup_is_offered()
    {
        // The first fixture has the level but not the forced popup; the second has the forced
        // popup but is one level short. Each condition alone is enough to offer nothing.
        Assert.Empty(new ProfileFixture(canForceShowPopup: false) { Level = 4 }.System.GetPopups(LoadHomeContextType.None));
        var locked = new ProfileFixture() { Level = 3 };
        Assert.Empty(locked.System.GetPopups(LoadHomeContextType.None));
        Assert.Empty(locked.System.GetButtonsActionQueue(LoadHomeContextType.None));
    }

    [Fact]
    public void A_disabled_profile_answers_false_offers_nothing_and_returns_every_selection_to_its_default()
    {
        // Level 50 is far past the unlock level, so the refusals below can only come from the
        // profile being disabled.
        var profile = new ProfileFixture(enabled: false) { Level = 50 };
        // Badge 2 is chosen so that the final check means something: the selection must read as
        // the default, 1.
        profile.Badges.ApplySelection(2);

        Assert.False(profile.System.IsUnlocked());
        Assert.False(profile.System.CanShowNotification());
        Assert.False(profile.System.CanShowProfileUnlockPopup());
        Assert.Empty(profile.System.GetPopups(LoadHomeContextType.None));
        Assert.Empty(profile.System.GetButtonsActionQueue(LoadHomeContextType.None));
        Assert.Equal(1, profile.Badges.CurrentSelectedId);
    }

    [Fact]
    public void A_rival_s_profile_by_ids_has_no_badge_and_source_names_come_from_the_live_events()
    {
        var profile = new ProfileFixture();

        // Only an avatar and a frame id go in, so the badge comes back as an empty visual with id
        // 0, no icon name and no sprite.
        var rival = profile.System.GetProfileByIds(1, 2);

        Assert.Equal((1, 2, 0, ""), (rival.Avatar.Id, rival.Frame.Id, rival.Badge.Id, rival.Badge.Icon));
        Assert.Null(rival.Badge.Sprite);
        Assert.Equal("Ziduro Vudi", profile.System.GetUnlockSourceDisplayName(ProfileAssetUnlockSource.BattlePass));
        // A source without a live event to name it falls back to the name of its enum value.
        Assert.Equal("LevelProgression", profile.System.GetUnlockSourceDisplayName(ProfileAssetUnlockSource.LevelProgression));
    }

    [Fact]
    public void The_shipped_profile_has_every_category_with_default_level_and_event_items_drawn_by_registered_icons()
    {
        var profile = _kit.Registry.ProfileSystem;

        // The comparison includes the order of the categories, not just their presence.
        Assert.Equal([ProfileAssetCategory.Avatar, ProfileAssetCategory.Frame, ProfileAssetCategory.Badge], profile.AssetSubSystems.Select(s => s.Category));
        foreach (var category in profile.AssetSubSystems)
        {
            var items = category.SystemConfig.Assets.AssetEntries;
            // Entries are looked up by id, so ids must be unique within a category.
            Assert.Equal(items.Count, items.Select(i => i.Id).Distinct().Count());
            // One and the same item must have the default source and the configured default id;
            // otherwise the default selection could point at an item that has to be earned.
            Assert.Contains(items, i => i.UnlockSource == ProfileAssetUnlockSource.Default && i.Id == category.SystemConfig.DefaultAssetId);
            Assert.Contains(items, i => i.UnlockSource == ProfileAssetUnlockSource.LevelProgression && i.UnlockLevel > 1);
            Assert.Contains(items, i => i.UnlockSource == ProfileAssetUnlockSource.Event);
            Assert.All(items, i => Assert.Contains(i.Visual.Icon, ProfileArt.Keys));
            Assert.All(items, i => Assert.NotNull(i.Visual.Sprite));
        }
        var warnings = profile.ProfileConfig.ProfileNameSystemConfig.WarningTexts;
        Assert.Equal(5, warnings.Select(w => w.Key).Distinct().Count());
        Assert.All(warnings, w => Assert.StartsWith("ProfileName_Warning", w.Key.ToString(), StringComparison.Ordinal));
        Assert.Equal("Player", profile.Username);
    }

    [Fact]
    public void A_frame_reward_s_cell_shows_the_player_s_own_avatar_inside_the_rewarded_frame()
    {
        var profile = _kit.Registry.ProfileSystem;
        // Avatar 2 is selected before the cell is shown, so the preview has to follow the player's
        // choice and not the default avatar.
        profile.SubSystem(ProfileAssetCategory.Avatar).ApplySelection(2);
        var cell = QVKit.Rewards.RewardViewLook.Create(Engine.UI.RectTransform.Create("Parent"), new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, true);
        var entry = new QVKit.Rewards.RewardViewDataObject(QVKit.Rewards.RewardType.Frame, "Frame", QVKit.UICommon.Icons.IconKind.Gift);

        // For a frame reward the first argument is the id of the frame and not an amount: the same
        // 7 finds the entry below.
        cell.Show(7, entry, QVKit.Rewards.RewardContext.Default);

        var rewarded = profile.SubSystem(ProfileAssetCategory.Frame).GetProfileEntryById(7).Visual;
        var preview = cell.ProfileBPRewardItemRefs!;
        Assert.Equal("Profile.Avatar.Bear", preview.Avatar!.Sprite!.IconKey);
        Assert.Equal((rewarded.Icon, rewarded.Color), (preview.Frame!.Sprite!.IconKey!, preview.Frame.Color));
    }

    [Fact]
    public void A_new_player_below_the_unlock_level_has_a_locked_profile_with_the_default_items_selected()
    {
        var profile = _kit.Registry.ProfileSystem;

        // A guard on the test's own premise. If the shipped unlock level fell to a new player's
        // level, this line would fail first and show why the rest no longer holds.
        Assert.True(_kit.Registry.LevelSystem.MaxUnlockedLevelForView < profile.UnlockLevel);
        Assert.False(profile.IsUnlocked());
        var visuals = profile.GetUserProfile();
        Assert.Equal((1, 1, 1), (visuals.Avatar.Id, visuals.Frame.Id, visuals.Badge.Id));
        Assert.Empty(profile.GetButtonsActionQueue(LoadHomeContextType.None));
    }
}
