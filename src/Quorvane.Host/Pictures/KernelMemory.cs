using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>Large blocks outside the managed heap, straight from the kernel where that is possible.</summary>
/// <remarks>
/// Linux's C library keeps freed blocks of a few megabytes in a heap for each thread that used one, so the process would
/// grow from scene to scene. There, blocks are mapped from the kernel, and go back to it when they are freed.
/// </remarks>
internal static class KernelMemory
{
    private const int ReadWrite = 0x3;
    private const int PrivateAnonymous = 0x22;
    private const int UseHugePages = 14;
    private const nint Failed = -1;

    /// <returns>Zero where there is no room.</returns>
    public static nint Allocate(nuint length)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Marshal.AllocHGlobal((nint)length);
        }

        var block = Map(0, length, ReadWrite, PrivateAnonymous, -1, 0);
        if (block == Failed)
        {
            return 0;
        }

        // Two page faults in place of a thousand, where the kernel takes the advice.
        _ = Advise(block, length, UseHugePages);
        return block;
    }

    public static void Free(nint block, nuint length)
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Unmap(block, length);
        }
        else
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint address, nuint length, int advice);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint address, nuint length);
}
