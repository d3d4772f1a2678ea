using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>Stands in for the full screen offers flow system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class FullScreenOffersFlowSystemStandIn : SystemStandIn, IPreInitializor
{
    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>The player lacks a resource (a counter's plus button); the offers flow is not built yet.</summary>
    public void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext) =>
        Record($"{nameof(ResourceViewClicked)}({resource}, {isMainMenu}, {triggerContext})");

    /// <summary>The same, with the callback for when the shop closes again; there is no shop yet, so it closes at once.</summary>
    public void ResourceViewClicked(RewardType resource, bool isMainMenu, string triggerContext, Action? onFlowClose)
    {
        ResourceViewClicked(resource, isMainMenu, triggerContext);
        onFlowClose?.Invoke();
    }
}

