namespace QVKit.Ads;

/// <summary>Spares the first completion and the first fail of a run, unless the switches allow them.</summary>
public sealed class InterstitialSpecialExperienceConfig
{
    public bool IsEnabled { get; set; }

    /// <summary>Only up to <see cref="SessionLimit"/> lifetime sessions.</summary>
    public bool IsLimited { get; set; }

    public int SessionLimit { get; set; }

    public bool OnFirstLC { get; set; }

    public bool OnFirstLF { get; set; }
}
