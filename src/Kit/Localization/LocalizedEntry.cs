namespace QVKit.Localization;

/// <summary>One text of a table.</summary>
public sealed class LocalizedEntry
{
    public LocalizedTextKeys Key { get; set; }

    public string Text { get; set; } = string.Empty;
}
