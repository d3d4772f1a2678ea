namespace QVKit.LiveOps.Buttons;

/// <summary>A live-event button's settings: the column it goes to.</summary>
public sealed class BaseLiveOpsButtonConfigs
{
    public ButtonDirectionEnums MainMenuDirection { get; set; } = ButtonDirectionEnums.Left;
}
