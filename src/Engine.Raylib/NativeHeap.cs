using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The C library's heap under the GL driver. By default glibc raises its threshold for serving a large block from a
/// mapping of its own each time such a block is freed, so once the driver frees a texture's pixels (an atlas page
/// replaced) the next ones come from the main heap, which keeps the pages after they are freed again: resident
/// memory climbed by tens of MiB over a session while nothing of it was in use. A fixed threshold keeps blocks of a
/// MiB and more in mappings of their own, handed back to the system when freed. Linux with glibc only; elsewhere
/// nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int OwnMappingFrom = 1 << 20;

    /// <summary>Sets the fixed threshold once, before the window and its driver start; false where it cannot be set.</summary>
    public static bool KeepLargeBlocksInOwnMappings()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return MallOpt(MmapThreshold, OwnMappingFrom) == 1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
