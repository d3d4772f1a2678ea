namespace QVKit.Warnings;

/// <summary>What a warnings banner shows: the warnings with icons (highest priority first) and the sentence naming what is at risk.</summary>
public sealed record WarningViewData(IReadOnlyList<WarningData> Warnings, string Text);
