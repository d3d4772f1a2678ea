namespace Tintora.Development.LevelEditor.Files;

/// <summary>What a save did, the message the window shows, and the file's full path when it was written or is there.</summary>
public sealed record SaveResult(SaveOutcome Outcome, string Message, string? Path);
