namespace Tintora.Tests.Kit.Frame;

/// <summary>The live events' claim and collect roads.</summary>
public sealed partial class GrantCrashTests
{
    private static IEnumerable<Road> LiveEventRoads() => [];
}
