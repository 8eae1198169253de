/*
 * Exercises StatsAssetLoader, which turns a JSON text asset into a typed stats object. Each test
 * starts a HeadlessHost and points its textRoot at a folder, either the shipped content or a
 * temporary one, before the first Load. Together they cover field mapping, path formatting, reuse
 * of loaded objects, missing and malformed files, registered assets and a default value.
 */
using Redoz.Engine;

namespace Redoz.Tests.Content;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// a test below switches the static Log.WriteToConsole.
/// </summary>
[Collection(nameof(ContentCollection))]
public sealed class StatsAssetLoaderTests
{
    private const string UziLevel = "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}";

    [Fact]
    public void Reads_a_shipped_asset_into_its_class_with_every_field()
    {
        using var host = new HeadlessHost();
        host.context.resources.textRoot = ContentFiles.Root;
        // The expected values come from reading the same file separately, so rebalancing the asset
        // does not break the test.
        var file = ContentFiles.Read(ContentFiles.Level("Scriptable Object/Gun/Tesla/gun_tesla_lv{0}", 5));

        var tesla = StatsAssetLoader.Load<SO_GunTeslaStats>("Scriptable Object/Gun/Tesla/gun_tesla_lv{0}", 5);

        Assert.NotNull(tesla);
        Assert.Equal(file.GetProperty("_damage").GetSingle(), tesla.Damage);
        Assert.Equal(file.GetProperty("_ammo").GetInt32(), tesla.Ammo);
        Assert.Equal(file.GetProperty("_timeApplyDamage").GetSingle(), tesla.TimeApplyDamage);
        Assert.Equal(file.GetProperty("_numberEnemyChain").GetInt32(), tesla.NumberEnemyChain);
        Assert.Equal(file.GetProperty("_hasCartouche").GetBoolean(), tesla.HasCartouche);
    }

    [Fact]
    public void Fills_the_soldier_path_with_id_and_level_and_parses_each_file_once()
    {
        using var host = new HeadlessHost();
        host.context.resources.textRoot = ContentFiles.Root;

        // With id 0 and level 3, {0} is filled twice and {1} once, giving the literal path on the
        // next line. Both calls must therefore return the same object, not merely equal ones.
        var first = StatsAssetLoader.Load<SO_BaseUnitStats>("Scriptable Object/Redoz/{0}/redoz_{0}_lv{1}", 0, 3);
        var again = StatsAssetLoader.Load<SO_BaseUnitStats>("Scriptable Object/Redoz/0/redoz_0_lv3");

        Assert.NotNull(first);
        Assert.Equal(ContentFiles.Read("Scriptable Object/Redoz/0/redoz_0_lv3").GetProperty("_hp").GetSingle(), first.HP);
        Assert.Same(first, again);
    }

    [Fact]
    public void A_missing_or_broken_asset_is_null_and_a_registered_one_wins_over_the_file()
    {
        // A fresh GUID keeps runs from sharing or deleting each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "redoz-stats-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "Gun"));
        try
        {
            // The JSON stops after the colon, so the file exists but cannot be parsed.
            File.WriteAllText(Path.Combine(dir, "Gun", "broken.json"), "{ \"_damage\": ");
            File.WriteAllText(Path.Combine(dir, "Gun", "shipped.json"), "{ \"_damage\": 1 }");
            using var host = new HeadlessHost();
            host.context.resources.textRoot = dir;
            // The file says 1 and the registered object 99; the identity check below shows which
            // source was used.
            var registered = new SO_GunStats { _damage = 99 };
            host.context.resources.Register("Gun/shipped", registered);
            Log.WriteToConsole = false;

            Assert.Null(StatsAssetLoader.Load<SO_GunStats>("Gun/none"));
            Assert.Null(StatsAssetLoader.Load<SO_GunStats>("Gun/broken"));
            Assert.Same(registered, StatsAssetLoader.Load<SO_GunStats>("Gun/shipped"));
        }
        finally
        {
            // Static state outlives the test, so it is restored even when an assertion throws.
            Log.WriteToConsole = true;
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_gun_asset_without_the_casing_flag_keeps_the_casing_sound()
    {
        var dir = Path.Combine(Path.GetTempPath(), "redoz-stats-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The flag is left out on purpose: HasCartouche must then be true, not the false a
            // plain bool would default to.
            File.WriteAllText(Path.Combine(dir, "plain.json"), "{ \"_damage\": 2.5, \"_ammo\": 3 }");
            using var host = new HeadlessHost();
            host.context.resources.textRoot = dir;

            var gun = StatsAssetLoader.Load<SO_GunStats>("plain");

            Assert.NotNull(gun);
            Assert.True(gun.HasCartouche);
            Assert.Equal(2.5f, gun.Damage);
            Assert.Equal(3, gun.Ammo);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
