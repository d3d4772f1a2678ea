/*
 * Drives the building screen and the world gallery through real frames. WorldKit builds a meta of
 * two worlds with a given purse, Show brings a screen up over the home, and the tests then
 * alternate input calls with RunFrames. Spending, spawning and the cloud move on with the frames,
 * so the frame counts between two calls decide which state the assertions see.
 */
using QVKit.Frame;
using QVKit.Meta;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The world meta's building screen and gallery over a meta panel of the booted kit.</summary>
[Trait("Category", "Game")]
public sealed class WorldScreensTests
{
    /// <summary>
    /// The costs decide how far a purse reaches: 60 covers the 4 for the meadow's first object and
    /// leaves 56, enough to start on the second but not to finish its 100.
    /// </summary>
    private static MetaKit WorldKit(int currency) => new(new WorldMetaSystem
    {
        MetaWorlds =
        [
            new MetaWorldData { MetaWorldId = "meadow", MetaWorldNameFallback = "Meadow", Template = WorldTemplates.Meadow, ObjectCosts = [4, 100, 100, 100, 100] },
            new MetaWorldData { MetaWorldId = "harbour", MetaWorldNameFallback = "Harbour", Template = WorldTemplates.Harbour, ObjectCosts = [100] },
        ],
    }, metaCurrency: currency);

    /// <summary>
    /// Home is loaded before the view is requested, and two frames run before it is handed over. A
    /// view of another type throws here, with its name, instead of surfacing later as a null.
    /// </summary>
    private static T Show<T>(MetaKit kit, Views view)
        where T : class
    {
        kit.ShowHome(LoadHomeContextType.HomeClicked);
        var shown = kit.Kit.Kit.Registry.UISystem.ShowView(new UIViewDataModel(view, kit.Panel));
        kit.Host.RunFrames(2);
        return shown as T ?? throw new InvalidOperationException($"{view} is not the expected screen.");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_built_object_ends_the_hold_and_the_next_resumes_it_only_while_the_finger_is_down(bool releasedBeforeSpawn, bool holding)
    {
        using var kit = WorldKit(currency: 60);
        var screen = Show<MetaUpgradeView>(kit, Views.MetaUpgradeView);
        var world = (MetaWorld)((WorldMetaSystem)kit.Meta).SpawnedWorld!;

        screen.OnButtonPress();
        kit.Host.RunFrames(2);
        Assert.Equal(0, world.Objects[0].Remaining);
        Assert.False(screen.IsHolding);
        // The count taken here must stand still for the next 20 frames, whether or not the finger
        // is lifted meanwhile.
        var steps = screen.Steps;
        if (releasedBeforeSpawn)
        {
            screen.OnButtonRelease();
        }
        kit.Host.RunFrames(20);
        Assert.Equal(steps, screen.Steps);

        // These frames carry the test past the second object's spawn: a finger still down pays
        // into it, a lifted one leaves it at 100.
        kit.Host.RunFrames(60);

        Assert.Equal(holding, screen.IsHolding);
        Assert.Equal(holding, screen.Steps > steps);
        Assert.Equal(holding, world.Objects[1].Remaining < 100);
        Assert.Contains(MetaObjectAnimation.In, world.Objects[1].MetaObjectAnimation!.FiredTriggers);
    }

    [Fact]
    public void A_locked_world_shakes_its_lock_and_opens_nothing_while_an_unlocked_one_opens_behind_the_cloud()
    {
        using var kit = WorldKit(currency: 0);
        var gallery = Show<MetaScrollView>(kit, Views.MetaScrollView);
        var cells = gallery.ViewRefs.ScrollerController!;
        kit.Host.RunFrames(30);
        var locked = cells.CellOf(1) ?? throw new InvalidOperationException("The second world is not on screen.");

        Assert.True(locked.IsLocked);
        locked.OnClick();
        Assert.True(locked.IsLockPunching);
        kit.Host.RunFrames(90);
        Assert.Null(gallery.ShownWorld);
        Assert.False(gallery.CloudAnimationPlaying);

        gallery.OnMetaWorldPressed(0);
        Assert.True(gallery.CloudAnimationPlaying);
        // This press names the locked world while the cloud for world 0 still plays, so it must
        // not replace the opening under way.
        gallery.OnMetaWorldPressed(1);
        kit.Host.RunFrames(90);

        Assert.Equal(0, gallery.ShownWorld);
        Assert.False(gallery.ShownWorlds.ContainsKey(1));
        Assert.All(((MetaWorld)gallery.ShownWorlds[0]).Objects, o => Assert.Equal(1f, o.Mask, 2));
    }
}
