
namespace QVKit.StateSaving;

/// <summary>How one request to a back-end function ended.</summary>
public readonly record struct StateRequestResult(bool Success, bool IsConnectionError, long Code, string Body);
