namespace Platform.CloudAuth;

/// <summary>A signed-in player of the back end.</summary>
public sealed record CloudUser(string UserId, bool IsAnonymous);
