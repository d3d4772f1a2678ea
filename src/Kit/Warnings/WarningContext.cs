namespace QVKit.Warnings;

/// <summary>Which screen shows a warning: its texts and icons differ per context. Stored as integers.</summary>
public enum WarningContext
{
    Basic = 0,
    LevelComplete = 1,
}
