namespace QVKit.RemoteConfig;

/// <summary>The members every remote payload carries besides the owner's own tuning.</summary>
public class BaseRemoteData
{
    public const string NoTag = "NoTag";
    public const string NoExperiment = "NoExperiment";

    /// <summary>The A/B bucket of the payload; "NoTag" or empty means none.</summary>
    public string UserTag { get; set; } = NoTag;

    /// <summary>The experiment of the bucket; "NoExperiment" or empty means the tag names the experiment too.</summary>
    public string ExperimentName { get; set; } = NoExperiment;

    /// <summary>The payload may reach a running system after loading even if the system takes no runtime updates.</summary>
    public bool AllowsRuntimeOverride { get; set; }
}
