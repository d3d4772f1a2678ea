namespace QVKit.Revive;

/// <summary>One row of the revive screen's table of reasons.</summary>
public sealed class ReviveTypeViewConfigsData
{
    public ReviveType ReviveType { get; set; }

    public ReviveTypeViewConfigs ReviveTypeViewConfigs { get; set; } = new();
}
