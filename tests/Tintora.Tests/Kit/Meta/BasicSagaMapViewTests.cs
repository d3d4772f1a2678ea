/*
 * Runs the basic saga maps inside a real meta panel. MetaKit boots the kit with the chosen meta,
 * ShowHome makes the panel build its map view, and the tests then read that view's controller,
 * scroller and gate cell. Animations advance only as the host runs frames, so each check depends
 * on how many frames ran before it. Level ids count from zero while gate levels count from one.
 */
using QVKit.Frame;
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The basic saga maps in a meta panel: their rows, their snaps, a tap on the gate and on a plain level.</summary>
[Trait("Category", "Game")]
public sealed class BasicSagaMapViewTests
{
    private static MetaKit GatedMap(int maxUnlocked)
    {
        // The levels shown and the gates are set before MetaKit initializes the meta, so the first
        // rows already follow them.
        var meta = new BasicSagaGatedMetaSystem { LevelsToShowAhead = 3, LevelsToShowBehind = 3 };
        meta.SetGates([new(10), new(20), new(30)]);
        var kit = new MetaKit(meta, maxUnlocked: maxUnlocked);
        kit.ShowHome(LoadHomeContextType.HomeClicked);
        return kit;
    }

    private static BasicSagaGatedMetaView Map(MetaKit kit) => Assert.IsType<BasicSagaGatedMetaView>(kit.Panel.MetaContainerView);

    /// <summary>
    /// The target is one row past the level asked for: level 0 aims at the row of level 1, level 5
    /// at that of level 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    public void A_gated_snap_aims_at_the_row_above_the_level(int level, int aimed)
    {
        using var kit = GatedMap(maxUnlocked: 2);
        var rows = Map(kit).Controller;

        Assert.Equal(rows.GetDataIndex(aimed), rows.TargetRow(level));
    }

    [Fact]
    public void A_gate_tap_shows_its_bubble_and_two_seconds_later_glides_to_the_players_level_without_running_the_popups_queue()
    {
        using var kit = GatedMap(maxUnlocked: 8);
        var map = Map(kit);
        var gate = map.Controller.GetGateView() ?? throw new InvalidOperationException("The gate is not on screen.");
        var queued = false;
        kit.Kit.Kit.Registry.PopupSystem.AddToRewardsQueue(() => queued = true);
        // The map opens at the player's level, so this position is where the glide has to end.
        var before = map.Controller.MyScroller!.ScrollPosition;

        gate.GateView!.GateButton!.OnClick.Invoke();
        kit.Host.RunFrames(2);
        // The player has looked away meanwhile.
        var away = before - 400f;
        // Moving the map off the player's level makes the later glide measurable; without it,
        // start and end would coincide.
        map.Controller.MyScroller.ScrollPosition = away;

        Assert.True(gate.GateInfoView!.SceneObject.ActiveSelf);
        Assert.False(gate.GateView.CanClickGate);
        // The second tap comes while the gate refuses clicks, so the count of Wobble triggers must
        // stay at one.
        gate.GateView.GateButton.OnClick.Invoke();
        Assert.Equal(1, gate.GateView.FiredTriggers.Count(t => t == BaseSagaGateView.Wobble));
        // With the two frames above this makes 102 frames, short of two seconds at 60 a second:
        // the gate takes taps again but the map has not moved yet.
        kit.Host.RunFrames(100);
        Assert.Equal(away, map.Controller.MyScroller.ScrollPosition);
        Assert.True(gate.GateView.CanClickGate);
        kit.Host.RunUntil(() => !map.IsAnimationInProgress, 300, "the glide back to the player's level");
        Assert.Equal(before, map.Controller.MyScroller.ScrollPosition, 1f);
        // The glide after a tap leaves the rewards queue waiting, whereas the gate opening has to
        // release it.
        Assert.False(queued);
    }

    [Fact]
    public void A_plain_maps_level_button_does_nothing_when_tapped()
    {
        using var kit = new MetaKit(new BasicSagaMetaSystem { LevelsToShowAhead = 5, LevelsToShowBehind = 3 }, maxUnlocked: 3);
        kit.ShowHome(LoadHomeContextType.HomeClicked);
        var map = Assert.IsType<BasicSagaMetaView>(kit.Panel.MetaContainerView);
        var cell = map.Controller.GetCellViewAtLevel(2) ?? throw new InvalidOperationException("Level 3 is not on screen.");
        var active = kit.Kit.Service.ActiveLevelInfo.LevelId;
        // Level, scroll position and home calls are compared after 60 frames, so a delayed
        // reaction to the tap would show as well.
        var position = map.Controller.MyScroller!.ScrollPosition;

        cell.LevelView!.Button!.OnClick.Invoke();
        kit.Host.RunFrames(60);

        Assert.Equal(active, kit.Kit.Service.ActiveLevelInfo.LevelId);
        Assert.Equal(position, map.Controller.MyScroller.ScrollPosition);
        Assert.Empty(kit.Home.Calls);
    }

    [Fact]
    public void The_gate_opening_scrolls_through_the_gate_into_the_new_zone_and_lets_the_home_queue_go_on()
    {
        // Id 9 is the tenth level, the last before the gate at 10, so completing it opens the
        // gate.
        using var kit = GatedMap(maxUnlocked: 9);
        kit.CompleteActiveLevel();
        kit.ShowHome(LoadHomeContextType.LevelComplete);
        var map = Map(kit);
        var queued = false;
        kit.Kit.Kit.Registry.PopupSystem.AddToRewardsQueue(() => queued = true);

        kit.Panel.PlayMetaAnimation();
        // Waiting for both conditions matters: the end of the animation alone would not prove that
        // the queue went on.
        kit.Host.RunUntil(() => !map.IsAnimationInProgress && queued, 900, "the gate opening");

        Assert.Contains("MoveOutPlayButton", kit.Home.Calls);
        Assert.Equal(new BasicSagaZoneData(11, 20, 10), ((BasicSagaGatedMetaSystem)kit.Meta).ZoneData);
        // Id 10 is the first level of zone 11 to 20, and the controller holds it as its last
        // entry.
        Assert.Equal(10, map.Controller.Data[^1].Level);
        Assert.True(map.IsInputEnabled);
    }
}
