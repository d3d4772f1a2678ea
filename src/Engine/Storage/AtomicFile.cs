namespace Engine.Storage;

/// <summary>Replaces a file whole or not at all: the bytes go to a temporary file beside it, reach the disk, then take its name.</summary>
public static class AtomicFile
{
    public static string TemporaryPath(string path) => Path.GetFullPath(path) + ".tmp";

    /// <param name="afterPartialWrite">Test seam: runs when half the bytes are in the temporary file; throwing from it stands for a crash mid-write.</param>
    /// <param name="previousCopy">
    /// Where the file being replaced is kept (replacing the copy kept before), so one bad file on disk costs at most
    /// one write. Null keeps no copy.
    /// </param>
    public static void Write(string path, byte[] bytes, Action? afterPartialWrite = null, string? previousCopy = null)
    {
        var target = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = TemporaryPath(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var half = bytes.Length / 2;
                stream.Write(bytes, 0, half);
                if (afterPartialWrite is not null)
                {
                    stream.Flush();
                    afterPartialWrite();
                }
                stream.Write(bytes, half, bytes.Length - half);
                stream.Flush(flushToDisk: true);
            }
            // Between these two renames only the copy and the complete temporary file exist; a reader looks there.
            if (previousCopy is not null && File.Exists(target))
            {
                File.Move(target, previousCopy, overwrite: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
