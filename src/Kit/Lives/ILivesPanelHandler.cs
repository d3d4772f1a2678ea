namespace QVKit.Lives;

/// <summary>A screen that hosts a lives panel; it passes itself as the panel's show model.</summary>
public interface ILivesPanelHandler
{
    /// <summary>A paid refill is about to take its coins: count the coin display down by the refill cost.</summary>
    void OnLivesRefilled();

    /// <summary>The offers flow opened from the lives popup has closed.</summary>
    void OnMarketClose();
}
