using QVKit.GameCamera;
using QVKit.Level.Flow;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.Level.Flow;

/// <summary>The booted kit with the game scene bound, ready to play the shipped catalogue through the game frame.</summary>
internal sealed class FlowKit : IDisposable
{
    public FlowKit(string? dataDirectory = null)
    {
        Kit = new KitHost(dataDirectory);
        Kit.RunUntilInitialized();
        Kit.Host.RunUntil(() => Kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
    }

    public KitHost Kit { get; }

    public LevelFlowSystem Flow => Kit.Registry.LevelFlowSystem;

    public CameraSystem Camera => Kit.Registry.CameraSystem;

    public int Count(StandInCall call) => StandInCalls.All.Count(c => c.Equals(call));

    /// <summary>Loads and starts the level at <paramref name="index"/> through the game frame, inside one frame.</summary>
    public void Play(int index)
    {
        Kit.Registry.LevelSystem.JumptoLevel(index, 0);
        Kit.Host.Post(() => Kit.Registry.GameSystem.LoadGame());
        Kit.Host.RunFrames(1);
    }

    /// <summary>
    /// The real streak, unlocked from the first level and holding <paramref name="wins"/> counted wins; its pre-level
    /// screen is a recording view that never closes by itself.
    /// </summary>
    public QVKit.Streak.StreakSystem UnlockStreak(int wins = 0)
    {
        RecordingView.Register(Kit, QVKit.UIView.Views.PrelevelPowerUps);
        var streak = (QVKit.Streak.StreakSystem)Kit.Registry.StreakSystem;
        streak.StreakUnlockLevel = 0;
        for (var i = 0; i < wins; i++)
        {
            streak.IncrementProgress();
        }
        return streak;
    }

    public void Dispose() => Kit.Dispose();
}
