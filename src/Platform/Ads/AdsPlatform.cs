namespace Platform.Ads;

/// <summary>The installed ad SDKs: the desktop ones unless a test installs others.</summary>
public static class AdsPlatform
{
    private static IAdMediation? _mediation;
    private static ISecondaryAdNetwork? _secondary;

    public static IAdMediation Mediation => _mediation ??= new DesktopAdMediation();

    public static ISecondaryAdNetwork Secondary => _secondary ??= new RecordedSecondaryAdNetwork();

    public static void Install(IAdMediation mediation, ISecondaryAdNetwork? secondary = null)
    {
        _mediation = mediation;
        _secondary = secondary;
    }

    public static void Reset()
    {
        _mediation = null;
        _secondary = null;
    }
}
