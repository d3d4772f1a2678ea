namespace QVKit.LiveOps.Buttons;

/// <summary>The main menu's column a live-event button goes to.</summary>
public enum ButtonDirectionEnums
{
    Left = 0,
    Right = 1,
}
