namespace QVKit.Meta;

/// <summary>The meta panel's operations for a world-building meta.</summary>
public interface IMetaWorldView
{
    void MoveIn();

    void MoveOut();

    void UpdateBgColor();
}
