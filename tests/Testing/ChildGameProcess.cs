using System.Collections.Concurrent;
using System.Diagnostics;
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

    private ChildGameProcess(string dataDirectory, IEnumerable<string> args)
    {
        DataDirectory = dataDirectory;
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { GameAssembly, "--headless", "--data-dir", dataDirectory }.Concat(args))
        {
            info.ArgumentList.Add(arg);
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
    public static ChildGameProcess Script(string dataDirectory, string name, IEnumerable<JsonObject> steps, int frames, params string[] more)
    {
        var file = Path.Combine(dataDirectory, name + ".script.json");
        File.WriteAllText(file, new JsonArray([.. steps]).ToJsonString());
        return new(dataDirectory, ["--script", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more]);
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

    /// <summary>SIGKILL, now: the process gets no chance to save anything; returns once it is gone.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended by itself just before.
        }
        _process.WaitForExit();
    }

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
    public static (int ExitCode, string Output) RunPlain(string dataDirectory, int frames, TimeSpan timeout)
    {
        using var game = Start(dataDirectory, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
