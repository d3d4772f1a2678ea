using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Backend.Storage;

/// <summary>
/// Reads data files that an operator may have replaced with something else: a pipe or a device in the data folder
/// must not hang or flood a request, so only regular files are read.
/// </summary>
internal static class RegularFile
{
    // O_RDONLY | O_NONBLOCK: opening a pipe with no writer returns at once instead of waiting for one.
    private const int LinuxReadNonBlocking = 0x800;
    private const int AppleReadNonBlocking = 0x4;

    /// <summary>The file's text; throws <see cref="IOException"/> when it is not a regular file or cannot be read.</summary>
    public static string ReadAllText(string path)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return File.ReadAllText(path);
        }
        var descriptor = Open(path, OperatingSystem.IsLinux() ? LinuxReadNonBlocking : AppleReadNonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"No such file: {path}", path);
            }
            throw error is 1 or 13
                ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
                : new IOException($"{path} cannot be opened (error {error}).");
        }
        using var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        // Pipes and sockets cannot seek.
        if (!stream.CanSeek)
        {
            throw new IOException("it is not a regular file");
        }
        var handle = stream.SafeFileHandle;
        // A device reports no length, so no more than the length the file system gives is ever read.
        var bytes = new byte[RandomAccess.GetLength(handle)];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is > 0 and var n)
        {
            read += n;
        }
        return new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
    }

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code for one call.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
#pragma warning restore SYSLIB1054
}
