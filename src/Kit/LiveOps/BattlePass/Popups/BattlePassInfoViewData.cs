namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The info popup's show model: what runs when it closes, and where it was opened from.</summary>
public sealed class BattlePassInfoViewData
{
    public Action? Action { get; set; }

    public BattlePassUIAction UIAction { get; set; }

    public BattlePassUIPlacement UIPlacement { get; set; }
}
