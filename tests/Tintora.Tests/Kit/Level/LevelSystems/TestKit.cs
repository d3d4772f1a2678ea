using QVKit.Level;

namespace Tintora.Tests.Kit.Level.LevelSystems;

/// <summary>The booted kit with the level road the board and the game frame drive, frames of a quarter second.</summary>
internal sealed class TestKit : IDisposable
{
    public const double Frame = 0.25;

    public TestKit(Func<Platform.PlatformServices, Platform.PlatformServices>? services = null)
    {
        Kit = new KitHost(services: services);
        Kit.RunUntilInitialized();
    }

    public KitHost Kit { get; }

    public LevelSystem Service => (LevelSystem)Kit.Registry.LevelSystem;

    /// <summary>Load and level-start broadcasts, then the first touch of a block.</summary>
    public void PlayLevel()
    {
        Service.LoadGame();
        Service.LevelStart();
        Kit.Registry.LevelFlowSystem.InitiateGameplayFlow();
    }

    /// <summary>Runs frames of a quarter second for <paramref name="seconds"/> (a multiple of a quarter).</summary>
    public void Run(double seconds) => Kit.Host.RunFrames((int)Math.Round(seconds / Frame), Frame);

    public void Dispose() => Kit.Dispose();
}
