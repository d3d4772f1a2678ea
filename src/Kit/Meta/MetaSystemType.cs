namespace QVKit.Meta;

/// <summary>The kinds of meta layer; stored as integers in assets.</summary>
public enum MetaSystemType
{
    SagaGated = 0,
    BasicSaga = 1,
    WorldMeta = 2,
    NoMeta = 3,
    BasicSagaGated = 4,
}
