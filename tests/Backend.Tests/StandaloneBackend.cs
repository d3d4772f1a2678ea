using System.Diagnostics;

namespace Backend.Tests;

/// <summary>
/// The back end in a process of its own, on a port the system picks (port 0): it is ready once it prints the address
/// it listens on, so no port is guessed in advance (another test could take it in between) and nothing is probed.
/// </summary>
public sealed class StandaloneBackend : IDisposable
{
    /// <summary>Only a hung start ends here; a start on a loaded machine takes seconds.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder _errors = new();

    private StandaloneBackend(Process process) => _process = process;

    public Uri Address { get; private set; } = null!;

    public Process Process => _process;

    /// <summary>Starts <c>Backend.dll</c> over <paramref name="dataDirectory"/> and waits until it listens.</summary>
    public static async Task<StandaloneBackend> StartAsync(string dataDirectory, params string[] extraArguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Backend.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dataDirectory }.Concat(extraArguments))
        {
            info.ArgumentList.Add(arg);
        }
        var process = new Process { StartInfo = info, EnableRaisingEvents = true };
        var backend = new StandaloneBackend(process);
        process.OutputDataReceived += (_, e) => backend.OnOutput(e.Data);
        process.ErrorDataReceived += (_, e) => backend.OnError(e.Data);
        process.Exited += (_, _) => backend.OnExited();
        try
        {
            if (!process.Start())
            {
                throw new InvalidOperationException("The back end did not start.");
            }
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            backend.Address = await backend._listening.Task.WaitAsync(StartLimit);
            return backend;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    private void OnOutput(string? line)
    {
        if (line is not null && line.StartsWith(Program.ListeningPrefix, StringComparison.Ordinal))
        {
            _listening.TrySetResult(new Uri(line[Program.ListeningPrefix.Length..].TrimEnd('/') + "/"));
        }
        else if (line is null)
        {
            OnExited();
        }
    }

    private void OnError(string? line)
    {
        if (line is not null)
        {
            lock (_errors)
            {
                _errors.AppendLine(line);
            }
        }
    }

    private void OnExited()
    {
        string errors;
        lock (_errors)
        {
            errors = _errors.ToString();
        }
        _listening.TrySetException(new InvalidOperationException("The back end ended before it listened: " + errors));
    }

    /// <summary>SIGKILL: no shutdown, no flush, exactly like a power cut of the process.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            Kill();
        }
        catch (InvalidOperationException)
        {
            // Never started.
        }
        _process.Dispose();
    }
}
