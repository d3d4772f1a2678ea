namespace Engine.Storage;

/// <summary>Tells a write that failed for want of space from other write failures.</summary>
public static class DiskErrors
{
    // ENOSPC and EDQUOT as the runtime reports them on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] _diskFullCodes = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public static bool IsDiskFull(Exception exception) => exception switch
    {
        IOException io when Array.IndexOf(_diskFullCodes, io.HResult) >= 0 => true,
        IOException io => io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
            || io.Message.Contains("disk was full", StringComparison.OrdinalIgnoreCase)
            || io.Message.Contains("disk is full", StringComparison.OrdinalIgnoreCase),
        _ => false,
    };
}
