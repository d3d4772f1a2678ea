namespace QVKit.LiveOps.BattlePass;

/// <summary>The pass's main screen while it is registered: told when a new season starts.</summary>
public interface IBattlePassView
{
    void Reinitialize(int seasonIndex);
}
