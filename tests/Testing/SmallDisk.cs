using System.Diagnostics;

namespace Testing;

/// <summary>
/// A file system of its own, small enough to fill (a Linux tmpfs), for tests of what the game does when the disk is
/// full. Mounting needs root; where it cannot be mounted, <see cref="TryMount"/> says why and the test skips.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string _filler;

    private SmallDisk(string path)
    {
        Path = path;
        _filler = System.IO.Path.Combine(path, "filler");
    }

    public string Path { get; }

    /// <summary>The space left for files, as the system reports it.</summary>
    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>A tmpfs of <paramref name="sizeBytes"/>; null, with the reason, where none can be mounted.</summary>
    public static SmallDisk? TryMount(long sizeBytes, out string why)
    {
        why = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            why = "the small file system is a Linux tmpfs";
            return null;
        }
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tintora-tests", "disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", FormattableString.Invariant($"size={sizeBytes}"), "tmpfs", path);
        if (code != 0)
        {
            Directory.Delete(path);
            why = "no tmpfs can be mounted here (it needs root): " + output;
            return null;
        }
        return new SmallDisk(path);
    }

    /// <summary>Fills the disk until <paramref name="freeBytes"/> are left.</summary>
    public void LeaveFree(long freeBytes)
    {
        var more = FreeBytes - freeBytes;
        if (more > 0)
        {
            using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write);
            filler.Write(new byte[more]);
        }
    }

    /// <summary>Gives back the space the filler took.</summary>
    public void Free() => File.Delete(_filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A lazy unmount may still hold it; the system's temp folder is cleaned anyway.
        }
    }

    private static (int Code, string Output) Run(string command, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in args)
            {
                info.ArgumentList.Add(arg);
            }
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output.Trim());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
