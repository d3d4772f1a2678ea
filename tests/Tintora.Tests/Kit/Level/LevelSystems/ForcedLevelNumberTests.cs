using QVKit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Level.LevelSystems;

/// <summary>A record handed in from outside the catalogue (<c>--level</c>) shows its own number and leaves the catalogue's slot alone.</summary>
[Trait("Category", "Game")]
public sealed class ForcedLevelNumberTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Theory]
    // Record's own number, the player's slot (0-based), the number shown.
    [InlineData(8, 0, 8)]
    [InlineData(8, 20, 8)]
    [InlineData(25, 3, 25)]
    // A record without a number of its own plays under the slot's.
    [InlineData(0, 0, 1)]
    [InlineData(0, 5, 6)]
    public void A_record_from_outside_shows_its_own_number_is_no_replay_and_moves_no_counter(int recordNumber, int slot, int shown)
    {
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(predefined: 30, levelTime: 120f, maxUnlocked: slot);
        var mode = new StarTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(_kit, mode);

        _kit.Service.PlayLevelRecord(new Tintora.Level.TintoraLevelData { LevelId = recordNumber, LevelTime = 120f });
        _kit.PlayLevel();

        Assert.Equal(shown, _kit.Service.ActiveLevelForView);
        Assert.False(_kit.Service.ActiveLevelInfo.IsReplay);
        _kit.Run(10);
        _kit.Service.LevelComplete();

        Assert.Equal(shown, _kit.Service.LastLevelInfo.LevelId + 1);
        Assert.Equal(slot, fixture.Catalogue.MaxUnlockedLevel);
        Assert.Equal(slot + 1, _kit.Service.ActiveLevelForView);
        Assert.Equal(0, mode.TotalStars);
    }
}
