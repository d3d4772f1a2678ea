namespace QVKit.Market;

/// <summary>The shop screen's system; its operations come with the shop.</summary>
public interface IMarketSystem
{
}
