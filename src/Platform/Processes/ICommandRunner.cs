namespace Platform.Processes;

/// <summary>Runs a desktop program with an argument list (never a shell line) and waits for its answer.</summary>
public interface ICommandRunner
{
    CommandResult Run(string program, IReadOnlyList<string> arguments);
}
