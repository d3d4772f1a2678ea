using QVKit.RemoteConfig;

namespace QVKit.StateSaving;

/// <summary>The tuning of the cloud save on the topic "StateSaving_System"; its defaults come from the asset.</summary>
public sealed class StateSavingRemoteData : BaseRemoteData
{
    public bool IsEnabled { get; set; }

    public int StartSavingAfterLevel { get; set; }

    public int SaveAfterEveryLevel { get; set; }

    public bool IsFullSaveEnabled { get; set; }

    public int FullSaveAfterLevels { get; set; }

    public int FullSaveRequiredAfterHours { get; set; }
}
