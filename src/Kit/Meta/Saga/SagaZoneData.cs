namespace QVKit.Meta;

/// <summary>A zone of the map: 1-based level numbers <see cref="StartLevel"/> to <see cref="EndLevel"/> inclusive, then its gate.</summary>
public readonly record struct SagaZoneData(int StartLevel, int EndLevel, int StarsRequired, int TotalLevels);
