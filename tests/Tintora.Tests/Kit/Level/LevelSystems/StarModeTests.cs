/*
 * Checks the mode in which wrong moves cost stars. Install sets it up over an in-memory catalogue,
 * applies the deduction payload and jumps to the first level; each test then starts the level and
 * reports one wrong move as a detection followed by a completion. What follows depends on the
 * stars left compared with the rate: play goes on, or the revive is offered.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level.LevelSystems;
using QVKit.Revive;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class StarModeTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private StarLevelSystem Install(string payload)
    {
        var fixture = new ModeFixture<StarLevelDataSystem>();
        var mode = new StarLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarLevelDataSystem>.Install(_kit, mode);
        // Applied before the jump and the level start, so the level plays with the payload's rate.
        mode.LevelModeData.OnConfigUpdate(JToken.Parse(payload));
        mode.JumptoLevel(0, 0);
        return mode;
    }

    /// <summary>
    /// 3 stars minus a rate of 1 leaves 2. That still covers another wrong move, so no revive
    /// shows, and the 2 are recorded as both the level's stars and the total.
    /// </summary>
    [Fact]
    public void Wrong_moves_take_the_level_rate_and_the_stars_kept_are_recorded_at_completion()
    {
        var mode = Install("""{"LevelStarDeductionRate": [{"LevelId": 1, "DeductionRate": 1}], "CanShowWarningOnLevelComplete": true}""");
        var view = new RecordingTimerView();
        mode.StarSystem.SetStarView(view);
        _kit.Service.LevelStart();

        mode.StarSystem.WrongMoveDedected();
        mode.StarSystem.WrongMoveCompleted();
        _kit.Service.LevelComplete();

        Assert.Equal(["stars-:2"], view.Calls);
        Assert.False(_kit.Kit.Registry.ReviveSystem.ReviveLevel.IsShowing);
        Assert.Equal((2, 2), (mode.LastLevelStars, mode.TotalStars));
        Assert.True(mode.CanShowWarningOnLevelComplete);
        Assert.True(_kit.Service.IsNoTimer);
        Assert.Equal(1, _kit.Service.ActiveLevelInfo.LevelId);
    }

    /// <summary>
    /// 3 minus 2 leaves 1, which is below the rate of 2, so the revive opens although a star is
    /// left. Its reward of 1 brings the count to 2.
    /// </summary>
    [Fact]
    public void A_wrong_move_that_leaves_fewer_stars_than_the_rate_offers_the_out_of_stars_revive_which_gives_stars_back()
    {
        var mode = Install("""{"LevelStarDeductionRate": [{"LevelId": 1, "DeductionRate": 2}]}""");
        _kit.Kit.Registry.ReviveSystem.ActiveReviveData.ReviveReward = 1;
        _kit.Service.LevelStart();

        mode.StarSystem.WrongMoveDedected();
        mode.StarSystem.WrongMoveCompleted();
        Assert.Equal(1, mode.StarSystem.RemainingStars);
        Assert.Equal(ReviveType.OutOfStars, _kit.Kit.Registry.ReviveSystem.ReviveLevel.ReviveType);

        _kit.Kit.Registry.ReviveSystem.ReviveLevel.ReviveSuccessFull(ReviveSelection.coins);

        Assert.Equal(2, mode.StarSystem.RemainingStars);
    }
}
