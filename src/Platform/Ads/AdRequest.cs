namespace Platform.Ads;

/// <summary>One full-screen ad request as the network took it: the format (an <see cref="AdFormat"/> name), the placement and the caller's extra data.</summary>
public sealed record AdRequest(string Format, string Placement, IReadOnlyDictionary<string, object?> AdditionalData);
