using System.Globalization;
using System.Text;

namespace Testing;

/// <summary>
/// A folder of small shell programs that stand where desktop programs (an opener, a notifier, the service manager's
/// tools) would be: each records the arguments it was started with, one per line, then prints and exits as it was told.
/// The code under test starts them as real processes, so argument lists, paths and exit codes are checked for real.
/// </summary>
public sealed class FakePrograms : IDisposable
{
    private const string End = "--end-of-call--";

    public FakePrograms()
    {
        Folder = Directory.CreateTempSubdirectory("tintora-programs-").FullName;
        Record = Path.Combine(Folder, "calls.txt");
    }

    public string Folder { get; }

    private string Record { get; }

    /// <summary>Writes <paramref name="name"/>; <paramref name="body"/> is shell run after the call is recorded (default: exit 0).</summary>
    public string Add(string name, string body = "exit 0")
    {
        var path = Path.Combine(Folder, name);
        var script = new StringBuilder()
            .Append("#!/bin/sh\n")
            .Append(CultureInfo.InvariantCulture, $"{{ printf '%s\\n' \"{name}\"; for a in \"$@\"; do printf '%s\\n' \"$a\"; done; printf '%s\\n' '{End}'; }} >> '{Record}'\n")
            .Append(body).Append('\n');
        File.WriteAllText(path, script.ToString());
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return path;
    }

    /// <summary>Every call so far, in order: the program's name and its arguments.</summary>
    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Calls
    {
        get
        {
            if (!File.Exists(Record))
            {
                return [];
            }
            var calls = new List<(string, IReadOnlyList<string>)>();
            var current = new List<string>();
            foreach (var line in File.ReadAllLines(Record))
            {
                if (line == End)
                {
                    calls.Add((current[0], current.Skip(1).ToArray()));
                    current = [];
                }
                else
                {
                    current.Add(line);
                }
            }
            return calls;
        }
    }

    public IEnumerable<IReadOnlyList<string>> CallsOf(string program) => Calls.Where(c => c.Program == program).Select(c => c.Arguments);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
