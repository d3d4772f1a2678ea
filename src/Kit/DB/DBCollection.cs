namespace QVKit.DB;

/// <summary>The group a persisted variable belongs to; the cloud save copies some groups.</summary>
public enum DBCollection
{
    Local = 0,
    UserState = 1,
    RemoteConfig = 2,
    Analytics = 3,
    IAPRecords = 4,
    Others = 5,
}
