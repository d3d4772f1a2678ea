using Engine;

namespace QVKit.Boosters;

/// <summary>
/// A booster with its own application data and visual: an application takes one from the stock, runs the shared
/// steps and plays the visual, made on the first use and kept (made again if destroyed).
/// </summary>
public abstract class BaseBooster<T1, T2> : BaseBooster
    where T1 : BoosterApplicationData
    where T2 : BaseBoosterProductionObject<T1>
{
    private T2? _productionObject;

    /// <summary>The live visual, or null before the first application.</summary>
    public T2? ProductionObject => _productionObject;

    /// <summary>Data of another kind is a caller's fault and fails with an invalid cast.</summary>
    public sealed override void ApplyBooster(BoosterApplicationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UseFromInventory();
        Execute((T1)data);
    }

    public virtual void Execute(T1 data)
    {
        ExecuteBase();
        OnShowBoosterProduction(data, CompletionOf(data));
    }

    /// <summary>Builds the visual; the generated model of the kind.</summary>
    protected abstract T2 CreateProductionObject();

    private void OnShowBoosterProduction(T1 data, Action onComplete)
    {
        if (_productionObject is null || !_productionObject.SceneObject)
        {
            _productionObject = CreateProductionObject();
        }
        _productionObject.PlayBoosterProduction(data, onComplete);
    }
}

/// <summary>A booster's visual: plays for one application and reports when its effect lands.</summary>
public abstract class BaseBoosterProductionObject<T> : Component
    where T : BoosterApplicationData
{
    public abstract void PlayBoosterProduction(T data, Action onComplete);
}

/// <summary>The two keyframes of a booster clip: the impact, and the clip's end.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationAboutToComplete()
    {
    }

    void OnAnimationComplete()
    {
    }
}
