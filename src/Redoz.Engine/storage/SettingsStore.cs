using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redoz.Engine;

/// <summary>
/// The player's settings and progress: strings by key in memory, kept on disk as one JSON object.
/// Reads and writes are for the main thread. <see cref="Save"/> copies the contents and hands the copy to a
/// single background writer, so the frame never waits for the disk. Each write goes to a temporary file of
/// its own (a name no leftover can hold) that is flushed and then renamed over the store, and the folder is
/// synced after the rename, so a crash or a power cut leaves either the old store or the new one. Only a
/// regular file of a sane size is read; anything else at the store's name is kept aside and the store starts
/// empty. <see cref="Captured"/> and <see cref="IsWrittenThrough"/> let a caller announce a save only once
/// it is on disk.
/// </summary>
public sealed class SettingsStore : IKeyValueStore, IDisposable
{
    public const string DefaultFileName = "settings.json";

    /// <summary>A store file larger than this is not read: it is kept aside as unreadable.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>A value longer than this is refused when set and left out (the file kept aside) when read.</summary>
    public const int MaxValueChars = 4 * 1024 * 1024;

    // Temp files are named "<store>.tmp-<unique>"; the bare "<store>.tmp" of older versions is a leftover too.
    private const string TempSuffix = ".tmp";
    private const string TempMark = ".tmp-";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is the player's own; keep accents and symbols readable instead of \u-escaping them.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string path;
    private readonly Dictionary<string, string> values;

    // Bumped by every change; lets Save skip a capture identical to the previous one.
    private long changeCount;
    private long capturedChangeCount;

    // Set when the file on disk could not be read and could not be moved aside: writing would destroy it.
    private readonly bool savingBlocked;

    private readonly object gate = new();
    private readonly Thread writer;
    private Dictionary<string, string>? pending;
    private long capturedSeq;
    private long pendingSeq;
    private long finishedSeq;
    private bool lastWriteFailed;
    private bool writeFailing; // the outcome of the newest write, whatever is queued behind it
    private bool stopping;
    private bool disposed;
    private bool blockedReported; // writer thread only
    private string? lastFailure; // writer thread only: a failure repeated by every retry is logged once

    /// <summary>Runs on the writer thread with a capture in hand, before anything is written; lets tests hold the writer.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>
    /// Runs on the writer thread after the temporary file is flushed and before the rename, with the temporary
    /// file's path; throwing here is a failed write, and never returning is the process killed at that point.
    /// A seam for tests of what the game announces around a save; the game never sets it.
    /// </summary>
    public Action<string>? AfterTempFlushed { get; set; }

    public string FilePath => path;

    /// <summary>Where an unreadable store found at open was kept; null when the store read cleanly.</summary>
    public string? KeptAsidePath { get; }

    /// <summary>True while saving does not work: the last write failed, or the store could not be read and is left alone.</summary>
    public bool IsSaveFailing
    {
        get { lock (gate) return savingBlocked || writeFailing; }
    }

    /// <summary>The number of captures made so far; pass it to <see cref="IsWrittenThrough"/>.</summary>
    public long Captured
    {
        get { lock (gate) return capturedSeq; }
    }

    /// <summary>True once every capture up to <paramref name="capture"/> has been written (or has failed and been logged).</summary>
    public bool IsWrittenThrough(long capture)
    {
        lock (gate) return finishedSeq >= capture;
    }

    private SettingsStore(string path, Dictionary<string, string> values, bool savingBlocked, string? keptAside)
    {
        this.path = path;
        this.values = values;
        this.savingBlocked = savingBlocked;
        KeptAsidePath = keptAside;
        writer = new Thread(WriterLoop) { IsBackground = true, Name = "Redoz settings writer" };
        writer.Start();
        // A quit that skips Dispose still gets the queued saves onto disk.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>Opens the store at <paramref name="filePath"/>, reading it if it exists. Never throws for a bad file: it is set aside and the store starts empty.</summary>
    public static SettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        string path = Path.GetFullPath(filePath);
        DeleteLeftoverTemps(path);

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        bool blocked = false;
        string? keptAside = null;
        switch (RegularFile.TryReadAll(path, MaxFileBytes, out byte[]? bytes, out string? problem))
        {
            case RegularFile.ReadOutcome.Read:
                if (!TryParse(bytes!, values))
                {
                    values.Clear();
                    keptAside = SetAsideCorrupt(path, DateTime.Now, "it is not a JSON object of strings");
                    blocked = keptAside == null;
                }
                else if (DropOversizedValues(values) is { } dropped)
                {
                    // The rest of the store is good; a copy of the whole file keeps the dropped values.
                    keptAside = KeepCopy(path, DateTime.Now, $"the value of \"{dropped}\" is longer than {MaxValueChars} characters");
                    blocked = keptAside == null;
                }
                break;
            case RegularFile.ReadOutcome.NotRegular:
            case RegularFile.ReadOutcome.TooLarge:
                keptAside = SetAsideCorrupt(path, DateTime.Now, problem!);
                blocked = keptAside == null;
                break;
            case RegularFile.ReadOutcome.Unreachable:
                // Not known to be corrupt, just unreachable now: leave it alone and don't overwrite it.
                Log.Error($"Settings store {path} could not be read ({problem}); starting empty and not saving this session.");
                blocked = true;
                break;
        }
        return new SettingsStore(path, values, blocked, keptAside);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // JSON cannot carry a lone surrogate; it would be silently replaced on disk, so refuse it here.
        if (!IsWellFormedUtf16(key)) throw new ArgumentException("Key contains an unpaired surrogate.", nameof(key));
        if (!IsWellFormedUtf16(value)) throw new ArgumentException("Value contains an unpaired surrogate.", nameof(value));
        // Past this size the file could no longer be written or read back; refuse it before it blocks every save.
        if (value.Length > MaxValueChars) throw new ArgumentException($"Value is longer than {MaxValueChars} characters.", nameof(value));
        if (values.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        values[key] = value;
        changeCount++;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) changeCount++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changeCount++;
    }

    /// <summary>Captures the contents now and queues them for the writer; returns at once. A newer capture replaces one still waiting.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        bool retry;
        lock (gate) retry = lastWriteFailed;
        if (changeCount == capturedChangeCount && !retry) return;

        // The copy is what makes main-thread edits safe while the writer serialises.
        var snapshot = new Dictionary<string, string>(values, StringComparer.Ordinal);
        capturedChangeCount = changeCount;
        lock (gate)
        {
            pending = snapshot;
            pendingSeq = ++capturedSeq;
            lastWriteFailed = false;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every capture made so far has been written (or has failed and been logged).</summary>
    public void Flush() => Flush(Timeout.InfiniteTimeSpan);

    /// <summary>As <see cref="Flush()"/>, giving up after <paramref name="timeout"/>; false if the writer is still busy.</summary>
    public bool Flush(TimeSpan timeout)
    {
        long deadline = timeout == Timeout.InfiniteTimeSpan ? long.MaxValue : Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            long target = capturedSeq;
            while (finishedSeq < target)
            {
                if (deadline == long.MaxValue)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left)))
                    return finishedSeq >= target;
            }
            return true;
        }
    }

    /// <summary>Writes what has been captured and stops the writer. Changes made since the last <see cref="Save"/> are not written.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush(TimeSpan.FromSeconds(5));

    private void WriterLoop()
    {
        while (true)
        {
            Dictionary<string, string> snapshot;
            long seq;
            lock (gate)
            {
                while (pending == null && !stopping) Monitor.Wait(gate);
                if (pending == null) return;
                snapshot = pending;
                seq = pendingSeq;
                pending = null;
            }

            bool ok = TryWrite(snapshot);

            lock (gate)
            {
                finishedSeq = seq;
                // Only the newest outcome matters: a failure followed by a queued capture is retried by that capture.
                if (pending == null) lastWriteFailed = !ok;
                writeFailing = !ok;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool TryWrite(Dictionary<string, string> snapshot)
    {
        if (savingBlocked)
        {
            if (!blockedReported) Log.Error($"Settings not saved: {path} could not be read at start and is left untouched.");
            blockedReported = true;
            return true; // Retrying cannot help; don't keep re-queuing.
        }
        string tempPath = path + TempMark + Guid.NewGuid().ToString("N");
        try
        {
            BeforeWrite?.Invoke();
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

            // CreateNew: a name that is somehow taken fails this write instead of writing through someone else's file.
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, writerOptions))
                {
                    json.WriteStartObject();
                    // Sorted so the file is stable between saves and easy to compare by eye.
                    foreach (var key in snapshot.Keys.Order(StringComparer.Ordinal))
                        json.WriteString(key, snapshot[key]);
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }

            AfterTempFlushed?.Invoke(tempPath);
            File.Move(tempPath, path, overwrite: true);
            RegularFile.SyncFolder(dir ?? "");
            if (lastFailure != null) Log.Info($"Settings saved to {path} again.");
            lastFailure = null;
            return true;
        }
        catch (Exception e)
        {
            // The message names the temp file, new on every try; the kind of failure is what repeats.
            string failure = e.GetType().Name + ":" + e.HResult.ToString(CultureInfo.InvariantCulture);
            if (failure != lastFailure) Log.Error($"Could not save settings to {path}: {e.Message}");
            lastFailure = failure;
            DeleteQuietly(tempPath);
            return false;
        }
    }

    /// <summary>A temp file at open is a save cut off before its rename; the main file is the truth. Only files are removed.</summary>
    private static void DeleteLeftoverTemps(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        string name = Path.GetFileName(path);
        try
        {
            foreach (string file in Directory.EnumerateFiles(dir, name + TempSuffix + "*"))
            {
                string rest = Path.GetFileName(file)[name.Length..];
                if (rest == TempSuffix || rest.StartsWith(TempMark, StringComparison.Ordinal)) DeleteQuietly(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for unfinished saves beside {path}: {e.Message}");
        }
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove unfinished save {file}: {e.Message}");
        }
    }

    /// <summary>Removes values too long to keep; the first such key, or null when every value fits.</summary>
    private static string? DropOversizedValues(Dictionary<string, string> values)
    {
        string? first = null;
        foreach (var (key, value) in values)
            if (value.Length > MaxValueChars) first ??= key;
        if (first == null) return null;
        foreach (var key in values.Keys.ToArray())
            if (values[key].Length > MaxValueChars) values.Remove(key);
        return first;
    }

    /// <summary>Reads a JSON object of strings into <paramref name="into"/>; false for anything else.</summary>
    internal static bool TryParse(ReadOnlySpan<byte> bytes, Dictionary<string, string> into)
    {
        // Tolerate a byte-order mark from a hand edit; the reader itself does not.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom)) bytes = bytes[bom.Length..];

        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (true)
            {
                if (!reader.Read()) return false;
                if (reader.TokenType == JsonTokenType.EndObject) break;
                if (reader.TokenType != JsonTokenType.PropertyName) return false;
                string key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String) return false;
                into[key] = reader.GetString()!;
            }
            return !reader.Read(); // Nothing may follow the object.
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Invalid UTF-8 and lone surrogate escapes surface as InvalidOperationException from GetString.
            return false;
        }
    }

    /// <summary>Renames an unreadable store (a file, folder or pipe) aside so nothing is lost; the new name, or null if even that failed.</summary>
    internal static string? SetAsideCorrupt(string path, DateTime now, string why)
    {
        try
        {
            string aside = CorruptName(path, now);
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"Settings store {path} was unreadable ({why}); kept it as {aside} and started empty.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings store {path} was unreadable ({why}) and could not be moved aside ({e.Message}); starting empty and not saving this session.");
            return null;
        }
    }

    /// <summary>Copies a store whose values were partly dropped; the copy's name, or null if it could not be made.</summary>
    private static string? KeepCopy(string path, DateTime now, string why)
    {
        try
        {
            string aside = CorruptName(path, now);
            File.Copy(path, aside);
            Log.Error($"Settings store {path}: {why}; left it out, kept the whole file as {aside} and read the rest.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings store {path}: {why}, and no copy could be kept ({e.Message}); not saving this session.");
            return null;
        }
    }

    internal static string CorruptName(string path, DateTime now)
    {
        string stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static bool IsWellFormedUtf16(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (!char.IsSurrogate(c)) continue;
            if (!char.IsHighSurrogate(c) || i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
            i++;
        }
        return true;
    }
}
