namespace Platform.Store;

/// <summary>
/// The store purchasing service: started once with the game's products and a listener, which hears of the start, of
/// every purchase and failure, and, after <see cref="IStoreListener.OnInitialized"/> returns, of every purchase still
/// pending, delivered again. Main thread.
/// </summary>
public interface IStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
