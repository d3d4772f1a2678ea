using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Testing;

/// <summary>
/// The built game run as a child process, headless, on a data folder of its own with the back end it embeds there,
/// the way a player's install runs it; a test can end it with SIGKILL at a moment of its choosing (nothing saved on
/// the way out), start it again plainly on the same folder, and read what the process left: the preferences file and
/// the back end's store payments.
/// </summary>
public sealed class ChildGameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Fragment, TaskCompletionSource<TimeSpan> Seen)> _watches = [];
    private readonly Lock _watchLock = new();

    private ChildGameProcess(string dataDirectory, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        DataDirectory = dataDirectory;
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The tests wait for the game's info lines, which a normal start keeps to its log file.
        foreach (var arg in new[] { GameAssembly, "--headless", "--verbose", "--data-dir", dataDirectory }.Concat(args))
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        _process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
        _process.OutputDataReceived += (_, e) => Heard(e.Data);
        _process.ErrorDataReceived += (_, e) => Heard(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's assembly beside the test assembly (a test project that references the game has it there).</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Tintora.dll");

    public string DataDirectory { get; }

    public int ProcessId => _process.Id;

    /// <summary>Everything the game printed so far, one line each.</summary>
    public string Output => string.Join('\n', _lines);

    /// <summary>Starts the game on <paramref name="dataDirectory"/> with more arguments (<c>--frames</c>, <c>--script</c> …).</summary>
    public static ChildGameProcess Start(string dataDirectory, params string[] args) => new(dataDirectory, args);

    /// <summary>Writes <paramref name="steps"/> as a script file in the data folder and starts the game playing it for at most <paramref name="frames"/> frames.</summary>
    public static ChildGameProcess Script(string dataDirectory, string name, IEnumerable<JsonObject> steps, int frames, params string[] more) =>
        Script(dataDirectory, name, steps, frames, null, more);

    /// <summary>As the other, with development variables (<c>TINTORA_DEV_CLOCK</c> …) set for the child.</summary>
    public static ChildGameProcess Script(string dataDirectory, string name, IEnumerable<JsonObject> steps, int frames,
        IReadOnlyDictionary<string, string>? environment, params string[] more)
    {
        var file = Path.Combine(dataDirectory, name + ".script.json");
        File.WriteAllText(file, new JsonArray([.. steps]).ToJsonString());
        return new(dataDirectory, ["--script", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more], environment);
    }

    /// <summary>Completes with the time since the start when a printed line contains <paramref name="fragment"/>.</summary>
    public Task<TimeSpan> WhenPrinted(string fragment)
    {
        var seen = new TaskCompletionSource<TimeSpan>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_watchLock)
        {
            if (_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
            {
                seen.SetResult(_clock.Elapsed);
            }
            else
            {
                _watches.Add((fragment, seen));
            }
        }
        return seen.Task;
    }

    /// <summary>Waits for a printed line; false when the process ended or the time ran out first.</summary>
    public async Task<bool> WaitForLineAsync(string fragment, TimeSpan timeout)
    {
        var seen = WhenPrinted(fragment);
        using var stop = new CancellationTokenSource(timeout);
        var exited = _process.WaitForExitAsync(stop.Token);
        await Task.WhenAny(seen, exited);
        if (!seen.IsCompleted && exited.IsCompletedSuccessfully)
        {
            // The last lines may still be on their way through the pipe.
            await Task.WhenAny(seen, Task.Delay(TimeSpan.FromMilliseconds(200)));
        }
        return seen.IsCompleted;
    }

    /// <summary>
    /// SIGKILL, now: the process gets no chance to save anything; returns once it and any process it started are gone.
    /// The game's own process goes first: a kill of the whole tree walks every process on the machine before it sends
    /// anything, which lets the moment a crash test aims at pass.
    /// </summary>
    public void Kill()
    {
        // Its children are read from its own /proc entry (a few small files) before it goes, since once it is gone
        // they belong to init and nothing names them.
        var children = ChildrenOf(_process.Id);
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself just before.
        }
        foreach (var child in children)
        {
            try
            {
                using var process = Process.GetProcessById(child);
                process.Kill(entireProcessTree: true);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // Gone already.
            }
        }
        _process.WaitForExit();
    }

    /// <summary>Sends a POSIX signal (SIGTERM 15, SIGINT 2 …) to the game's process, as a shell's <c>kill</c> does.</summary>
    public void Signal(int signal)
    {
        if (SendSignal(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>The processes <paramref name="pid"/> started that still run (none where /proc is not there).</summary>
    private static List<int> ChildrenOf(int pid)
    {
        var children = new List<int>();
        try
        {
            foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
            {
                foreach (var id in File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    children.Add(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or the process is gone: nothing of its own to reap.
        }
        return children;
    }

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code for one call.
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
#pragma warning restore SYSLIB1054

    /// <summary>The exit code of a run that ends by itself; a run still going after <paramref name="timeout"/> is killed and fails the test.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds:0} s.\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the game plainly on the folder for <paramref name="frames"/> frames and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) RunPlain(string dataDirectory, int frames, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = new ChildGameProcess(dataDirectory, ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)], environment);
        var code = game.WaitForExit(timeout);
        return (code, game.Output);
    }

    /// <summary>The preferences file of the folder as a new start would read it.</summary>
    public static PreferencesStore ReadPreferences(string dataDirectory) => new(Path.Combine(dataDirectory, "prefs.json"));

    /// <summary>One payment the embedded back end holds.</summary>
    public sealed record Payment(string TransactionId, string ProductId, string Status);

    /// <summary>The payments the folder's embedded back end holds, oldest first; none before the first payment.</summary>
    public static List<Payment> BackendPayments(string dataDirectory)
    {
        var database = Path.Combine(dataDirectory, "backend", "backend.db");
        var payments = new List<Payment>();
        if (!File.Exists(database))
        {
            return payments;
        }
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'store_payments';";
        if (command.ExecuteScalar() is null)
        {
            return payments;
        }
        command.CommandText = "SELECT transaction_id, product_id, status FROM store_payments ORDER BY created_at, rowid;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            payments.Add(new Payment(reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }
        return payments;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }
        _process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line is null)
        {
            return;
        }
        _lines.Enqueue(line);
        lock (_watchLock)
        {
            for (var i = _watches.Count - 1; i >= 0; i--)
            {
                if (line.Contains(_watches[i].Fragment, StringComparison.Ordinal))
                {
                    _watches[i].Seen.TrySetResult(_clock.Elapsed);
                    _watches.RemoveAt(i);
                }
            }
        }
    }
}
