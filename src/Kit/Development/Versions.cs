using Platform.Development.Debug;

namespace QVKit.Development;

/// <summary>The kit's version, shown in the debug options panel.</summary>
public sealed class QVKitVersion : IDebugOptionContainer
{
    public const int Major = 5;
    public const int Minor = 1;
    public const int Patch = 0;

    public string FullVersion => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);

    public IReadOnlyList<DebugOption> Options => [new DebugTextOption("Version", nameof(QVKitVersion), () => FullVersion)];
}

/// <summary>The version of the publisher glue, shown in the debug options panel.</summary>
public sealed class QVKitTorvelVersion : IDebugOptionContainer
{
    public const int Major = 0;
    public const int Minor = 0;
    public const int Patch = 3;

    public string FullVersion => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);

    public IReadOnlyList<DebugOption> Options => [new DebugTextOption("Version", nameof(QVKitTorvelVersion), () => FullVersion)];
}
