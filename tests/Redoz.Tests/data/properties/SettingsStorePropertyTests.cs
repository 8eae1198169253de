/*
 * Drives the settings store with generated input through FixedSeedSampler, giving each sample a
 * path of its own under one temporary folder. One property applies random steps to a store and a
 * dictionary together, then compares them after a reopen; the other opens a file of generated
 * bytes and checks that the store can still save. In both, the first store is flushed and disposed
 * before the second opens the same path, so the values compared have come back through the file.
 */
using System.Text;
using CsCheck;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// The settings store against a plain dictionary: any sequence of sets, deletes and saves reads back after a
/// reopen exactly as the dictionary holds it; and whatever bytes sit in the file at open, opening never
/// throws and the store saves and reads back afterwards.
/// </summary>
public sealed class SettingsStorePropertyTests : IDisposable
{
    private const int ITERATIONS = 60;
    private const ulong SEED = 7_2027_0103;
    /// <summary>
    /// Upper bound on the wait in Flush; a false result fails the sample instead of hanging the
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-store-property-" + Guid.NewGuid().ToString("N"));

    public SettingsStorePropertyTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { } // best effort
    }

    private enum Op { Set, Delete, DeleteAll, Save }

    private sealed record Step(Op op, string key, string value)
    {
        /// <summary>
        /// FixedSeedSampler falls back to this text when it describes a failing sample, so the
        /// message lists the steps in order.
        /// </summary>
        public override string ToString() => $"{op} {key}={value}";
    }

    // Well-formed text only: the store refuses lone surrogates by design.
    private static readonly Gen<string> text = Gen.Frequency<string>(
        (4, Gen.String[Gen.Char["a-z0-9 ._\"\\{}"], 0, 12]),
        (1, Gen.OneOf("", "é漢字", "😀", "\n\r\t", "\0", "</b>&amp;")),
        (1, Gen.Char.Array[0, 20].Select(chars => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(new string(chars))))));

    /// <summary>
    /// Three in four keys come from five fixed names, so that sets and deletes within one sequence
    /// often hit the same key.
    /// </summary>
    private static readonly Gen<string> key = Gen.Frequency<string>((3, Gen.OneOf("coins", "gems", "level", "a", "")), (1, text));

    /// <summary>
    /// The weights add up to 11, so about six steps in eleven are sets and only one clears
    /// everything, which lets entries build up between clears.
    /// </summary>
    private static readonly Gen<Step> step = Gen.Frequency<Step>(
        (6, Gen.Select(key, text, (k, v) => new Step(Op.Set, k, v))),
        (2, key.Select(k => new Step(Op.Delete, k, ""))),
        (1, Gen.Const(new Step(Op.DeleteAll, "", ""))),
        (2, Gen.Const(new Step(Op.Save, "", ""))));

    [Fact]
    public void Any_sequence_of_changes_reads_back_after_a_reopen_as_a_dictionary_holds_it()
    {
        int run = 0;
        FixedSeedSampler.Check(step.Array[1, 30], ITERATIONS, SEED, steps =>
        {
            // The counter lives outside the lambda, so no sample sees the file of an earlier one.
            // Plain run++ is enough because the sampler calls the property on a single thread.
            string path = Path.Combine(folder, $"run{run++}", SettingsStore.DefaultFileName);
            var model = new Dictionary<string, string>(StringComparer.Ordinal);
            using (var store = SettingsStore.Open(path))
            {
                foreach (var s in steps)
                {
                    switch (s.op)
                    {
                        case Op.Set: store.SetString(s.key, s.value); model[s.key] = s.value; break;
                        case Op.Delete: store.DeleteKey(s.key); model.Remove(s.key); break;
                        case Op.DeleteAll: store.DeleteAll(); model.Clear(); break;
                        case Op.Save: store.Save(); break;
                    }
                }
                // Steps after the last generated Save are in the dictionary too, so they must be
                // saved before the comparison.
                store.Save();
                Assert.True(store.Flush(Patience));
                Assert.False(store.IsSaveFailing);
            }
            using var reopened = SettingsStore.Open(path);
            Assert.Null(reopened.KeptAsidePath);
            // The fallback makes a lost key fail even where the expected value is an empty string.
            foreach (var (k, v) in model) Assert.Equal(v, reopened.GetString(k, "<missing>"));
            // Covers keys that were deleted, cleared or never set. For example, Set a, Delete a
            // leaves a out of the dictionary, so the reopened store must not have it.
            foreach (var s in steps)
                if (!model.ContainsKey(s.key)) Assert.False(reopened.HasKey(s.key), $"\"{s.key}\" was deleted");
        });
    }

    /// <summary>
    /// Three kinds of content: raw bytes, JSON of any shape, and flat objects of string pairs in
    /// which a key may occur twice.
    /// </summary>
    private static readonly Gen<byte[]> fileBytes = Gen.Frequency<byte[]>(
        (2, Gen.Byte.Array[0, 64]),
        (3, RandomJson.Value(3).Select(Encoding.UTF8.GetBytes)),
        (2, Gen.Select(key, text).Array[0, 5].Select(pairs =>
            Encoding.UTF8.GetBytes("{" + string.Join(",", pairs.Select(p => System.Text.Json.JsonSerializer.Serialize(p.Item1) + ":" + System.Text.Json.JsonSerializer.Serialize(p.Item2))) + "}"))));

    [Fact]
    public void Whatever_the_file_holds_opening_never_throws_and_the_store_saves_afterwards()
    {
        int run = 0;
        FixedSeedSampler.Check(fileBytes, ITERATIONS, SEED, bytes =>
        {
            string dir = Path.Combine(folder, $"open{run++}");
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, SettingsStore.DefaultFileName);
            File.WriteAllBytes(path, bytes);

            using (var store = SettingsStore.Open(path))
            {
                // Either it read the file, or it kept the file aside untouched.
                if (store.KeptAsidePath != null) Assert.Equal(bytes, File.ReadAllBytes(store.KeptAsidePath));
                store.SetString("after", "open");
                store.Save();
                Assert.True(store.Flush(Patience));
                Assert.False(store.IsSaveFailing);
            }
            using var reopened = SettingsStore.Open(path);
            // Null here means that the save left a file the store can read, whatever bytes were
            // there before.
            Assert.Null(reopened.KeptAsidePath);
            Assert.Equal("open", reopened.GetString("after"));
        });
    }
}
