namespace Redoz.Engine;

/// <summary>
/// One game per data folder: an exclusive lock the operating system holds on a file in the folder for as
/// long as this object lives, and drops by itself when the process dies, however it dies. Two copies on one
/// folder would each save over the other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "redoz.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    public string FilePath => file.Name;

    /// <summary>
    /// Takes the folder's lock; null when another process (or another lock in this one) holds it, with
    /// <paramref name="problem"/> saying so in one line. The folder must exist.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? problem)
    {
        string path = Path.Combine(folder, FileName);
        problem = null;
        if (Directory.Exists(path))
        {
            problem = $"the data folder {folder} holds a folder named {FileName}; remove it to play";
            return null;
        }
        try
        {
            // FileShare.None is an OS lock: flock on Unix, a sharing mode on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = $"the data folder {folder} is in use by another copy of the game";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be locked ({e.Message})";
            return null;
        }
    }

    public void Dispose() => file.Dispose();

    // EWOULDBLOCK from flock on Unix; a sharing or lock violation on Windows.
    private const int LINUX_WOULD_BLOCK = 11;
    private const int BSD_WOULD_BLOCK = 35;
    private const int WINDOWS_SHARING_VIOLATION = 32;
    private const int WINDOWS_LOCK_VIOLATION = 33;

    private static bool IsHeldElsewhere(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is WINDOWS_SHARING_VIOLATION or WINDOWS_LOCK_VIOLATION : e.HResult is LINUX_WOULD_BLOCK or BSD_WOULD_BLOCK;
    }
}
