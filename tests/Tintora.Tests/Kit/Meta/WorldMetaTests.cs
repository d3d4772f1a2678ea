/*
 * Exercises the world-building meta: spending currency on objects, moving through worlds,
 * restoring saved progress and paying currency for won levels. MetaKit boots the game around a
 * meta made by the helpers, and UpdateMeta then performs one building step that moves currency
 * from the wallet into the object in progress. Results are read from the spawned world, the wallet
 * and the saved counters. Where a screen takes part it must be registered through
 * GetMetaUpgradeSystem before the steps, because it is the screen that spawns the next world.
 */
using System.Numerics;
using Engine;
using QVKit.Currency;
using QVKit.DB;
using QVKit.LevelEnd;
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The world-building meta on the booted kit: its building steps, its worlds and special worlds, and the meta currency a won level pays.</summary>
[Trait("Category", "Game")]
public sealed class WorldMetaTests
{
    /// <summary>
    /// The number of costs sets how many are given to the world, one per building object in order.
    /// The id doubles as the fallback name, and any id but "harbour" gets the meadow template.
    /// </summary>
    private static MetaWorldData World(string id, params int[] costs) => new()
    {
        MetaWorldId = id,
        MetaWorldNameFallback = id,
        Template = id == "harbour" ? WorldTemplates.Harbour : WorldTemplates.Meadow,
        ObjectCosts = costs,
    };

    private static WorldMetaSystem Meta(params MetaWorldData[] worlds) => new() { MetaWorlds = [.. worlds] };

    private static MetaWorld Spawned(WorldMetaSystem meta) => (MetaWorld)meta.SpawnedWorld!;

    /// <summary>
    /// Reads through a fresh DBInt and not the meta's own field, so it sees what was stored. A key
    /// that was never written reads as 0 too.
    /// </summary>
    private static int Saved(string key) => new DBInt(key, DBCollection.UserState, 0).Value;

    [Fact]
    public void A_step_spends_what_the_wallet_holds_up_to_the_step_and_saves_it_into_the_object()
    {
        using var kit = new MetaKit(Meta(World("meadow", 10, 10, 10, 10, 10), World("harbour", 10, 10, 10, 10, 10)), metaCurrency: 3);
        var meta = (WorldMetaSystem)kit.Meta;

        // The step asks for 5 but the wallet holds 3, so 3 is paid: the object goes from 10 to 7
        // and the saved progress to 3.
        meta.UpdateMeta(5, 1);

        Assert.Equal(0, kit.MetaCurrency);
        Assert.Equal(7, Spawned(meta).Objects[0].Remaining);
        Assert.Equal(3, Saved("WorldProgress"));
        Assert.Equal(0, Saved("WorldObjectInProgress"));
    }

    [Fact]
    public void A_step_that_finishes_an_object_resets_the_saved_progress_and_does_not_carry_the_rest_over()
    {
        using var kit = new MetaKit(Meta(World("meadow", 4, 10, 10, 10, 10), World("harbour", 10, 10, 10, 10, 10)), metaCurrency: 20);
        var meta = (WorldMetaSystem)kit.Meta;

        meta.UpdateMeta(5, 1);

        var objects = Spawned(meta).Objects;
        // The full step of 5 leaves the wallet although the object needed 4. The spare 1 is lost,
        // which is why the second object still needs its whole 10.
        Assert.Equal(15, kit.MetaCurrency);
        Assert.Equal((0, 10), (objects[0].Remaining, objects[1].Remaining));
        Assert.Equal(0, Saved("WorldProgress"));
        // The index moves on to object 1 while the progress returns to 0; together the two
        // counters describe an untouched second object.
        Assert.Equal(1, Saved("WorldObjectInProgress"));
        Assert.True(objects[0].ShadowsState);
        Assert.Equal(1f, objects[0].Mask);
    }

    [Fact]
    public void The_saved_progress_puts_the_world_back_where_the_player_left_it()
    {
        // The counters have to be stored before the meta initialises, since that is when it
        // rebuilds the world from them.
        using var kit = new MetaKit(Meta(World("meadow", 10, 10, 10, 10, 10), World("harbour", 10)), beforeInitialize: () =>
        {
            new DBInt("WorldObjectInProgress", DBCollection.UserState, 0).SetValue(2);
            new DBInt("WorldProgress", DBCollection.UserState, 0).SetValue(6);
        });

        var objects = Spawned((WorldMetaSystem)kit.Meta).Objects;
        // Objects before the saved index 2 are complete, the one at the index has 6 of 10 paid and
        // needs 4, and the later ones keep their full cost.
        Assert.Equal([0, 0, 4, 10, 10], objects.Select(o => o.Remaining));
        Assert.Equal(0.6f, objects[2].Progress, 3);
    }

    [Fact]
    public void Building_the_last_object_of_the_last_world_unlocks_everything_and_ends_the_building()
    {
        using var kit = new MetaKit(Meta(World("meadow", 2, 2, 2, 2, 2), World("harbour", 2, 2, 2, 2, 2)), metaCurrency: 100);
        var meta = (WorldMetaSystem)kit.Meta;
        var screen = new RecordingScreen(meta);
        meta.GetMetaUpgradeSystem(screen);

        // Ten steps are enough here; the limit of 40 keeps a building that never ends from hanging
        // the run.
        for (var i = 0; i < 40 && !meta.AllWorldsUnlocked(); i++)
        {
            meta.UpdateMeta(5, 1);
        }

        // The index counts finished worlds, so after the last one it equals the number of worlds
        // and no longer points at any of them.
        Assert.Equal(2, meta.CurrentMetaIndex);
        Assert.True(meta.AllWorldsUnlocked());
        Assert.False(meta.CanUpdateMeta);
        Assert.Equal(2, screen.WorldsUnlocked);
        Assert.True(screen.Closed);
        // With no further world to spawn, the last one stays standing even though the index has
        // passed it.
        Assert.Equal("harbour", meta.SpawnedWorld!.WorldData.MetaWorldId);
        // Ten objects of 2 at steps of 5: what an object does not need is spent all the same.
        Assert.Equal(50, kit.MetaCurrency);
    }

    [Fact]
    public void With_no_currency_left_a_step_closes_the_building_screen_and_spends_nothing()
    {
        using var kit = new MetaKit(Meta(World("meadow", 10, 10, 10, 10, 10), World("harbour", 10)));
        var meta = (WorldMetaSystem)kit.Meta;
        var screen = new RecordingScreen(meta);
        meta.GetMetaUpgradeSystem(screen);

        meta.UpdateMeta(5, 1);

        Assert.True(screen.Closed);
        // The object keeps its full cost of 10: an empty wallet ends the building before anything
        // is paid in.
        Assert.Equal(10, Spawned(meta).Objects[0].Remaining);
        Assert.False(meta.CanUpdateMeta);
    }

    [Fact]
    public void A_saved_special_world_goes_back_to_its_place_whatever_the_letter_case_and_an_unknown_one_is_skipped()
    {
        var special = new MetaWorldData { MetaType = MetaType.Special, MetaWorldId = "Winter", Template = WorldTemplates.Harbour, ObjectCosts = [5] };
        var meta = Meta(World("meadow", 10), World("harbour", 10));
        meta.SpecialMetaWorldTemplates = [special];
        using var kit = new MetaKit(meta, beforeInitialize: () => new DBString("WorldSpecialSavedData", DBCollection.UserState, string.Empty)
            .SetValue("""{"SavedData":[{"Index":1,"MetaId":"WINTER","Progress":0},{"Index":0,"MetaId":"nowhere","Progress":0}]}"""));

        // "WINTER" matches the template "Winter" and goes in at its saved index 1, between the two
        // regular worlds. The entry for "nowhere" has no template and takes up no place.
        Assert.Equal(["meadow", "Winter", "harbour"], meta.WorldDataList().Select(w => w.MetaWorldId));
    }

    [Fact]
    public void The_currency_for_a_share_of_a_world_counts_the_whole_objects_and_the_part_of_the_next()
    {
        using var kit = new MetaKit(Meta(World("meadow", 100, 100, 100, 100, 100), World("harbour", 10)));
        var world = new SceneObject("FourObjects").AddComponent<MetaWorld>();
        for (var i = 0; i < 4; i++)
        {
            world.Objects.Add(new MetaObject { Cost = 100 });
        }

        // 0.6 of four objects is 2.4 objects: two whole ones at 100 make 200, and 0.4 of the third
        // adds 40.
        Assert.Equal(240, world.GetCurrencyRequiredForProgress(0.6f));
        Assert.Equal(400, world.GetCurrencyRequiredForProgress(1f));
        Assert.Equal(0, world.GetCurrencyRequiredForProgress(0f));
    }

    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 0)]
    public void A_won_level_pays_its_secondary_reward_as_meta_currency_only_under_the_world_meta(bool world, int paid)
    {
        BaseMeta meta = world ? Meta(World("meadow", 10), World("harbour", 10)) : new BasicSagaMetaSystem { LevelsToShowAhead = 5 };
        using var kit = new MetaKit(meta, maxUnlocked: 3);
        // The fraction is deliberate: 25.9 must be paid as 25, cut down and not rounded to 26.
        kit.Fixture.Get("P4")!.SecondaryRewardData.RewardAmount = 25.9f;
        kit.CompleteActiveLevel();
        var panel = new SceneObject("Panel").AddComponent<BasicLevelCompleteView>();

        Assert.Equal(world, kit.Kit.Service.ActiveLevelInfo.IsEligibleForMetaCurrency);
        // Setting the reward on the panel also credits it, so the returned amount and the wallet
        // are both compared.
        Assert.Equal(paid, panel.SetSecondReward());
        Assert.Equal(paid, kit.MetaCurrency);
    }

    [Fact]
    public void Three_pieces_at_most_fly_per_step_and_none_for_no_count()
    {
        using var kit = new MetaKit(Meta(World("meadow", 10), World("harbour", 10)));
        var pieces = new MetaUpgradeCurrencyAnimation();

        var target = WorldStage.Origin + new Vector3(0f, 1f, 0f);
        Assert.Equal(0, pieces.Animate(0, target, null));
        Assert.Equal(0, pieces.SpawnedCount);
        // Seven pieces are asked for and three fly; the return value reports the number that
        // really started.
        Assert.Equal(3, pieces.Animate(7, target, null));
        Assert.Equal(3, pieces.SpawnedCount);
        var landed = 0;
        pieces.Spawn(target, () => landed++);
        kit.Host.RunFrames(120);
        Assert.Equal(1, landed);
        // The three pieces from Animate and the one from Spawn have all gone back to the pool by
        // now. Only the last had a landing callback, hence one landing.
        Assert.Equal(4, pieces.PooledCount);
    }

    /// <summary>The building screen as the world meta sees it: it counts the opened worlds and spawns the next as the real one does.</summary>
    private sealed class RecordingScreen(WorldMetaSystem meta) : IMetaUpgradeView
    {
        public int WorldsUnlocked { get; private set; }

        public bool Closed { get; private set; }

        public void PlayConfetti(Vector3 position)
        {
        }

        public void PlayWorldCompleteParticles()
        {
        }

        /// <summary>
        /// Spawning the next world is part of this call's duty: without it the meta would stay on
        /// the finished world and the building could not go on.
        /// </summary>
        public void UnlockNextWorld()
        {
            WorldsUnlocked++;
            meta.SpawnNextMetaWorld();
        }

        public void SetMetaProgress(float progress)
        {
        }

        public void SetMetaName(string name)
        {
        }

        /// <summary>
        /// Any call marks the screen as closed, whichever state is passed, so Closed tells that the
        /// close button was touched and not how it was set.
        /// </summary>
        public void SetCloseButtonState(bool state) => Closed = true;

        public void EnableMetaUpdate()
        {
        }
    }
}
