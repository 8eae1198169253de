/*
 * Validates the per-level stats files of each asset family that AssetCatalog lists. The catalog
 * supplies the class, the level paths and the names of fields with special rules, and the theories
 * run once per family name. They check that files exist, that their fields match the class
 * exactly, that divisors stay above their limits and that values do not fall as levels rise. A
 * separate test checks the levels that boss files give to their summons.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redoz.Tests.Content;

public sealed class StatsAssetTests
{
    /// <summary>
    /// By default the serializer ignores JSON members it cannot map; Disallow makes it throw on
    /// them instead.
    /// </summary>
    private static readonly JsonSerializerOptions strict = new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public static TheoryData<string> Families() => AssetCatalog.Names();

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_level_from_1_to_the_maximum_has_its_asset(string family)
    {
        var f = AssetCatalog.Get(family);
        // With no levels the path list would be empty and the check below would pass without
        // testing a file.
        Assert.True(f.MaxLevel >= 1, $"{family} has no levels");
        var missing = f.LevelPaths().Where(p => !ContentFiles.Exists(p)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Assets_hold_exactly_the_fields_of_their_class_with_the_right_number_types(string family)
    {
        var f = AssetCatalog.Get(family);
        // Both name lists are sorted ordinally, so the comparison ignores the order of fields in
        // the file but notices a missing, extra or duplicated name.
        var expected = DataFields(f.AssetType).Select(x => x.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();
        foreach (var path in f.LevelPaths())
        {
            var names = ContentFiles.Read(path).EnumerateObject().Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();
            Assert.True(expected.SequenceEqual(names), $"{path}: fields [{string.Join(", ", names)}], class {f.AssetType.Name} wants [{string.Join(", ", expected)}]");
            // Integer fields written with a fraction, or a misspelt field, fail here.
            var asset = JsonSerializer.Deserialize(File.ReadAllText(ContentFiles.FileOf(path)), f.AssetType, strict);
            Assert.IsType(f.AssetType, asset);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Rates_intervals_speeds_and_blast_radii_never_make_a_division_by_zero(string family)
    {
        var f = AssetCatalog.Get(family);
        foreach (var path in f.LevelPaths())
        {
            var asset = ContentFiles.Read(path);
            foreach (var field in f.Positive)
                Assert.True(asset.GetProperty(field).GetDouble() > 0, $"{path}: {field} must be above 0");
            // The limit is strict: a radius of exactly 0.5 fails, since the falloff beyond the
            // core would then have zero width.
            foreach (var field in f.BlastRadius)
                Assert.True(asset.GetProperty(field).GetDouble() > 0.5, $"{path}: {field} must exceed the 0.5 core of the blast falloff");
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Levels_make_an_item_stronger_and_never_weaker(string family)
    {
        var f = AssetCatalog.Get(family);
        var levels = f.LevelPaths().Select(ContentFiles.Read).ToList();
        foreach (var field in f.Rising)
        {
            var values = levels.Select(a => a.GetProperty(field).GetDouble()).ToList();
            // Index i holds level i + 1. Values 10, 10, 9 pass at i = 1, because equal is allowed,
            // and fail at i = 2 as a fall from level 2 to 3.
            for (int i = 1; i < values.Count; i++)
                Assert.True(values[i] >= values[i - 1], $"{family}: {field} falls from level {i} to {i + 1}");
        }
        if (levels.Count > 1)
        {
            // The loop above accepts a flat series, so the first rising field must also end higher
            // than it began. A family with rising levels needs at least one name in Rising, or
            // this index throws. One level has nothing to compare and is skipped.
            string main = f.Rising[0];
            Assert.True(levels[^1].GetProperty(main).GetDouble() > levels[0].GetProperty(main).GetDouble(), $"{family}: {main} does not grow at all");
        }
    }

    [Fact]
    public void Levels_that_bosses_give_their_summons_have_assets()
    {
        var problems = new List<string>();
        void InRange(string path, string field)
        {
            // A summon level is used to pick an enemy asset, so it must lie between 1 and
            // MaxEnemyLevel inclusive; 0 is reported as well.
            int level = ContentFiles.Read(path).Int(field);
            if (level < 1 || level > AssetCatalog.MaxEnemyLevel) problems.Add($"{path}: {field} = {level}");
        }
        for (int level = 1; level <= AssetCatalog.MaxEnemyLevel; level++)
        {
            string ape = ContentFiles.Level("Scriptable Object/Boss/Boss Monkey/boss_monkey_lv{0}", level);
            string professor = ContentFiles.Level("Scriptable Object/Boss/Boss Professor/boss_professor_lv{0}", level);
            string submarine = ContentFiles.Level("Scriptable Object/Boss/Boss Submarine/boss_submarine_lv{0}", level);
            InRange(ape, "_levelMinions");
            InRange(professor, "_enemyMinLevel");
            InRange(professor, "_enemyMaxLevel");
            InRange(submarine, "_marineLevel");
            InRange(submarine, "_rageMarineLevel");
            // Each bound can be in range while the pair is reversed, for example 5 and 3, so their
            // order is checked separately. Equal bounds are fine.
            var p = ContentFiles.Read(professor);
            if (p.Int("_enemyMinLevel") > p.Int("_enemyMaxLevel")) problems.Add($"{professor}: minimum level above maximum");
        }
        Assert.Empty(problems);
    }

    /// <summary>The fields an asset file fills: every [JsonInclude] field of the class and its bases.</summary>
    internal static IEnumerable<FieldInfo> DataFields(Type type)
    {
        // GetFields on a derived type does not return private fields of its bases, so the walk
        // climbs the chain itself. DeclaredOnly keeps an inherited public or protected field from
        // being yielded once per level.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (field.GetCustomAttribute<JsonIncludeAttribute>() != null) yield return field;
    }
}
