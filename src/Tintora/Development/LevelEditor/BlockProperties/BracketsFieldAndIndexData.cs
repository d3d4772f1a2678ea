namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>A bracket row's input change: the bracket's index and the input's new text.</summary>
public sealed record BracketsFieldAndIndexData(int Index, string Value);
