using QVKit.RemoteConfig;

namespace QVKit.Meta;

/// <summary>The remote tuning every saga map shares.</summary>
public class SagaRemoteData : BaseRemoteData
{
    public int LevelsToShowAhead { get; set; }
}
