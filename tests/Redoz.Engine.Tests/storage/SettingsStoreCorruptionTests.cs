/*
 * Checks what the settings store does with file contents it cannot or can only just accept. A
 * store is one flat JSON object whose values are all strings; anything else is moved aside under a
 * time-stamped name, logged as an error, and replaced by an empty store. The tests write raw
 * contents, open the store, and then look at both the store and the folder. LogCapture filters on
 * the temporary folder's path, which keeps parallel tests out of each other's results.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Redoz.Engine.Tests;

public class SettingsStoreCorruptionTests
{
    private static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Some cases are valid JSON and still unreadable here, such as an array, a number or a null
    /// value. The truncated case shows that a readable first pair does not rescue the rest: the
    /// whole file is set aside.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "garbage bytes", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80 } },
        { "empty file", Array.Empty<byte>() },
        { "array", Text("[\"a\",\"b\"]") },
        { "bare string", Text("\"hello\"") },
        { "number value", Text("{\"coins\":12}") },
        { "null value", Text("{\"coins\":null}") },
        { "nested object", Text("{\"coins\":{\"gold\":\"1\"}}") },
        { "truncated", Text("{\"coins\":\"12\",\"lev") },
        { "trailing junk", Text("{\"coins\":\"12\"} extra") },
        { "invalid utf-8 in a value", [.. Text("{\"coins\":\""), 0xC3, 0x28, .. Text("\"}")] },
        { "lone surrogate escape", Text("{\"coins\":\"\\ud800\"}") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableStoreIsKeptAsideAndTheStoreStartsEmpty(string label, byte[] contents)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        string path = folder.File(SettingsStore.DefaultFileName);
        File.WriteAllBytes(path, contents);

        using (var store = SettingsStore.Open(path))
        {
            Assert.False(store.HasKey("coins"), label);
            Assert.False(File.Exists(path), label);

            string aside = Assert.Single(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            Assert.Matches(new Regex(@"^settings\.json\.corrupt-\d{8}-\d{6}$"), Path.GetFileName(aside));
            // The kept copy must match byte for byte, so that the user's data can still be
            // recovered by hand.
            Assert.Equal(contents, File.ReadAllBytes(aside));
            Assert.Contains(log.Errors, e => e.Contains(Path.GetFileName(aside), StringComparison.Ordinal));

            // The fresh store saves normally and leaves the kept file alone.
            store.SetString("coins", "0");
            store.Save();
            // Save alone does not promise that the data is on disk yet, so Flush waits for it
            // before the files are examined.
            store.Flush();
            Assert.Equal(contents, File.ReadAllBytes(aside));
        }

        using var reopened = SettingsStore.Open(path);
        Assert.Equal("0", reopened.GetString("coins"));
        // Still one kept file: the newly saved store was read normally and not set aside in its
        // turn.
        Assert.Single(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// Files edited by hand may carry a byte order mark, extra white space, escapes or a repeated
    /// key, where the last value wins. An empty object is a valid store, unlike an empty file.
    /// </summary>
    [Theory]
    [InlineData("{}", null, null)]
    [InlineData("\uFEFF{\"coins\":\"3\"}", "coins", "3")]
    [InlineData(" \n{ \"coins\" : \"3\" ,\n\"x\":\"\\u00e9\\n\" }\n", "x", "é\n")]
    [InlineData("{\"coins\":\"1\",\"coins\":\"2\"}", "coins", "2")]
    public void HandWrittenStoresAreRead(string contents, string? key, string? expected)
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsStore.DefaultFileName);
        // The encoding adds no byte order mark of its own, so only the case that spells one out
        // has it.
        File.WriteAllText(path, contents, new UTF8Encoding(false));

        using var store = SettingsStore.Open(path);
        if (key != null) Assert.Equal(expected, store.GetString(key, "missing"));
        Assert.True(File.Exists(path));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void SetAsideCountsUpWhenTheNameIsTaken()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        string path = folder.File(SettingsStore.DefaultFileName);
        // A fixed time makes all three names collide, which forces the numbering: the first keeps
        // the bare name and the next two get -1 and -2.
        var when = new DateTime(2024, 3, 9, 7, 5, 1);

        for (int i = 0; i < 3; i++)
        {
            // The file is written anew each round because setting it aside moves it away. The
            // differing text shows later that no earlier copy was overwritten.
            File.WriteAllText(path, "bad " + i);
            Assert.NotNull(SettingsStore.SetAsideCorrupt(path, when, "test"));
        }

        string stem = path + ".corrupt-20240309-070501";
        Assert.Equal("bad 0", File.ReadAllText(stem));
        Assert.Equal("bad 1", File.ReadAllText(stem + "-1"));
        Assert.Equal("bad 2", File.ReadAllText(stem + "-2"));
        Assert.False(File.Exists(path));
    }
}
