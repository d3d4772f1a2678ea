namespace QVKit.Meta;

/// <summary>A world of the world-building meta, on the root of its template. Main thread.</summary>
public abstract class BaseMetaWorld : Engine.Component
{
    public MetaWorldData WorldData { get; set; } = new();

    public virtual void Initialize(IMetaWorld handler)
    {
    }

    public virtual void LoadView()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual MetaWorldState UpdateMeta(int amount, int currencyObjects) => MetaWorldState.Incomplete;

    public virtual void StartMetaUpdate()
    {
    }

    public virtual void EndMetaUpdate()
    {
    }
}
