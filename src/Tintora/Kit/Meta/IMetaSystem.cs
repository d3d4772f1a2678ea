namespace QVKit.Meta;

/// <summary>The meta facade.</summary>
public interface IMetaSystem
{
    /// <summary>The active meta layer, as the level systems ask it.</summary>
    IMetaLevelSystem MetaLevelSystem { get; }
}
