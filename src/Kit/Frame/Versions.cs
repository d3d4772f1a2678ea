namespace QVKit.Frame;

/// <summary>The kit's version, shown in the debug options panel.</summary>
public sealed class QVKitVersion
{
    public const int Major = 5;
    public const int Minor = 1;
    public const int Patch = 0;

    public string FullVersion => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);
}

/// <summary>The version of the publisher glue.</summary>
public sealed class QVKitTorvelVersion
{
    public const int Major = 0;
    public const int Minor = 0;
    public const int Patch = 3;

    public string FullVersion => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);
}
