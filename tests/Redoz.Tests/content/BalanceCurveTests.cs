/*
 * Checks the balance of the shipped stats by turning them into a few comparable numbers, mainly
 * damage per second and coins left. The small lookups at the top fetch a gun, soldier or unit at a
 * given level, and Dps reduces a gun's stats to one figure. The tests then compare those figures
 * with fixed margins, such as 2 seconds for a first enemy or 60 seconds for a boss. Enemy and boss
 * levels come from the stage level table, so changing that table can fail these tests even when no
 * unit file changes.
 */
using System.Text.Json;

namespace Redoz.Tests.Content;

/// <summary>The promises of the balance: a fair start, upgrades and special guns that matter, bosses that need them.</summary>
public sealed class BalanceCurveTests
{
    private const string Uzi = "0";
    private static readonly string[] bosses =
    {
        "Boss Megatank/boss_megatank", "Boss Monkey/boss_monkey", "Boss Venom/boss_venom",
        "Boss Professor/boss_professor", "Boss Submarine/boss_submarine", "Boss Megatron/boss_megatron",
    };

    private static JsonElement Gun(string id) => ContentFiles.StaticTable("static_gun_data").GetProperty(id);

    /// <summary>
    /// The gun's record supplies statsPath as a format string and the level fills its placeholder,
    /// so moving the stats files means changing the table, not this code.
    /// </summary>
    private static JsonElement GunAt(string id, int level) => ContentFiles.Read(ContentFiles.Level(Gun(id).Str("statsPath"), level));

    private static JsonElement Soldier(int level) => ContentFiles.Read($"Scriptable Object/Redoz/0/redoz_0_lv{level}");

    private static JsonElement Unit(string folderAndStem, int level) => ContentFiles.Read($"Scriptable Object/{folderAndStem}_lv{level}");

    private static int StageLevel(string stage) => ContentFiles.Read("JSON/Mix/campaign_stage_level_data").Int(stage);

    /// <summary>Damage per second on one target in reach: the shot's damage (plus the soldier's flat bonus) at its pace.</summary>
    private static double Dps(JsonElement gun, double soldierDamage)
    {
        // The bonus is added before any multiplication, so it counts again for each tick and each
        // bullet.
        double hit = gun.GetProperty("_damage").GetDouble() + soldierDamage;
        // Beams, the flame and the fire ball hit whatever they touch once per tick.
        if (gun.TryGetProperty("_timeApplyDamage", out var tick)) return hit / tick.GetDouble();
        // A charge time caps the pace at one shot per charge. With 15 damage, 4 attacks per
        // second, a 0.5 s charge and 2 bullets, the pace falls to 1 / 0.5 = 2 and the result is 15
        // * 2 * 2 = 60.
        double pace = gun.GetProperty("_attackTimePerSecond").GetDouble();
        if (gun.TryGetProperty("_chargeTime", out var charge)) pace = Math.Min(pace, 1 / charge.GetDouble());
        return hit * pace * gun.Int("_bulletPerShoot");
    }

    [Fact]
    public void The_starting_kit_wins_the_first_stage()
    {
        int level = StageLevel("1.1");
        var rifleman = Unit("Enemy/Enemy Rifle/enemy_rifle", level);
        var soldier = Soldier(1);
        double dps = Dps(GunAt(Uzi, 1), soldier.GetProperty("_damage").GetDouble());
        // Health divided by damage per second gives seconds to kill: 100 health against 50 per
        // second is exactly 2 and still passes.
        Assert.True(rifleman.GetProperty("_hp").GetDouble() / dps <= 2, "a stage 1.1 rifleman takes the starting gun more than 2 s");
        Assert.True(soldier.GetProperty("_hp").GetDouble() / rifleman.GetProperty("_damage").GetDouble() >= 30, "the new soldier falls to fewer than 30 rifle shots");
    }

    [Fact]
    public void The_first_stage_pays_for_the_tutorial_upgrades()
    {
        // The weapon tutorial opens only when two gun upgrades are affordable, the character one when a soldier level is;
        // the booster tutorial has the player buy a coin magnet first. Dropped coins are not counted.
        int coins = ContentFiles.Read("JSON/New Player Data/new_player_resources_data").Int("coin");
        // The balance is a running sum that nothing checks until the asserts below, so the order
        // of income and costs up to there does not matter.
        coins -= ContentFiles.StaticTable("static_booster_data").GetProperty("CoinMagnet").Int("price");
        var first = ContentFiles.StaticTable("static_campaign_stage_data").EnumerateArray().Single(s => s.Str("stageNameId") == "1.1");
        coins += first.GetProperty("firstTimeRewards").GetProperty("Normal").EnumerateArray().Where(r => r.Int("type") == 0).Sum(r => r.Int("value"));
        // Index 0 is the Normal payout, the same difficulty as the first-win reward above.
        coins += first.IntArray("coinCompleteStage")[0];
        var uziPrices = Gun(Uzi).IntArray("upgradeInfo");
        // Entry n - 1 of upgradeInfo is the price of reaching level n, so indexes 1 and 2 pay for
        // levels 2 and 3, and index 0 is left out.
        coins -= uziPrices[1] + uziPrices[2];
        Assert.True(coins >= 0, "after stage 1.1 the Uzi cannot reach level 3");
        // The gun upgrades are already deducted here, so one purse has to cover both tutorials.
        Assert.True(coins >= ContentFiles.StaticTable("static_redoz_data").GetProperty("0").IntArray("upgradeInfo")[1], "after the gun upgrades the soldier cannot reach level 2");
    }

    [Fact]
    public void Upgrades_and_better_guns_matter()
    {
        var uzi = Gun(Uzi);
        // upgradeInfo holds one entry per level, so its length doubles as the gun's top level.
        int max = uzi.GetProperty("upgradeInfo").GetArrayLength();
        Assert.True(Dps(GunAt(Uzi, max), 0) >= 2.5 * Dps(GunAt(Uzi, 1), 0), "a fully upgraded Uzi is not far stronger than a new one");
        double bestNormal = ContentFiles.StaticTable("static_gun_data").EnumerateObject()
            .Where(g => !g.Value.GetProperty("isSpecialGun").GetBoolean())
            .Max(g => Dps(GunAt(g.Name, g.Value.GetProperty("upgradeInfo").GetArrayLength()), 0));
        // The comparison is strict because the Uzi's own figure may be among the normal guns, and
        // a tie with itself must not pass.
        Assert.True(bestNormal > Dps(GunAt(Uzi, max), 0), "no normal gun outgrows the starting one");
    }

    [Fact]
    public void Every_special_gun_hits_much_harder_than_the_starting_gun()
    {
        double uzi = Dps(GunAt(Uzi, 1), 0);
        foreach (var g in ContentFiles.StaticTable("static_gun_data").EnumerateObject().Where(g => g.Value.GetProperty("isSpecialGun").GetBoolean()))
            Assert.True(Dps(GunAt(g.Name, 1), 0) >= 1.5 * uzi, $"special gun {g.Name} is no better than the starting gun");
    }

    [Fact]
    public void Bosses_of_the_first_map_outlast_the_starting_gun()
    {
        double dps = Dps(GunAt(Uzi, 1), Soldier(1).GetProperty("_damage").GetDouble());
        // Stage 1.8 closes the first map, and all the bosses are measured at its enemy level,
        // whichever map they appear in.
        int level = StageLevel("1.8");
        foreach (var boss in bosses)
            Assert.True(Unit("Boss/" + boss, level).GetProperty("_hp").GetDouble() / dps >= 60, $"{boss} at level {level} falls to the starting gun within a minute");
    }
}
