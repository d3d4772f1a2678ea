namespace QVKit.Meta;

/// <summary>The meta panel's operations for a world-building meta.</summary>
public interface IMetaWorldView
{
    void MoveIn();

    void MoveOut();

    void UpdateBgColor();

    /// <summary>Opens the building screen over the panel.</summary>
    void ShowMetaUpgradeView();

    /// <summary>The panel's own sky shows, or gives way to the 3-D world's.</summary>
    void SetSkyState(bool state);
}
