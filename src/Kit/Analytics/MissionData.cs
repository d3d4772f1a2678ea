namespace QVKit.Analytics;

/// <summary>The level mission as the publisher analytics reports it; field names are the wire keys.</summary>
public sealed record MissionData(int mission_id, string mission_name, string mission_type, int mission_attempt);
