using Engine;

namespace Platform.Attribution;

/// <summary>The installed attribution SDK: the desktop one over the data folder unless a test installs another.</summary>
public static class AttributionPlatform
{
    private static IAttributionSdk? _current;

    public static IAttributionSdk Current =>
        _current ??= new DesktopAttribution(Runtime.Current.Application.DataPath, Runtime.Current.TimeSource, Runtime.Current.Background);

    public static void Install(IAttributionSdk sdk) => _current = sdk;

    public static void Reset() => _current = null;
}
