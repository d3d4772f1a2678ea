namespace Platform.Development.Debug;

/// <summary>
/// What an options object hands the developers' panel: its options in the order the panel lists them, each with its
/// category. The object builds the list itself (an explicit table), so the panel needs no reflection.
/// </summary>
public interface IDebugOptionContainer
{
    IReadOnlyList<DebugOption> Options { get; }
}
