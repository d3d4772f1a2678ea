namespace QVKit.Analytics;

/// <summary>The ad-failure reasons of the publisher analytics; the mediation SDK's error code is passed in their place.</summary>
public enum AdErrorType
{
    Undefined = 0,
    Unknown = 1,
    Offline = 2,
    NoFill = 3,
    InternalError = 4,
    InvalidRequest = 5,
    UnableToPrecache = 6,
}
