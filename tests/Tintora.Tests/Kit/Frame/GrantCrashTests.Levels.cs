namespace Tintora.Tests.Kit.Frame;

/// <summary>The roads that pay or spend inside a level and on the pirate quest's run.</summary>
public sealed partial class GrantCrashTests
{
    private static IEnumerable<Road> LevelRoads() => [];
}
