namespace QVKit.Ads;

/// <summary>One cool-down tier: used up to <see cref="TriggerLimit"/> of the metric; its delays in seconds, one per watched ad.</summary>
public sealed class AdDelaysByMode
{
    public int TriggerLimit { get; set; }

    public int[] Delays { get; set; } = [];
}
