using Newtonsoft.Json.Linq;
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>Moves the shipped battle pass of a running host the way a player and the remote settings would.</summary>
internal static class PassDriver
{
    public static BattlePassSystem Pass(KitHost kit) => (BattlePassSystem)kit.LiveOps.Event(LiveOpsType.BattlePass)!;

    /// <summary>"BattlePass_System" opens the pass at level 1; its locked state's timer then starts the season (Available).</summary>
    public static BattlePassSystem Open(KitHost kit)
    {
        var pass = Pass(kit);
        pass.OnConfigUpdate(pass.Topic, JToken.Parse("""{ "UnlockingLevel": 1 }"""));
        // The locked state looks again on the clock's one-second tick.
        for (var i = 0; i < 3 && !pass.IsAvailable; i++)
        {
            kit.Host.Step(1.0);
        }
        Assert.True(pass.IsAvailable, "the pass offers its season");
        return pass;
    }

    /// <summary>Open, then joined from the join popup's road: the season runs for the player.</summary>
    public static BattlePassSystem Join(KitHost kit)
    {
        var pass = Open(kit);
        pass.EventJoined();
        Assert.True(pass.IsInProgress);
        return pass;
    }

    /// <summary>Joined and a won level worth <paramref name="points"/>.</summary>
    public static BattlePassSystem Earn(KitHost kit, int points)
    {
        var pass = Join(kit);
        pass.UpdateEventProgress(points);
        return pass;
    }
}
