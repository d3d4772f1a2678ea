/*
 * Plays a real level through the booted kit to show that lives follow the game's own events: the
 * start takes one of five, in memory and in the saved data, and completion returns it.
 */
using Tintora.Core;

namespace Tintora.Tests.Kit.Lives;

[Trait("Category", "Game")]
public sealed class LivesLevelRoadTests
{
    [Fact]
    public void A_level_start_takes_a_life_and_its_win_gives_it_back()
    {
        using var kit = new LivesKit();
        kit.Kit.Host.RunUntil(() => kit.Kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        kit.Kit.PlayRecord(Tintora.Tests.Game.Level.LevelBuilder.Grid(".."));

        Assert.Equal(4, kit.Lives.LivesCount);
        Assert.Equal(4, kit.Data.LivesCount!.Value);

        kit.Kit.Registry.GameSystem.LevelComplete();

        Assert.Equal(5, kit.Lives.LivesCount);
    }
}
