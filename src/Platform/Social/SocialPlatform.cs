namespace Platform.Social;

/// <summary>The installed social SDK.</summary>
public static class SocialPlatform
{
    private static ISocialSdk? _current;

    public static ISocialSdk Current => _current ??= new RecordedSocialSdk();

    public static void Install(ISocialSdk sdk) => _current = sdk;

    public static void Reset() => _current = null;
}
