namespace QVKit.Meta;

/// <summary>The upgrade road of a world-building meta.</summary>
public interface IMetaUpgradeSystem
{
}
