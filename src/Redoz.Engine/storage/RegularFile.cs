using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Redoz.Engine;

/// <summary>
/// Reading the player's files without trusting what sits at their names: only a regular file is read, a
/// pipe or device is refused without waiting on it, and nothing beyond a size limit is read into memory.
/// Also the folder sync that makes a rename survive a power cut.
/// </summary>
public static class RegularFile
{
    public enum ReadOutcome
    {
        /// <summary>Nothing is at the path.</summary>
        Missing,
        Read,
        /// <summary>A folder, pipe, socket or device is at the path.</summary>
        NotRegular,
        TooLarge,
        /// <summary>A regular file that could not be read now (permissions, I/O error).</summary>
        Unreachable,
    }

    // open(2) flags: the pipe check needs the open itself not to wait for a writer.
    private const int O_RDONLY = 0;
    private const int LINUX_O_NONBLOCK = 0x800;
    private const int LINUX_O_CLOEXEC = 0x80000;
    private const int BSD_O_NONBLOCK = 0x4;
    private const int BSD_O_CLOEXEC = 0x1000000;

    /// <summary>
    /// Reads the whole file at <paramref name="path"/> when it is a regular file of at most
    /// <paramref name="maxBytes"/>; <paramref name="problem"/> says why not otherwise.
    /// </summary>
    public static ReadOutcome TryReadAll(string path, long maxBytes, out byte[]? bytes, out string? problem)
    {
        bytes = null;
        problem = null;
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return ReadOutcome.NotRegular;
        }
        if (!File.Exists(path)) return ReadOutcome.Missing;
        try
        {
            using var handle = OpenForReading(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // Pipes and sockets cannot seek; a regular file always can.
            if (!stream.CanSeek)
            {
                problem = "it is a pipe or device, not a file";
                return ReadOutcome.NotRegular;
            }
            if (stream.Length > maxBytes)
            {
                problem = $"it holds {stream.Length} bytes, more than the {maxBytes} a store may have";
                return ReadOutcome.TooLarge;
            }
            // Read to the limit, not to the reported length: a device may report 0 and never end.
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes)
                {
                    problem = $"it holds more than the {maxBytes} bytes a store may have";
                    return ReadOutcome.TooLarge;
                }
            }
            bytes = buffer.ToArray();
            return ReadOutcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadOutcome.Unreachable;
        }
    }

    /// <summary>
    /// Makes the folder's entries (a rename just done in it) durable. Best effort: a file system that cannot
    /// sync folders keeps its own guarantees, and Windows journals renames itself.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(folder)) return;
        int fd = open(folder, O_RDONLY | CloseOnExec);
        if (fd < 0) return;
        try
        {
            // Said once: a file system that cannot sync folders refuses every time.
            if (fsync(fd) != 0 && !syncRefusalReported)
            {
                syncRefusalReported = true;
                Log.Warning($"Could not sync the folder {folder} (error {Marshal.GetLastPInvokeError()}); a save may not survive a power cut.");
            }
        }
        finally
        {
            close(fd);
        }
    }

    private static SafeFileHandle OpenForReading(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = open(path, O_RDONLY | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == EACCES ? new UnauthorizedAccessException($"Access to {path} is denied.") : new IOException($"Could not open {path} (error {error}).");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private const int EACCES = 13;

    private static volatile bool syncRefusalReported;

    private static bool IsBsdFamily => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsIOS();
    private static int NonBlocking => IsBsdFamily ? BSD_O_NONBLOCK : LINUX_O_NONBLOCK;
    private static int CloseOnExec => IsBsdFamily ? BSD_O_CLOEXEC : LINUX_O_CLOEXEC;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
