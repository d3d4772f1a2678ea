using Tintora.Level;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>A bracket just added and its index in the parent's list.</summary>
public sealed record AddEntryButtonData(CounterBracketKey BracketKeyData, int Index);
