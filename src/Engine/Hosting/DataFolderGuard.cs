namespace Engine.Hosting;

/// <summary>
/// Claims the user's data folder for this process before anything else touches it: the folder must be a folder the
/// process can write to, and no other copy of the game may be using it. The claim is an operating-system lock on
/// <see cref="LockFileName"/>, held until the guard is disposed or the process ends (a crash releases it too).
/// </summary>
public sealed class DataFolderGuard : IDisposable
{
    public const string LockFileName = "tintora.lock";

    private const int ProbeBytes = 4096;

    private readonly FileStream _lock;

    private DataFolderGuard(string folder, FileStream lockFile)
    {
        Folder = folder;
        _lock = lockFile;
    }

    public string Folder { get; }

    /// <summary>
    /// The guard of <paramref name="folder"/>, or null with the one line to tell the player in <paramref name="refusal"/>.
    /// A refused claim writes nothing into the folder.
    /// </summary>
    /// <param name="requiredFiles">Names in the folder that must be files (or absent), such as the preferences file.</param>
    public static DataFolderGuard? TryClaim(string folder, IReadOnlyList<string> requiredFiles, out string refusal)
    {
        ArgumentNullException.ThrowIfNull(requiredFiles);
        refusal = string.Empty;
        var full = Path.GetFullPath(folder);
        if (File.Exists(full))
        {
            refusal = Refusal(full, "it is a file, not a folder");
            return null;
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            refusal = Refusal(full, $"it cannot be created ({ex.Message})");
            return null;
        }
        foreach (var name in requiredFiles)
        {
            if (Directory.Exists(Path.Combine(full, name)))
            {
                refusal = Refusal(full, $"'{name}' in it is a folder where the game keeps a file");
                return null;
            }
        }
        var lockFile = Lock(full, out refusal);
        if (lockFile is null)
        {
            return null;
        }
        if (Probe(full) is { } problem)
        {
            lockFile.Dispose();
            refusal = Refusal(full, problem);
            return null;
        }
        return new DataFolderGuard(full, lockFile);
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream? Lock(string folder, out string refusal)
    {
        refusal = string.Empty;
        var path = Path.Combine(folder, LockFileName);
        try
        {
            // FileShare.None takes an exclusive lock the other copy's open fails on; opening never truncates.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true))
            {
                writer.Write(Environment.ProcessId);
            }
            stream.Flush();
            return stream;
        }
        catch (UnauthorizedAccessException ex)
        {
            refusal = Refusal(folder, $"it cannot be written to ({Plain(ex)})");
        }
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            refusal = $"The data folder {folder} is in use by another copy of the game; close that copy first, or start this one with another --data-dir.";
        }
        catch (IOException ex)
        {
            refusal = Refusal(folder, $"it cannot be written to ({Plain(ex)})");
        }
        return null;
    }

    // The runtime reports a lock held by another process as the sharing violation of the platform (32 on Windows, EWOULDBLOCK elsewhere).
    private static bool IsSharingViolation(IOException ex) => (ex.HResult & 0xFFFF) is 32 or 11 or 35;

    /// <summary>Writes, flushes and removes a small file: a read-only or full folder fails here rather than at the first save.</summary>
    private static string? Probe(string folder)
    {
        var path = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new byte[ProbeBytes]);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written to ({Plain(ex)})";
        }
        finally
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Nothing was created, or it goes with the folder.
            }
        }
    }

    private static string Plain(Exception ex) => ex.Message.TrimEnd('.');

    private static string Refusal(string folder, string reason) =>
        $"The data folder {folder} cannot be used: {reason}. Choose another with --data-dir.";
}
