namespace Platform.Processes;

/// <summary>What a program answered: its exit code and output, or why it did not start or finish (<see cref="Started"/> false).</summary>
public sealed record CommandResult(int ExitCode, string Output, string Errors, bool Started = true)
{
    public bool Succeeded => Started && ExitCode == 0;

    /// <summary>The first line that says why, for a log line.</summary>
    public string Reason
    {
        get
        {
            var text = string.IsNullOrWhiteSpace(Errors) ? Output : Errors;
            var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            return line ?? $"exit code {ExitCode}";
        }
    }

    public static CommandResult NotStarted(string why) => new(-1, string.Empty, why, Started: false);
}
