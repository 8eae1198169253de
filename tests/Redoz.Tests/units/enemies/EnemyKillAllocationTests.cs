using System.Numerics;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// Killing an enemy, by a weapon or by bare damage, allocates nothing once the battle is warm: the death is
/// announced with the enemy's own payload, and every listener still hears the right unit and blow.
/// </summary>
[Collection("GameData")]
public sealed class EnemyKillAllocationTests
{
    private const float LETHAL = 1000f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_allocates_nothing_and_is_announced_with_its_unit_and_blow(bool bareDamage)
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        var heard = new List<(BaseUnit unit, WeaponType weapon, bool isBare)>();
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, p) =>
        {
            if (p is UnitDieData d) heard.Add((d.unit, d.attackData.weapon, d.IsBareDamage));
        });
        heard.Capacity = 4;
        var blow = new AttackData(soldier, LETHAL, weapon: WeaponType.NormalGun);
        // A number's text is made the first time that number shows; make every one these blows can show.
        for (int n = TextDamage.ShownDamage(LETHAL, TextDamage.SPREAD_MIN) - 1; n <= TextDamage.ShownDamage(LETHAL, TextDamage.SPREAD_MAX) + 1; n++) NumberText.Get(n);
        NumberText.Get((int)MathF.Round(LETHAL * BaseUnit.DAMAGE_DISPLAY_SCALE, MidpointRounding.ToEven));

        // The first kill warms the paths (pools, the soldier's combo count, the texts); its texts then end.
        Kill(world.Spawn(EnemyRifle.ID, new Vector2(4f, 0.1f)), blow, bareDamage);
        world.host.RunFrames(120);
        var victim = world.Spawn(EnemyRifle.ID, new Vector2(5f, 0.1f));
        world.host.RunFrames(5);

        // One kill cannot be replayed: measured once.
        long allocated = AllocationMeter.Once(() => Kill(victim, blow, bareDamage));

        Assert.True(victim.isDead);
        Assert.Equal(2, heard.Count);
        var expected = bareDamage ? WeaponType.None : WeaponType.NormalGun;
        Assert.Equal((victim, expected, bareDamage), heard[1]);
        Assert.True(allocated == 0, $"{allocated} bytes allocated by one kill");
    }

    private static void Kill(BaseEnemy enemy, AttackData blow, bool bareDamage)
    {
        if (bareDamage) enemy.TakeDamage(LETHAL);
        else enemy.TakeDamage(blow);
    }
}
