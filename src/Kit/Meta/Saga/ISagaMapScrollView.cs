namespace QVKit.Meta;

/// <summary>What the map's cells ask of the map view.</summary>
public interface ISagaMapScrollView
{
    void SetRayCasterState(bool state);

    void ScrollToActiveLevelAndShowInfo(float delay, bool isGateClicked);

    void LevelButtonClicked(int level);
}
