using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redoz.Engine;

/// <summary>
/// The player's settings and progress: strings by key in memory, kept on disk as one JSON object.
/// Reads and writes are for the main thread. <see cref="Save"/> copies the contents and hands the copy to a
/// single background writer, so the frame never waits for the disk. Each write goes to a temporary file that
/// is flushed and then renamed over the store, so a crash leaves either the old store or the new one.
/// </summary>
public sealed class SettingsStore : IKeyValueStore, IDisposable
{
    public const string DefaultFileName = "settings.json";

    private const string TempSuffix = ".tmp";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is the player's own; keep accents and symbols readable instead of \u-escaping them.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string path;
    private readonly string tempPath;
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
    private bool stopping;
    private bool disposed;
    private bool blockedReported; // writer thread only

    /// <summary>Runs on the writer thread with a capture in hand, before anything is written; lets tests hold the writer.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>Runs on the writer thread after the temporary file is flushed and before the rename; throwing here behaves like a crash at that point.</summary>
    internal Action? AfterTempFlushed { get; set; }

    public string FilePath => path;

    private SettingsStore(string path, Dictionary<string, string> values, bool savingBlocked)
    {
        this.path = path;
        tempPath = path + TempSuffix;
        this.values = values;
        this.savingBlocked = savingBlocked;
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
        DeleteLeftoverTemp(path + TempSuffix);

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        bool blocked = false;
        if (File.Exists(path))
        {
            byte[]? bytes = null;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not known to be corrupt, just unreachable now: leave it alone and don't overwrite it.
                Log.Error($"Settings store {path} could not be read ({e.Message}); starting empty and not saving this session.");
                blocked = true;
            }

            if (bytes != null && !TryParse(bytes, values))
            {
                values.Clear();
                blocked = !SetAsideCorrupt(path, DateTime.Now);
            }
        }
        return new SettingsStore(path, values, blocked);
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
        try
        {
            BeforeWrite?.Invoke();
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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

            AfterTempFlushed?.Invoke();
            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Could not save settings to {path}: {e.Message}");
            return false;
        }
    }

    private static void DeleteLeftoverTemp(string tempPath)
    {
        // A temp file at open is a save cut off before its rename; the main file is the truth.
        try
        {
            if (File.Exists(tempPath)) File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove unfinished save {tempPath}: {e.Message}");
        }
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

    /// <summary>Renames an unreadable store aside so nothing is lost; false if even that failed.</summary>
    internal static bool SetAsideCorrupt(string path, DateTime now)
    {
        try
        {
            string aside = CorruptName(path, now);
            File.Move(path, aside);
            Log.Error($"Settings store {path} was unreadable; kept it as {aside} and started empty.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings store {path} was unreadable and could not be moved aside ({e.Message}); starting empty and not saving this session.");
            return false;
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
