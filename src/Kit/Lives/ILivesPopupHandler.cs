namespace QVKit.Lives;

/// <summary>What the lives popup hands back once the player's choice has played its effect; the lives panel performs it.</summary>
public interface ILivesPopupHandler
{
    void OnClickCoinLiveRefillButton();

    void OnClickAdLiveRefillButton();

    void OnMarketClose();
}
