namespace QVKit.Events;

/// <summary>The start flow's hand-over to the board: drop the level's power-ups, then call <see cref="Callback"/>.</summary>
public readonly record struct PowerupsDroppedData(int Amount, Action? Callback);
