/*
 * Binds four libc functions for waiting on file descriptors: a thread blocks in poll, and a write
 * to an eventfd it watches makes the call return.
 */
using System.Runtime.InteropServices;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>The libc calls the input reader blocks and wakes on.</summary>
internal static unsafe partial class PosixNative
{
    public const short PollIn = 1;
    public const int EventFdCloseOnExec = 0x80000;
    public const int EventFdNonBlocking = 0x800;

    /// <summary>
    /// Passed to poll by pointer, so field order and sizes must match the C struct: 4 + 2 + 2 = 8
    /// bytes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", SetLastError = true)]
    public static partial int poll(PollFd* fds, nuint count, int timeoutMilliseconds);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int eventfd(uint initial, int flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial nint write(int fd, void* buffer, nuint count);

    [LibraryImport("libc")]
    public static partial int close(int fd);
}
