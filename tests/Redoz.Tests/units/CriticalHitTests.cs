/*
 * Pins down the two steps of a critical hit: Roll compares a random draw with a rate in percent,
 * and Build turns an attacker, base damage and weapon bonus into a finished hit. Each test needs
 * its own HeadlessHost.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units;

/// <summary>The attacker's critical roll and bonus.</summary>
public class CriticalHitTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(77UL)]
    [InlineData(4242UL)]
    public void ARollIsCritical_WhenTheDrawIsAtMostTheRate(ulong seed)
    {
        using var host = new HeadlessHost(seed);
        Rng.source.Reseed(seed);
        float draw = Rng.value;
        // The same seed repeats the same draw, so the rate can be set just around it: a draw of
        // 0.37 is critical at 37.001 and not at 36.999.
        Rng.source.Reseed(seed);
        Assert.True(CriticalHit.Roll(draw * 100f + 0.001f));
        Rng.source.Reseed(seed);
        Assert.False(CriticalHit.Roll(draw * 100f - 0.001f));
    }

    [Theory]
    [InlineData(100f, 50f, true, 15f)]
    [InlineData(100f, 0f, true, 10f)]
    [InlineData(0f, 50f, false, 10f)]
    public void Build_AppliesTheWeaponsBonusOnlyToCriticalHits(float rate, float bonus, bool critical, float damage)
    {
        using var host = new HeadlessHost(seed: 5);
        var soldier = new GameObject("Soldier").AddComponent<TestSoldier>();
        soldier.stats.criticalRate = rate;
        // This large bonus must have no effect. Only the weapon's counts, so 10 with a bonus of 50
        // gives 15, and a critical hit with bonus 0 stays at 10.
        soldier.stats.criticalDamageBonus = 1000f;

        var hit = CriticalHit.Build(soldier, 10f, bonus, WeaponType.NormalGun, StaticValue.GUN_ID_M4);

        Assert.Equal((critical, damage), (hit.isCritical, hit.damage));
        Assert.Equal((WeaponType.NormalGun, StaticValue.GUN_ID_M4), (hit.weapon, hit.weaponId));
        Assert.Same(soldier, hit.attacker);
    }
}
