namespace QVKit.Support;

/// <summary>Base of the support providers; the asset lists them by <c>"$kind"</c>.</summary>
public abstract class CustomerSupport : ISupport
{
    public abstract SupportType Type { get; }

    public abstract void Launch();

    public abstract void Initialize();
}
