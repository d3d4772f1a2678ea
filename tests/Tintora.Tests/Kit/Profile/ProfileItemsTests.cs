/*
 * Checks how a profile category orders its items, grants and claims them, raises notifications and
 * saves or reloads its record. Each test boots the kit for its store, builds a ProfileFixture over
 * the list in Authored, acts on the category or the whole profile system, and compares the ids in
 * listed order. Tests of loading change the record or the item list and then call Relaunch, which
 * reads the same record into a new category.
 */
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.Profile;
using static Tintora.Tests.Kit.Profile.ProfileFixture;

namespace Tintora.Tests.Kit.Profile;

/// <summary>A category's list, ownership, notifications and persisted record, over the booted kit's store.</summary>
[Trait("Category", "Game")]
public sealed class ProfileItemsTests : IDisposable
{
    private const int A = 1, B = 2, C = 3, D = 4, E = 5, F = 6;

    /// <summary>
    /// A and E are owned from the start, D comes at level 5, B at level 10 and C from an event. The
    /// authored order differs from the listed A, E, D, B, C, so a missing sort shows. F is left out
    /// here and comes in with an update test.
    /// </summary>
    private static readonly ProfileAsset[] Authored =
    [
        Item(A, ProfileAssetUnlockSource.Default), Item(B, ProfileAssetUnlockSource.LevelProgression, 10), Item(C, ProfileAssetUnlockSource.Event),
        Item(D, ProfileAssetUnlockSource.LevelProgression, 5), Item(E, ProfileAssetUnlockSource.Default),
    ];

    private readonly KitHost _kit = new();

    public ProfileItemsTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_first_start_lists_owned_items_then_locked_ones_by_source_and_level_selects_the_default_and_saves_at_once()
    {
        var profile = new ProfileFixture(Authored);

        // Owned items come first in authored order, then the level items from the lowest level up
        // (5 before 10), then the event item.
        Assert.Equal([A, E, D, B, C], profile.AvatarIds);
        Assert.Equal([true, true, false, false, false], profile.Avatars.Items.Select(i => i.IsUnlocked));
        Assert.Equal(1, profile.Avatars.CurrentSelectedId);
        // The whole JSON text is compared, so renaming a field, changing the field order or saving
        // in another item order breaks this test, as it would affect stored profiles.
        Assert.Equal(
            """{"SelectedItemId":1,"Items":[{"Id":1,"IsUnlocked":true,"IsNew":false},{"Id":5,"IsUnlocked":true,"IsNew":false},{"Id":4,"IsUnlocked":false,"IsNew":false},{"Id":2,"IsUnlocked":false,"IsNew":false},{"Id":3,"IsUnlocked":false,"IsNew":false}]}""",
            profile.AvatarRecord.Value);
    }

    [Fact]
    public void An_update_that_adds_and_removes_items_keeps_what_is_owned_and_merges_the_rest_in_order()
    {
        // Level is set after the fixture has been built, so D is still locked until the next call
        // grants it; B, at level 10, stays locked.
        var profile = new ProfileFixture(Authored) { Level = 5 };
        profile.Avatars.UnlockItemsByLevelProgress();

        // B leaves the configuration and F joins it after C. In the new list D keeps its place
        // among the owned items, and the locked purchase item F is sorted ahead of the event item
        // C.
        var next = profile.Relaunch([.. Authored.Where(a => a.Id != B), Item(F, ProfileAssetUnlockSource.Purchase)]);

        Assert.Equal([A, E, D, F, C], profile.AvatarIds);
        Assert.True(next.Items.Single(i => i.Id == D) is { IsUnlocked: true, IsNew: true });
    }

    [Fact]
    public void Claiming_the_last_locked_item_moves_it_to_the_end_owned_and_new_and_claiming_an_owned_item_saves_nothing()
    {
        var profile = new ProfileFixture(Authored) { Level = 10 };
        // Level 10 grants both D and B, which leaves C as the only locked item, already at the end
        // of the list.
        profile.Avatars.UnlockItemsByLevelProgress();
        Assert.Equal([A, E, D, B, C], profile.AvatarIds);

        profile.System.ClaimProfileAsset(ProfileAssetCategory.Avatar, C);

        Assert.Equal([A, E, D, B, C], profile.AvatarIds);
        Assert.True(profile.Avatars.Items[^1] is { Id: C, IsUnlocked: true, IsNew: true });
        Assert.Contains(C, profile.System.GetNewItems().Select(r => r.Visual.Id));

        // A marker in place of the JSON: any save would overwrite it. Neither claiming the owned A
        // nor the unknown id 99 may do so.
        profile.AvatarRecord.SetValue("untouched");
        profile.Avatars.ClaimProfileAssetById(A, canAnimate: true);
        profile.Avatars.ClaimProfileAssetById(99, canAnimate: true);
        Assert.Equal("untouched", profile.AvatarRecord.Value);
    }

    [Fact]
    public void A_claim_puts_the_item_at_the_end_of_the_owned_block_and_a_quiet_claim_leaves_nothing_to_fly()
    {
        var profile = new ProfileFixture(Authored);

        // C was last in the list. The owned block is A, E, so C moves to index 2, ahead of the
        // locked D and B.
        profile.Avatars.ClaimProfileAssetById(C, canAnimate: false);

        Assert.Equal([A, E, C, D, B], profile.AvatarIds);
        // A quiet claim still tags the item as new and raises the category's notification;
        // canAnimate only decides whether it waits to fly in.
        Assert.True(profile.Avatars.Items[2].IsNew);
        Assert.False(profile.Avatars.HasNewItems);
        Assert.True(profile.Avatars.HasCategoryNotification());
    }

    [Fact]
    public void A_category_open_from_the_start_raises_no_notification_and_one_with_a_level_opens_with_it_at_that_level()
    {
        var open = new ProfileFixture(Authored);
        Assert.True(open.Avatars.IsUnlocked());
        Assert.False(open.Avatars.HasCategoryNotification());

        var gated = new ProfileFixture(Authored, categoryUnlockLevel: 12) { Level = 11 };
        gated.Avatars.LevelSource = () => gated.Level;
        Assert.False(gated.Avatars.IsUnlocked());
        Assert.False(gated.Avatars.HasCategoryNotification());
        // Only the level changes here. No level-complete or home-load call is made, so asking for
        // the panel data is enough to find the category open.
        gated.Level = 12;
        Assert.True(gated.Avatars.GetPanelData().IsUnlocked);
        Assert.True(gated.Avatars.HasCategoryNotification());
    }

    [Fact]
    public void Reaching_a_level_unlocks_its_items_in_place_at_the_next_home_load_only_once_the_category_is_open()
    {
        // Level 5 is enough for D but not for the category, which opens at 6, so the first home
        // load must grant nothing.
        var profile = new ProfileFixture(Authored, categoryUnlockLevel: 6) { Level = 5 };

        profile.System.LoadHomeView(LoadHomeContextType.LevelComplete);
        Assert.False(profile.Avatars.Items.Single(i => i.Id == D).IsUnlocked);

        profile.Level = 6;
        profile.System.LevelComplete();

        Assert.Equal([A, E, D, B, C], profile.AvatarIds);
        Assert.True(profile.Avatars.Items.Single(i => i.Id == D) is { IsUnlocked: true, IsNew: true });
        Assert.True(profile.System.HasNewItems);
        Assert.Equal([(ProfileAssetCategory.Avatar, D)], profile.System.GetNewItems().Select(r => (r.Category, r.Visual.Id)));
        // GetNewItems hands over the waiting items and empties the list, so they fly once. The
        // notification is kept apart from it and still stands.
        Assert.False(profile.System.HasNewItems);
        Assert.True(profile.System.CanShowNotification());
    }

    [Fact]
    public void An_event_item_is_hidden_until_a_live_event_offers_it_and_a_reset_hides_it_again()
    {
        var profile = new ProfileFixture(Authored);
        bool Visible() => profile.Avatars.GetPanelData().Entries.Single(e => e.Id == C).IsVisible;
        Assert.False(Visible());
        // B is locked as well but visible: only event items are hidden while nothing offers them.
        Assert.True(profile.Avatars.GetPanelData().Entries.Single(e => e.Id == B).IsVisible);

        // The false marks the reward as offered but not yet won, so C is shown without being
        // granted. The next test passes true and C becomes owned.
        profile.System.InitializeLiveOpsDependentAssets([new(new QVKit.Rewards.GameReward(QVKit.Rewards.RewardType.Avatar, 1f, C, default), false)]);
        Assert.True(Visible());

        profile.System.ReInitializeLiveOpsDependencies([]);
        Assert.False(Visible());
    }

    [Fact]
    public void A_live_event_reward_of_another_kind_is_skipped_and_the_rewards_after_it_are_still_handed_over()
    {
        var profile = new ProfileFixture(Authored);

        // The coin reward stands first, so if the loop stopped there C would stay locked.
        profile.System.InitializeLiveOpsDependentAssets(
        [
            new(new QVKit.Rewards.GameReward(QVKit.Rewards.RewardType.Coin, 10f), true),
            new(new QVKit.Rewards.GameReward(QVKit.Rewards.RewardType.Avatar, 1f, C, default), true),
        ]);

        Assert.True(profile.Avatars.Items.Single(i => i.Id == C).IsUnlocked);
        // The item is handed over quietly, with nothing left waiting to fly.
        Assert.False(profile.Avatars.HasNewItems);
    }

    /// <summary>
    /// Three ways to be unreadable: broken JSON, valid JSON that gives no object, and a well-formed
    /// object whose selected id has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("""{"SelectedItemId":"one","Items":[]}""")]
    public void An_unreadable_record_starts_the_category_afresh(string stored)
    {
        var profile = new ProfileFixture(Authored);
        profile.AvatarRecord.SetValue(stored);

        var next = profile.Relaunch(Authored);

        Assert.Equal([A, E, D, B, C], profile.AvatarIds);
        Assert.Equal(1, next.CurrentSelectedId);
        // The fresh state must also be saved over the bad record, not just held in memory.
        Assert.StartsWith("""{"SelectedItemId":1,""", profile.AvatarRecord.Value);
    }

    [Fact]
    public void A_stored_selection_no_longer_configured_falls_back_to_the_default_item()
    {
        var profile = new ProfileFixture(Authored);
        // E is owned by default, so it can be selected, and the record then holds id 5. The
        // relaunch leaves E out of the configuration while the record still names it.
        profile.Avatars.ApplySelection(E);

        var next = profile.Relaunch(Authored.Where(a => a.Id != E));

        Assert.Equal(1, next.CurrentSelectedId);
        Assert.Equal(A, next.GetSelection().Id);
    }

    [Fact]
    public void Stored_duplicates_and_unknown_ids_are_dropped_on_load()
    {
        var profile = new ProfileFixture(Authored);
        // The record already holds id 3 as locked. The entries added below repeat it as unlocked
        // and add id 42, which is not configured.
        var record = JObject.Parse(profile.AvatarRecord.Value!);
        ((JArray)record["Items"]!).Add(JObject.Parse("""{"Id":3,"IsUnlocked":true,"IsNew":false}"""));
        ((JArray)record["Items"]!).Add(JObject.Parse("""{"Id":42,"IsUnlocked":true,"IsNew":false}"""));
        profile.AvatarRecord.SetValue(record.ToString());

        profile.Relaunch(Authored);

        // C is still last, so the first, locked entry was kept; had the duplicate won, C would
        // stand in the owned block before D.
        Assert.Equal([A, E, D, B, C], profile.AvatarIds);
    }
}
