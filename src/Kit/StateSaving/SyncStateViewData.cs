
namespace QVKit.StateSaving;

/// <summary>The restore popup's model: what its one button does.</summary>
public readonly record struct SyncStateViewData(Action? SyncButtonCallback);
