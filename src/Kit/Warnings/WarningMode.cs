namespace QVKit.Warnings;

/// <summary>How a warning picks its icon; stored as integers.</summary>
public enum WarningMode
{
    /// <summary>The icon of the seasonal theme in force.</summary>
    Default = 0,

    /// <summary>The icon for the amount at risk.</summary>
    Incremental = 1,
}
