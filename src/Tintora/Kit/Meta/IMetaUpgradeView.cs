namespace QVKit.Meta;

/// <summary>A view that upgrades a world of a world-building meta.</summary>
public interface IMetaUpgradeView
{
}
