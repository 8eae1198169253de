/*
 * Drives the effect controller inside a battle world that each test starts and disposes for
 * itself. A floating text is followed from its spawn, through its own timeout or an explicit
 * Deactive, into its pool and out again, while a named particle effect is a single object that is
 * moved and replayed. Frames pass when a test runs the host, so a check made straight after a
 * spawn sees the state before any frame. The controllers are reached through static instances, and
 * the shared collection keeps xUnit from running these tests beside others that use them.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>Particle effects by name and the floating texts of the battle.</summary>
[Collection("GameData")]
public class EffectControllerTests
{
    [Fact]
    public void DamageNumbers_ShowTenTimesTheDamage_WithinFifteenPercent()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        var shooter = world.SpawnSoldier(Vector2.Zero);
        var shown = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var text = effects.SpawnTextDamageTMP(Vector2.Zero, new AttackData(shooter, 12.3f), null);
            shown.Add(int.Parse(text.Text));
            // Putting the text back each time lets the next pass take it from the pool, so 200
            // draws need not leave 200 live texts.
            text.Deactive();
        }
        // A damage of 12.3 shows as about 123. Fifteen percent either way is 104.55 to 141.45, so
        // the whole numbers allowed are 105 to 141.
        Assert.InRange(shown.Min(), 105, 141);
        Assert.InRange(shown.Max(), 105, 141);
        Assert.True(shown.Count > 10, "the numbers vary");
    }

    /// <summary>
    /// The weapon is judged before the critical flag: a critical grenade hit still looks like a
    /// grenade hit, and the flag only decides the look for the other weapons.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Grenade, true, "grenade")]
    [InlineData(WeaponType.Grenade, false, "grenade")]
    [InlineData(WeaponType.NormalGun, true, "critical")]
    [InlineData(WeaponType.MeleeWeapon, true, "critical")]
    [InlineData(WeaponType.SpecialGun, false, "normal")]
    public void DamageNumbers_LookLikeGrenadeHitsFirst_ThenCriticalHits(WeaponType weapon, bool critical, string look)
    {
        using var world = BattleWorld.Start();
        var text = EffectController.Instance!.SpawnTextDamageTMP(Vector2.Zero, new AttackData(world.SpawnSoldier(Vector2.Zero), 1f, 0f, critical, weapon), null);
        var expected = look switch
        {
            "grenade" => (text.sizeGrenadeDamage, text.colorGrenadeDamage),
            "critical" => (text.sizeCritDamage, text.colorCriticalDamage),
            _ => (text.sizeNormalDamage, text.colorNormalDamage),
        };
        Assert.Equal(expected, (text.fontSize, text.color));
    }

    [Fact]
    public void FloatingTexts_EndThemselves_AndComeBackFromThePool()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        var unitHolder = new GameObject("Unit").transform;
        var text = effects.SpawnTextTMP(new Vector2(1, 2), new Color(0.5f, 0.2f, 1f), "+15", 3.5f, unitHolder);
        Assert.Same(unitHolder, text.transform.parent);
        // The colour comes back in byte steps: 0.5 * 255 = 127.5 rounds up to 128, 0.2 * 255 = 51
        // and 1 gives 255.
        Assert.Equal(Color.FromBytes(128, 51, 255), text.color);

        world.host.RunSeconds(TextDamage.LIFETIME + 0.05f);
        Assert.False(text.IsShowing);
        Assert.Equal("", text.Text);
        // An ended text leaves the unit it was shown on for the pool's own group, so it no longer
        // hangs on that unit's transform.
        Assert.Same(PoolingController.Instance.groupText, text.transform.parent);
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.TextDamageTMP));

        // The pool holds exactly the one ended text, so the next spawn must hand out that same
        // object, switched on again.
        Assert.Same(text, effects.SpawnTextTMP(Vector2.Zero, Color.white, "x", 3f, null));
        Assert.True(text.gameObject.activeSelf);
    }

    [Fact]
    public void TheCritLabel_ShakesTheCamera_AndReturnsToItsPool()
    {
        using var world = BattleWorld.Start();
        var label = EffectController.Instance!.SpawnTextCRIT(new Vector2(0, 1), null);
        Assert.True(label.IsShowing);
        Assert.Equal(EffectController.CRIT_SHAKE_AMOUNT, world.camera.shakeAmount);
        world.host.RunSeconds(EffectTextCRIT.LIFETIME + 0.05f);
        Assert.False(label.gameObject.activeSelf);
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.TextCRIT));
    }

    [Fact]
    public void TwoImpactsOfAKindInOneFrame_PlayItsOneEffect_AtTheSecondPlace()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        var impact = effects.GetParticleEffect(EffectObjectName.BulletImpactNormal)!;
        effects.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, new Vector2(1, 1));
        effects.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, new Vector2(4, 2));
        // Both spawns share one object, so the second moves it from (1, 1) to (4, 2). Only X and Y
        // are compared, which leaves the depth free.
        Assert.Equal(new Vector2(4, 2), new Vector2(impact.transform.position.X, impact.transform.position.Y));
        world.host.RunFrame();
        Assert.True(impact.isPlaying);
        Assert.True(world.host.RunUntil(() => !impact.isPlaying, 600), "the impact dies down");
    }

    [Fact]
    public void EveryNamedEffect_HasItsOwnEffect_AndNoneOrUnknownNamesPlayNothing()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        var named = Enum.GetValues<EffectObjectName>().Where(n => n != EffectObjectName.None).ToList();
        // Distinct drops repeats, so the counts match only if no two names share an effect.
        Assert.Equal(named.Count, named.Select(n => effects.GetParticleEffect(n)!).Distinct().Count());

        effects.SpawnParticleEffect(EffectObjectName.None, Vector2.Zero);
        effects.SpawnParticleEffect((EffectObjectName)99, Vector2.Zero);
        world.host.RunFrame();
        // Looking at the real effects after a frame shows that neither None nor the undefined
        // value 99 fell back to one of them.
        Assert.All(named, n => Assert.False(effects.GetParticleEffect(n)!.isPlaying));
    }

    [Fact]
    public void TheEffectController_OutlivesTheBattleScene()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        // An empty scene is enough here: loading it replaces the battle scene and builds nothing
        // that could create a controller of its own.
        SceneManager.Register("After", () => { });
        SceneManager.LoadScene("After");
        world.host.RunFrame();
        Assert.True(effects.IsAlive());
        Assert.Same(effects, EffectController.Ensure());
    }
}
