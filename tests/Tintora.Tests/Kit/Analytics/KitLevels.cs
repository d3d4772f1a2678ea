using QVKit;

namespace Tintora.Tests.Kit.Analytics;

/// <summary>Puts the booted kit on a level as the player numbers it (1-based), started as the level system starts it.</summary>
internal static class KitLevels
{
    public static void Start(KitHost kit, int level)
    {
        kit.Registry.LevelSystem.JumptoLevel(level - 1, 0);
        ((IModule)kit.Registry.LevelSystem).LevelStart();
    }
}
