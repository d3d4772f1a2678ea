namespace QVKit.Meta;

/// <summary>Editor tooling and tests: the meta in use may be replaced.</summary>
public interface IMetaSystemEditor
{
    BaseMeta? Meta { get; set; }
}
