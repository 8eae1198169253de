/*
 * Pins how a melee weapon is built from its prefab, filled from a per-level stats asset and shown
 * in play. Each test starts and disposes its own BattleWorld, because templates, pools and live
 * objects are reached through static lookups. Init has to run before the stats are read, and
 * InitEffect hands the wind effect to a BoneFollower before the swing is shown. Time passes only
 * when the test runs frames on the host.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>The three melee weapons: their stats, the swing effect on the hand bone, the "WHAM".</summary>
[Collection("GameData")]
public class MeleeWeaponTests
{
    [Theory]
    [InlineData(StaticValue.MELEE_WEAPON_ID_KNIFE, typeof(Knife), MeleeWeaponType.Knife, "Knife/knife")]
    [InlineData(StaticValue.MELEE_WEAPON_ID_PAN, typeof(Pan), MeleeWeaponType.Pan, "Pan/pan")]
    [InlineData(StaticValue.MELEE_WEAPON_ID_GUITAR, typeof(Guitar), MeleeWeaponType.Guitar, "Guitar/guitar")]
    public void EachMeleeWeapon_IsItsKind_AndTakesItsNumbersFromItsLevelsAsset(int id, Type kind, MeleeWeaponType type, string asset)
    {
        using var world = BattleWorld.Start();
        var template = GameResourcesUtils.GetMeleeWeaponPrefab(id);
        Assert.NotNull(template);
        var weapon = EngineObject.Instantiate<BaseMeleeWeapon>(template!)!;
        Assert.IsType(kind, weapon);
        Assert.Equal(type, weapon.type);
        Assert.Equal(id, weapon.id);
        Assert.Same(Resources.Load<Sprite>(ArtPaths.MeleeWeaponPath(id)), weapon.GetComponent<SpriteRenderer>()!.sprite);

        weapon.Init(4);
        // The doubled braces come out of the interpolation as a literal {0}, so the knife row asks
        // for a path ending in "Knife/knife_lv{0}" together with level 4.
        var stats = StatsAssetLoader.Load<SO_MeleeWeaponStats>($"Scriptable Object/Melee Weapon/{asset}_lv{{0}}", 4)!;
        // Same demands the very object the loader returned, so repeated loads of one level must
        // share a single stats instance.
        Assert.Same(stats, weapon.baseStats);
        Assert.Equal((stats.Damage, stats.AttackTimePerSecond, stats.CriticalRate, stats.CriticalDamageBonus),
            (weapon.damage, weapon.attackTimePerSecond, weapon.criticalRate, weapon.criticalDamageBonus));

        var holder = TestGunner.Spawn(world, Vector2.Zero);
        // The holder is reset first so that the sums below hold only the weapon's contribution.
        holder.stats.ResetToBaseStats();
        weapon.ApplyOptions(holder);
        Assert.Equal(stats.Damage, holder.stats.damage);
        Assert.Equal(stats.AttackTimePerSecond, holder.stats.attackTimePerSecond);
    }

    [Fact]
    public void TheSwingEffect_FollowsTheHandBone_ShowsForOneSwing_AndHidesItself()
    {
        using var world = BattleWorld.Start();
        var rig = new GameObject("Soldier Rig").AddComponent<SkeletonAnimation>();
        rig.Initialize(RigLibrary.Soldier, animationName: SoldierRig.IdleRifle);
        rig.transform.position = new Vector3(2f, 1f, 0f);
        var weapon = EngineObject.Instantiate<BaseMeleeWeapon>(GameResourcesUtils.GetMeleeWeaponPrefab(StaticValue.MELEE_WEAPON_ID_KNIFE)!)!;
        weapon.Init(1);
        var wind = weapon.windEffect!;
        Assert.False(wind.gameObject.activeSelf);

        weapon.InitEffect(rig, SoldierRig.WindBone);
        // The effect no longer hangs under the weapon, so only the follower ties its position to
        // the hand bone.
        Assert.Null(wind.transform.parent);
        var follower = wind.GetComponent<BoneFollower>()!;
        Assert.Same(rig, follower.skeletonAnimation);
        Assert.Equal(SoldierRig.WindBone, follower.followedBone!.data.name);

        weapon.ActiveEffect(true);
        Assert.True(wind.gameObject.activeSelf);
        Assert.Equal(WindBladeRig.Attack, wind.skeletonAnimation!.state.GetCurrent(0)!.animation.name);
        // The follower needs frames to run before the effect's position can be compared with the
        // bone's.
        world.host.RunFrames(3);
        var bone = follower.followedBone;
        Assert.Equal(rig.GetBoneWorldPosition(bone).X, wind.transform.position.X, 2);
        Assert.True(world.host.RunUntil(() => !wind.gameObject.activeSelf, 60), "the effect hides when its swing completes");

        // Switching on and off with no frame between tests the explicit hide, as opposed to the
        // hide on completion above.
        weapon.ActiveEffect(true);
        weapon.ActiveEffect(false);
        Assert.False(wind.gameObject.activeSelf);
    }

    [Fact]
    public void TheWham_ComesFromItsPool_ShowsWhereAsked_AndGoesBack()
    {
        using var world = BattleWorld.Start();
        var weapon = EngineObject.Instantiate<BaseMeleeWeapon>(GameResourcesUtils.GetMeleeWeaponPrefab(StaticValue.MELEE_WEAPON_ID_PAN)!)!;
        weapon.SpawnEffectText(new Vector2(1f, 3f), null);
        var wham = Assert.Single(GameTestHost.Live<EffectTextWHAM>());
        Assert.True(wham.IsShowing);
        Assert.Equal(EffectTextWHAM.TEXT, wham.label.text);
        Assert.Equal(1f, wham.transform.position.X, 3);
        world.host.RunSeconds(EffectTextWHAM.LIFETIME + 0.05f);
        Assert.False(wham.IsShowing);
        // One pooled text after expiry, then one live text after the second spawn, shows that the
        // same object was reused.
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.TextWHAM));
        weapon.SpawnEffectText(Vector2.Zero, null);
        Assert.Single(GameTestHost.Live<EffectTextWHAM>());
        Assert.True(wham.IsShowing);
    }
}
