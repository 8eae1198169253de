/*
 * Exercises SettingsStore, a string-to-string store kept in a JSON file, mostly by saving through
 * one instance and reading back through another opened on the same path. Edits change memory
 * first; Save captures them and leaves the writing to another thread, and Flush waits for that
 * write, so tests call Save, then Flush, before they look at the disk. The BeforeWrite and
 * AfterTempFlushed hooks let a test hold or fail the writer at a chosen point, with events
 * signalling between the two threads. Other tests cover leftover temp files, refused input, a
 * missing folder and use after disposal.
 */
using System.Text.Json;

namespace Redoz.Engine.Tests;

public class SettingsStoreTests
{
    /// <summary>
    /// Upper bound for waits between the test and the writer thread, so a signal that does not come
    /// fails the test instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Keys and values that break naive escaping or encoding.
    private static readonly Dictionary<string, string> awkward = new()
    {
        ["plain"] = "value",
        ["quote\"d"] = "say \"hi\" \\ back\\slash",
        ["multi\nline"] = "a\r\nb\tc",
        ["nul"] = "before\0after",
        ["unicode"] = "éß漢字😀",
        ["😀 key"] = "<b>&amp;</b>'",
        [""] = "empty key",
        ["empty value"] = "",
    };

    /// <summary>
    /// Takes over the store passed in: it is disposed here, so the caller must not use it again and
    /// must dispose the one returned. The new instance has to load from disk, which turns the
    /// asserts that follow into checks of the file rather than of memory.
    /// </summary>
    private static SettingsStore Reopen(SettingsStore store)
    {
        string path = store.FilePath;
        store.Dispose();
        return SettingsStore.Open(path);
    }

    [Fact]
    public void AwkwardKeysAndValuesSurviveAReopen()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        foreach (var (k, v) in awkward) store.SetString(k, v);
        store.Save();
        store.Flush();

        using var reopened = Reopen(store);
        foreach (var (k, v) in awkward)
        {
            Assert.True(reopened.HasKey(k), k);
            Assert.Equal(v, reopened.GetString(k, "missing"));
        }
        Assert.False(reopened.HasKey("never set"));
        Assert.Equal("fallback", reopened.GetString("never set", "fallback"));

        // The file must be ordinary JSON any reader understands, not just our own.
        var viaSerializer = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(reopened.FilePath));
        // Both sides are sorted ordinally because a dictionary promises no enumeration order and
        // the comparison goes element by element.
        Assert.Equal(awkward.OrderBy(p => p.Key, StringComparer.Ordinal), viaSerializer!.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void DeletionsArePersisted()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        store.SetString("keep", "1");
        store.SetString("drop", "2");
        store.Save();
        store.Flush();

        store = Reopen(store);
        store.DeleteKey("drop");
        store.DeleteKey("absent"); // deleting what is not there is harmless
        Assert.False(store.HasKey("drop"));
        store.Save();
        store.Flush();

        store = Reopen(store);
        Assert.Equal("1", store.GetString("keep"));
        Assert.False(store.HasKey("drop"));

        store.DeleteAll();
        Assert.False(store.HasKey("keep"));
        store.Save();
        store.Flush();

        using var emptied = Reopen(store);
        Assert.False(emptied.HasKey("keep"));
    }

    // Given as UTF-16 code units: attribute strings cannot carry a lone surrogate intact.
    [Theory]
    [InlineData(new[] { 0xD800 })]
    [InlineData(new[] { 0x74, 0xDC00 })]
    [InlineData(new[] { 0xDC00, 0xD800 })]
    [InlineData(new[] { 0xD83D, 0x41 })]
    public void UnpairedSurrogatesAreRefusedRatherThanMangledOnDisk(int[] units)
    {
        // Each int becomes one UTF-16 code unit. The cases are a high surrogate alone, a low one
        // after the letter t, a pair in the wrong order, and a high one followed by the letter A;
        // none forms a valid character, so UTF-8 could not carry them unchanged.
        string bad = new(units.Select(u => (char)u).ToArray());
        using var folder = new TempFolder();
        using var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        Assert.Throws<ArgumentException>(() => store.SetString(bad, "v"));
        Assert.Throws<ArgumentException>(() => store.SetString("k", bad));
        // The value has to be checked before the entry is stored; a refusal that came afterwards
        // would leave k behind in memory for the next Save.
        Assert.False(store.HasKey("k"));
    }

    /// <summary>
    /// The trailing wildcard also finds temp names with something after .tmp, so the check does not
    /// depend on the exact name the writer picks.
    /// </summary>
    private static string[] Temps(string path) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".tmp*");

    [Fact]
    public void AWriteThatFailsBeforeTheRenameLeavesThePreviousStoreAndNoTempFile()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        string path = folder.File(SettingsStore.DefaultFileName);
        var store = SettingsStore.Open(path);
        store.SetString("level", "1");
        store.Save();
        store.Flush();

        string? seenTemp = null;
        // Runs on the writer thread once the temp file exists but before it replaces the real one.
        // The path is recorded before the throw, so the NotNull assert below proves that the
        // failure happened at this point and that the empty temp listing means a cleanup, not a
        // write that never began.
        store.AfterTempFlushed = temp =>
        {
            seenTemp = temp;
            throw new IOException("simulated failure");
        };
        store.SetString("level", "2");
        store.SetString("extra", "x");
        store.Save();
        store.Flush();

        Assert.NotEmpty(log.Errors);
        Assert.True(store.IsSaveFailing);
        Assert.NotNull(seenTemp);
        Assert.Empty(Temps(path));

        using var reopened = Reopen(store);
        Assert.Equal("1", reopened.GetString("level"));
        Assert.False(reopened.HasKey("extra"));
    }

    [Fact]
    public void AWriterKilledBetweenWriteAndRenameLeavesThePreviousStoreForTheNextStart()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        var store = SettingsStore.Open(path);
        store.SetString("level", "1");
        store.Save();
        store.Flush();

        using var parked = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Parks the writer with its temp file on disk. The throw after the wait keeps level 2 from
        // reaching the real file even once the writer is let go.
        store.AfterTempFlushed = _ =>
        {
            parked.Set();
            release.Wait(Patience);
            throw new IOException("the process is gone");
        };
        store.SetString("level", "2");
        store.Save();
        // Marks the capture that Save has just made; IsWrittenThrough must stay false for it while
        // the writer is parked, although Save itself has returned.
        long mark = store.Captured;
        Assert.True(parked.Wait(Patience));
        try
        {
            // The writer never returns: as far as the disk knows the process died here.
            Assert.False(store.IsWrittenThrough(mark));
            Assert.Single(Temps(path));

            // A second store opens the same path while the first still sits in its hook. It must
            // read the old value, clear away the abandoned temp file and not treat the main file
            // as damaged.
            using var nextStart = SettingsStore.Open(path);
            Assert.Equal("1", nextStart.GetString("level"));
            Assert.Empty(Temps(path));
            Assert.Null(nextStart.KeptAsidePath);
        }
        finally
        {
            // The writer is released before Dispose, also when an assert has failed, so that
            // closing the store does not meet a writer still parked in the hook.
            release.Set();
            store.Dispose();
        }
    }

    [Fact]
    public void LeftoverTempFileIsIgnoredAtOpen()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        File.WriteAllText(path, "{\"a\":\"main\"}");
        File.WriteAllText(path + ".tmp", "{\"a\":\"half"); // cut off mid-write

        using var store = SettingsStore.Open(path);
        Assert.Equal("main", store.GetString("a"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void FailedWriteIsRetriedByTheNextSaveEvenWithoutChanges()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        int attempts = 0;
        store.AfterTempFlushed = _ =>
        {
            // The hook runs on the writer thread, hence the interlocked count. Attempt 1 throws,
            // and attempt 2 passes through to the rename.
            if (Interlocked.Increment(ref attempts) == 1) throw new IOException("disk full");
        };

        store.SetString("coins", "7");
        store.Save(); // must not throw on the caller
        store.Flush();
        Assert.Single(log.Errors);
        Assert.False(File.Exists(store.FilePath));

        // No edit lies between the two saves. A save without changes normally writes nothing, so
        // this one reaches attempt 2 only because the failed capture still counts as unwritten.
        store.Save();
        store.Flush();
        Assert.Equal(2, attempts);

        using var reopened = Reopen(store);
        Assert.Equal("7", reopened.GetString("coins"));
    }

    [Fact]
    public void LastOfManySavesIsWhatEndsUpOnDisk()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        for (int i = 0; i < 200; i++)
        {
            store.SetString("counter", i.ToString());
            store.SetString("key" + i, "v");
            // Step 198 removes key197, while key199 has no later step to remove it. Step 0 asks
            // for key-1, which was never set, and that must be harmless.
            if (i % 2 == 0) store.DeleteKey("key" + (i - 1));
            store.Save();
        }
        store.Flush();

        using var reopened = Reopen(store);
        Assert.Equal("199", reopened.GetString("counter"));
        // Odd keys are removed by the following step, so only the very last one survives.
        Assert.True(reopened.HasKey("key199"));
        Assert.True(reopened.HasKey("key198"));
        Assert.False(reopened.HasKey("key197"));
        Assert.False(reopened.HasKey("key1"));
        Assert.True(reopened.HasKey("key0"));
    }

    [Fact]
    public void SavesQueuedWhileTheWriterIsBusyCollapseIntoTheNewest()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int writes = 0;
        store.BeforeWrite = () =>
        {
            if (Interlocked.Increment(ref writes) == 1)
            {
                entered.Set();
                release.Wait(Patience);
            }
        };

        store.SetString("counter", "first");
        store.Save();
        // The writer must already hold the first capture before the loop starts. Otherwise the
        // value "first" could be merged with the later saves and the count of writes would depend
        // on timing.
        Assert.True(entered.Wait(Patience));
        for (int i = 0; i < 50; i++)
        {
            store.SetString("counter", i.ToString());
            store.Save();
        }
        release.Set();
        store.Flush();
        // One write for "first", which was parked, and one for the newest of the 50 captures
        // queued behind it, holding "49".
        Assert.Equal(2, writes);

        // Nothing changed since the last capture: no further write.
        store.Save();
        store.Flush();
        Assert.Equal(2, writes);

        using var reopened = Reopen(store);
        Assert.Equal("49", reopened.GetString("counter"));
    }

    [Fact]
    public void SaveReturnsWhileTheDiskIsHeldAndCapturesThatMoment()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        store.SetString("stage", "old");
        store.Save();
        store.Flush();

        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        store.BeforeWrite = () =>
        {
            entered.Set();
            release.Wait(Patience);
        };

        store.SetString("stage", "saved");
        store.Save();
        // Getting here with the writer parked inside the write is the point: Save did not wait for it.
        Assert.True(entered.Wait(Patience));
        Assert.Contains("\"old\"", File.ReadAllText(store.FilePath));
        // A zero timeout makes Flush a poll: false means the write is still pending.
        Assert.False(store.Flush(TimeSpan.Zero));

        // Edits after the capture belong to the next save, not this one.
        store.SetString("stage", "edited later");

        release.Set();
        Assert.True(store.Flush(Patience));
        store.BeforeWrite = null;

        using var reopened = Reopen(store); // Dispose does not capture unsaved edits
        Assert.Equal("saved", reopened.GetString("stage"));
    }

    [Fact]
    public void SaveAfterDisposeIsRefused()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File(SettingsStore.DefaultFileName));
        store.Dispose();
        store.Dispose(); // twice is fine
        Assert.Throws<ObjectDisposedException>(store.Save);
    }

    [Fact]
    public void MissingFolderIsCreatedOnFirstSave()
    {
        using var folder = new TempFolder();
        // Neither a nor b exists yet, so Open has to accept a path without a folder, and both
        // levels must be there by the time the write lands.
        string path = Path.Combine(folder.Path, "a", "b", SettingsStore.DefaultFileName);
        var store = SettingsStore.Open(path);
        store.SetString("k", "v");
        store.Save();
        store.Flush();

        using var reopened = Reopen(store);
        Assert.Equal("v", reopened.GetString("k"));
    }
}
