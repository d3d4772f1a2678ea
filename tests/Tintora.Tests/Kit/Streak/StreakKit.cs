using QVKit.Powerups;
using QVKit.Streak;
using Tintora.Tests.Game.Board.Core;

namespace Tintora.Tests.Kit.Streak;

/// <summary>The shipped game with its board bound and the streak unlocked from the first level on (so a first win counts).</summary>
internal sealed class StreakKit : IDisposable
{
    public StreakKit(int[]? thresholds = null)
    {
        // The pre-level screen is a recording view here, so a start waits on it until a test closes it.
        Tintora.Tests.Kit.Level.Flow.RecordingView.Register(Kit, QVKit.UIView.Views.PrelevelPowerUps);
        Streak.StreakUnlockLevel = 0;
        if (thresholds is not null)
        {
            Streak.Tiers = [.. thresholds.Select(wins => new PowerupsData { RequiredWins = wins })];
            Streak.Initialize();
        }
    }

    public KitBoard Board { get; } = new();

    public KitHost Kit => Board.Kit;

    public StreakSystem Streak => (StreakSystem)Kit.Registry.StreakSystem;

    public bool WarningHeld => Kit.Registry.WarningSystem.IsRegistered(QVKit.Warnings.WarningType.Streak);

    public void Win(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Streak.IncrementProgress();
        }
    }

    public BasePowerup Powerup(PowerupTypes type) => Kit.Registry.PreLevelPowerupsSystem.GetPowerup(type);

    public void Dispose() => Board.Dispose();
}
