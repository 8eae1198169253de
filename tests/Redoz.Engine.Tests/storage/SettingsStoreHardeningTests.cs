/*
 * Puts awkward things in the store's way, such as leftovers, folders, pipes, oversized data and
 * failing writes, and checks that it still opens and saves. Many tests end in SaveAndReopen, which
 * proves recovery by a full round trip through the disk. The later tests use the BeforeWrite and
 * AfterTempFlushed hooks to hold up or break a write at a chosen moment. Pipes matter because
 * opening one for reading can block until a writer appears.
 */
using System.Diagnostics;

namespace Redoz.Engine.Tests;

/// <summary>What sits at or beside the store's name on disk must never stop it from starting or saving.</summary>
public class SettingsStoreHardeningTests
{
    /// <summary>
    /// An upper limit for waits on the writer, so that a stuck save fails a test instead of hanging
    /// the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The first store is disposed before the second opens, so the value can only come from the
    /// file. Flush and the failing flag are checked separately, since a finished write may still
    /// have failed.
    /// </summary>
    private static void SaveAndReopen(string path, string key, string value)
    {
        using (var store = SettingsStore.Open(path))
        {
            store.SetString(key, value);
            store.Save();
            Assert.True(store.Flush(Patience));
            Assert.False(store.IsSaveFailing, "the save should have reached the disk");
        }
        using var reopened = SettingsStore.Open(path);
        Assert.Equal(value, reopened.GetString(key));
    }

    /// <summary>
    /// Runs the Unix mkfifo command, so callers must keep it off Windows. The exit code is checked
    /// so that a pipe that was never made cannot pass unnoticed.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public static TheoryData<string, bool> Leftovers => new()
    {
        // name beside settings.json, made as a folder (true) or a file (false)
        { "settings.json.tmp", false },
        { "settings.json.tmp", true },
        { "settings.json.tmp-0123456789abcdef0123456789abcdef", false },
        { "settings.json.tmp-0123456789abcdef0123456789abcdef", true },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void ALeftoverNamedLikeATempFileNeverStopsASave(string name, bool asFolder)
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        // The real file holds 5 and a leftover file holds a cut-off value, so reading back 6 shows
        // that the save went through and the leftover was not used.
        File.WriteAllText(path, "{\"coins\":\"5\"}");
        string leftover = folder.File(name);
        if (asFolder) Directory.CreateDirectory(leftover);
        else File.WriteAllText(leftover, "{\"coins\":\"hal");

        SaveAndReopen(path, "coins", "6");

        // The store removes files it may have left; a folder is not its own and stays.
        Assert.Equal(asFolder, Directory.Exists(leftover));
        // Holds in both cases: a leftover file has been removed, and File.Exists is false for a
        // folder.
        Assert.False(File.Exists(leftover));
    }

    /// <summary>
    /// Named pipes made with mkfifo exist only on the Unix side, so Windows runs the folder case
    /// alone.
    /// </summary>
    public static TheoryData<string> NotFiles => OperatingSystem.IsWindows() ? new() { "folder" } : new() { "folder", "pipe" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void SomethingOtherThanAFileAtTheStoresNameIsKeptAsideWithoutWaitingOnIt(string kind)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        string path = folder.File(SettingsStore.DefaultFileName);
        if (kind == "pipe") MakeFifo(path);
        else Directory.CreateDirectory(path);

        using (var store = SettingsStore.Open(path))
        {
            Assert.False(store.HasKey("coins"));
            Assert.NotNull(store.KeptAsidePath);
            // A kept folder answers only to Directory.Exists, so both checks are needed to cover
            // the two kinds.
            Assert.True(File.Exists(store.KeptAsidePath) || Directory.Exists(store.KeptAsidePath), "the odd entry is kept, not deleted");
            Assert.Contains(log.Errors, e => e.Contains(Path.GetFileName(store.KeptAsidePath!), StringComparison.Ordinal));
        }
        // Moving the odd entry away must free the name, or this ordinary save could not take it.
        SaveAndReopen(path, "coins", "1");
    }

    [Fact]
    public void AFileBeyondTheSizeLimitIsKeptAsideUnread()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        // Sparse: the length is what the limit looks at, so the test writes almost nothing.
        using (var big = new FileStream(path, FileMode.CreateNew)) big.SetLength(SettingsStore.MaxFileBytes + 1);

        using (var store = SettingsStore.Open(path))
        {
            // One byte over the limit is enough to be refused, and the unchanged length shows that
            // the file was moved whole and not cut down.
            Assert.NotNull(store.KeptAsidePath);
            Assert.Equal(SettingsStore.MaxFileBytes + 1, new FileInfo(store.KeptAsidePath!).Length);
            Assert.False(File.Exists(path));
        }
        SaveAndReopen(path, "coins", "1");
    }

    [Fact]
    public void AValueBeyondTheSizeLimitIsLeftOutTheRestReadAndTheWholeFileKept()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        // One character over the limit for a single value, while the file as a whole is still
        // small enough to be read.
        string huge = new('x', SettingsStore.MaxValueChars + 1);
        File.WriteAllText(path, "{\"coins\":\"5\",\"huge\":\"" + huge + "\"}");
        long originalLength = new FileInfo(path).Length;

        using (var store = SettingsStore.Open(path))
        {
            Assert.Equal("5", store.GetString("coins"));
            Assert.False(store.HasKey("huge"));
            Assert.NotNull(store.KeptAsidePath);
            Assert.Equal(originalLength, new FileInfo(store.KeptAsidePath!).Length);
            // The same limit applies when setting a value, so the store cannot save something it
            // would leave out at the next start.
            Assert.Throws<ArgumentException>(() => store.SetString("huge", huge));
        }
        SaveAndReopen(path, "coins", "6");
    }

    [Fact]
    public void ACaptureCountsAsWrittenOnlyOnceTheWriterFinishedIt()
    {
        using var folder = new TempFolder();
        using var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The hook holds the writer between Save and the actual write, which gives the test a
        // moment when the data is captured but not yet written. Its wait has a time limit, so a
        // failed assertion cannot hold the writer forever.
        store.BeforeWrite = () =>
        {
            entered.Set();
            release.Wait(Patience);
        };

        store.SetString("stage", "won");
        store.Save();
        // Read while the writer is held up, so the mark stands for the capture that Save has just
        // made.
        long mark = store.Captured;
        Assert.True(entered.Wait(Patience));
        Assert.False(store.IsWrittenThrough(mark));
        // The writer must be let go before Flush, which would otherwise wait for a write that
        // cannot proceed.
        release.Set();
        Assert.True(store.Flush(Patience));
        Assert.True(store.IsWrittenThrough(mark));
        Assert.Contains("won", File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void TheFailingFlagFollowsTheNewestWrite()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        using var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        bool fail = true;
        // Fails the save after the temporary file is written, as a full disk might. The flag is
        // read and written through Volatile because the hook may run on a different thread from
        // the test.
        store.AfterTempFlushed = _ =>
        {
            if (Volatile.Read(ref fail)) throw new IOException("disk full");
        };

        store.SetString("coins", "1");
        store.Save();
        store.Flush(Patience);
        Assert.True(store.IsSaveFailing);

        Volatile.Write(ref fail, false);
        store.Save(); // nothing changed, but a failed write is tried again
        store.Flush(Patience);
        Assert.False(store.IsSaveFailing);
        Assert.Contains("\"1\"", File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void AControlsFileThatIsAPipeGivesTheDefaultsWithoutWaiting()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        MakeFifo(folder.File(InputBindingsFile.FileName));
        var loaded = InputBindingsFile.Load(folder.Path);
        // The two sets of bindings are compared through their written form, which covers every
        // binding that gets saved.
        Assert.Equal(InputBindingsFile.Write(InputBindings.Defaults()), InputBindingsFile.Write(loaded));
    }
}
