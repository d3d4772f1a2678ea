/*
 * Runs an external program and turns each expected outcome into a CommandResult, so a missing
 * program or a timeout reaches the caller as a failed result instead of an exception. Run starts
 * the process, collects both streams through Append on background callbacks, and builds the result
 * once the process has exited. Find is independent of Run and resolves a program name to a path.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Platform.Processes;

/// <summary>
/// Starts the program directly with its arguments, reads both outputs and waits at most <see cref="Timeout"/>; a
/// program still running then is killed and counts as failed.
/// </summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public CommandResult Run(string program, IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(program);
        ArgumentNullException.ThrowIfNull(arguments);
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
        };
        // ArgumentList passes each entry as one argument, so spaces or quotes in a text need no
        // escaping here.
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        var output = new StringBuilder();
        var errors = new StringBuilder();
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return CommandResult.NotStarted($"{program}: {e.Message}");
        }
        if (process is null)
        {
            return CommandResult.NotStarted($"{program} did not start");
        }
        using (process)
        {
            process.OutputDataReceived += (_, e) => Append(output, e.Data);
            process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
            // Both streams are drained while the program runs; otherwise it could block on a full
            // pipe and never exit.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(Timeout))
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It ended meanwhile.
                }
                // Output gathered so far is discarded; the result has exit code -1 and Started
                // false.
                return CommandResult.NotStarted($"{program} did not finish within {Timeout.TotalSeconds:0} s");
            }
            // The second wait lets the output readers reach the end of both streams.
            process.WaitForExit();
            // Append takes the same locks, so neither builder changes while it is copied.
            lock (output)
            {
                lock (errors)
                {
                    return new CommandResult(process.ExitCode, output.ToString(), errors.ToString());
                }
            }
        }
    }

    private static void Append(StringBuilder text, string? line)
    {
        // A null line marks the end of the stream, not an empty line.
        if (line is null)
        {
            return;
        }
        lock (text)
        {
            text.AppendLine(line);
        }
    }

    /// <summary>The program's full path from the search path, or null when no such program is there.</summary>
    public static string? Find(string program, string? searchPath = null)
    {
        ArgumentNullException.ThrowIfNull(program);
        if (program.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return IsProgram(program) ? Path.GetFullPath(program) : null;
        }
        // Folders are tried in order and the first match wins: with "/opt/bin:/usr/bin", a program
        // in both comes from /opt/bin. An empty searchPath finds nothing, since only null falls
        // back to PATH.
        foreach (var folder in (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (IsProgram(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>
    /// Existence is tested first because reading the mode of a missing file throws, and Windows
    /// skips the mode because it has no Unix permissions. One execute bit of the three is enough:
    /// 0755 passes, 0644 does not.
    /// </summary>
    private static bool IsProgram(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0);
}
