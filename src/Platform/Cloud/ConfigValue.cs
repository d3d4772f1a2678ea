namespace Platform.Cloud;

/// <summary>One value of the active configuration, as the text the service holds.</summary>
public readonly record struct ConfigValue(string StringValue);
