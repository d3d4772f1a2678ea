/*
 * Checks that the game refuses a data folder it can't use with exit code 5 and a single line of
 * output, and that its files stay unchanged in the headless cases. Prepare builds the unusable
 * folders, and Hashes takes snapshots to compare before and after a run. A folder in use is tested
 * twice: with the lock on tintora.lock taken by the test itself, and with a real first copy
 * running. IsHeld and CanWrite find out by trying the operation.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Smoke;

/// <summary>The game started on a data folder it cannot use, or one another copy is using.</summary>
public sealed class DataFolderTests : IDisposable
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _data = Artifacts.NewDataDirectory();

    public void Dispose()
    {
        // Gives the owner full rights back first, since entries can't be deleted from a folder
        // without write permission. Only folders under _data are touched, so a system folder
        // returned by Prepare keeps its mode.
        foreach (var folder in Directory.EnumerateDirectories(_data, "*", SearchOption.AllDirectories).Prepend(_data))
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_exits_with_one_line_and_changes_no_file()
    {
        // This complete run creates the lock file, which FileMode.Open below needs to exist, and
        // the files whose hashes are compared.
        Assert.Equal(0, GameProcess.Run(_timeout, "--headless", "--frames", "30", "--data-dir", _data).ExitCode);
        var before = Hashes(_data);
        // The lock a running copy holds, taken the same way, so that nothing else writes while the files are compared.
        using (new FileStream(Path.Combine(_data, "tintora.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var second = GameProcess.Run(_timeout, "--headless", "--frames", "30", "--data-dir", _data);

            Assert.Equal(5, second.ExitCode);
            var line = Assert.Single(Lines(second));
            Assert.Contains(_data, line);
            Assert.Contains("in use by another copy", line);
            Assert.Equal(before, Hashes(_data));
        }
    }

    [Fact]
    public async Task A_copy_of_the_game_holds_its_folder_for_as_long_as_it_runs()
    {
        // The huge frame count keeps the first copy running until the test kills it.
        using var first = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", _data);
        try
        {
            var lockFile = Path.Combine(_data, "tintora.lock");
            var waited = Stopwatch.StartNew();
            // The second copy may start only once the lock is held; otherwise it could claim the
            // folder itself and run normally.
            while (!IsHeld(lockFile))
            {
                Assert.True(waited.Elapsed < _timeout, "The first copy never claimed its folder.");
                await Task.Delay(50);
            }

            var second = GameProcess.Run(_timeout, "--headless", "--frames", "30", "--data-dir", _data);

            Assert.Equal(5, second.ExitCode);
            Assert.Contains("in use by another copy", Assert.Single(Lines(second)));
            // The refusal must leave the first copy running.
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // The lock goes only when the process has ended, so the last run has to wait for that.
            first.WaitForExit();
        }
        // A killed copy leaves the lock file, but not the lock.
        Assert.Equal(0, GameProcess.Run(_timeout, "--headless", "--frames", "30", "--data-dir", _data).ExitCode);
    }

    [SkippableTheory]
    [InlineData("a file named as the folder", "it is a file, not a folder")]
    [InlineData("prefs.json a folder", "'prefs.json' in it is a folder")]
    [InlineData("a read-only folder", "cannot be written to")]
    public void An_unusable_folder_is_refused_in_one_line_before_anything_starts(string what, string reason)
    {
        var folder = Prepare(what);
        // Taken after Prepare, so the files it made belong to the snapshot and only changes by the
        // game show up.
        var before = Hashes(_data);

        var result = GameProcess.Run(_timeout, "--headless", "--frames", "30", "--data-dir", folder);

        Assert.Equal(5, result.ExitCode);
        var line = Assert.Single(Lines(result));
        Assert.Contains(folder, line);
        Assert.Contains(reason, line);
        // Lines of a .NET stack trace begin with this text, so an unhandled exception would be
        // caught here.
        Assert.DoesNotContain("   at ", result.Output + result.Errors);
        Assert.Equal(before, Hashes(_data));
    }

    [SkippableFact]
    public void With_a_window_the_refusal_is_also_shown_in_a_small_message_window()
    {
        Display.Require();
        var folder = Prepare("a file named as the folder");
        var capture = GameProcess.CapturePath("data-folder-refused.png");
        // A picture left from an earlier run would satisfy the check for its existence.
        File.Delete(capture);

        var result = GameProcess.Run(_timeout, "--frames", "20", "--capture", capture, "--data-dir", folder);

        Assert.Equal(5, result.ExitCode);
        Assert.Single(Lines(result));
        Assert.True(File.Exists(capture), "The message window was not captured.");
        Assert.Equal((520, 260), Artifacts.PngSize(capture));
    }

    private string Prepare(string what)
    {
        switch (what)
        {
            case "a file named as the folder":
                var file = Path.Combine(_data, "not-a-folder");
                File.WriteAllText(file, "a file");
                return file;
            case "prefs.json a folder":
                Directory.CreateDirectory(Path.Combine(_data, "prefs.json"));
                return _data;
            default:
                var locked = Directory.CreateDirectory(Path.Combine(_data, "read-only")).FullName;
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                }
                // Tests the real effect, as the mode may not bind: on Windows none is set, the
                // folder is writable, /sys/kernel doesn't exist and the test is skipped.
                if (CanWrite(locked))
                {
                    // The superuser writes through file modes; a folder of a read-only file system stands in.
                    locked = "/sys/kernel";
                    Skip.IfNot(Directory.Exists(locked) && !CanWrite(locked), "No read-only folder: the tests run with rights that write anywhere.");
                }
                return locked;
        }
    }

    /// <summary>
    /// Tries to open the file with no sharing. Success means nobody holds it, and the probe is
    /// closed on return. A missing file counts as not held, and its catch has to come first because
    /// FileNotFoundException is an IOException.
    /// </summary>
    private static bool IsHeld(string lockFile)
    {
        try
        {
            using var probe = new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            // The random name keeps the probe from overwriting a file that is already there.
            var probe = Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N"));
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Joins both streams and drops blank lines, so Assert.Single means one line in total,
    /// whichever stream it went to; trimming also removes the carriage return of Windows line ends.
    /// </summary>
    private static string[] Lines(GameProcess.Result result) =>
        (result.Output + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Maps each file's relative path to the SHA-256 of its content, so an added, removed or
    /// changed file makes two snapshots differ. Folders without files leave no entry.
    /// </summary>
    private static SortedDictionary<string, string> Hashes(string folder) =>
        // The lock file is held, so unreadable, while a copy runs; what it holds is the running copy's id.
        new(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "tintora.lock")
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))), StringComparer.Ordinal);
}
