/*
 * Runs the soldier's close-range swing and his grenades in the training scene and compares the
 * outcome with the loaded weapon stats. A test usually clears the range with OneDummyAt, lets two
 * frames pass so that the soldier notices the dummy, then holds the fire key and steps until a
 * condition holds or a frame limit runs out. Dummies get a large known health, so the damage of a
 * blow is read as what is missing from it. Anything that changes a dummy's health must therefore
 * come after it is placed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>
/// The soldier's melee weapon and grenade in the training scene: the swap to the melee weapon when a dummy
/// stands in his close range and back to the gun when it leaves, the swing's damage from the equipped weapon
/// and its level, and a thrown grenade's blast with its fall-off.
/// </summary>
[Collection("GameData")]
public sealed class SoldierMeleeAndGrenadeTests
{
    /// <summary>
    /// Serves both as the health that Place gives and as the baseline for damage: a dummy at 4980
    /// has taken 20.
    /// </summary>
    private const float TOUGH = 5000f;
    private const int SHOWN_NUMBERS = 10_000;

    /// <summary>Puts <paramref name="dummy"/> at <paramref name="x"/> on the floor, too tough to die.</summary>
    private static void Place(TrainingDummy dummy, float x)
    {
        // The transform and the physics body are set together, so the next physics step does not
        // work from the old position.
        var at = new Vector2(x, PreviewRange.FLOOR_TOP);
        dummy.transform.position = new Vector3(at, 0f);
        var body = dummy.GetComponent<Rigidbody2D>();
        if (body != null) body.position = at;
        // Health is refilled on every call, so moving a dummy in mid-test also wipes out the
        // damage it has taken.
        dummy.stats.maxHp = dummy.stats.hp = TOUGH;
    }

    /// <summary>Past the platforms, where a grenade flies free.</summary>
    private const float OPEN_GROUND_X = 5f;

    private static void MoveSoldier(Redoz soldier, float x)
    {
        // Only X is chosen; the height stays that of the scene's start position.
        var at = new Vector2(x, TrainingScene.SOLDIER_START.Y);
        soldier.transform.position = new Vector3(at, 0f);
        var body = soldier.GetComponent<Rigidbody2D>();
        if (body != null) body.position = at;
    }

    /// <summary>The nearest dummy next to the soldier, the others far off.</summary>
    private static TrainingDummy OneDummyAt(TrainingWorld world, float gapAhead)
    {
        // Sorting by X makes the choice repeatable: the leftmost dummy is the one used, wherever
        // the soldier stands. The scene must hold at least one dummy.
        var dummies = world.Dummies().OrderBy(d => d.transform.position.X).ToList();
        // The others line up one unit apart from the left end of the floor: the second dummy at 1
        // unit in, the third at 2, and so on.
        for (int i = 1; i < dummies.Count; i++) Place(dummies[i], -TrainingScene.FLOOR_HALF_LENGTH + i);
        // The gap is added to the soldier's X, so a positive gap puts the dummy to his right. Move
        // the soldier before calling this, or the gap will be wrong.
        Place(dummies[0], world.Soldier.transform.position.X + gapAhead);
        return dummies[0];
    }

    [Fact]
    public void ADummyInCloseRange_GetsTheMeleeWeaponInsteadOfBullets_AndTheGunComesBackWhenItLeaves()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        var dummy = OneDummyAt(world, 0.8f);
        world.host.RunFrames(2);
        Assert.Contains(dummy, soldier.nearbyEnemies);

        world.Hold(KeyCode.J, true);
        Assert.True(world.host.RunUntil(() => soldier.flagMeleeAttack, 10), "firing with an enemy close swings the melee weapon");
        Assert.Equal(WeaponType.MeleeWeapon, soldier.currentWeaponType);
        // Read once the swing is under way; if it is unchanged when the blow lands, no bullet was
        // fired in between.
        float shotBefore = soldier.lastTimeShoot;
        Assert.True(world.host.RunUntil(() => dummy.stats.hp < TOUGH, 60), "the swing lands");
        Assert.Equal(shotBefore, soldier.lastTimeShoot);
        Assert.True(world.host.RunUntil(() => !soldier.flagMeleeAttack, 60));
        Assert.Equal(WeaponType.NormalGun, soldier.currentWeaponType);

        // The fire key is still held down here, so once the dummy is gone the same input has to
        // produce shots.
        Place(dummy, -TrainingScene.FLOOR_HALF_LENGTH + 0.5f);
        world.host.RunFrames(2);
        Assert.Empty(soldier.nearbyEnemies);
        int swings = 0;
        bool wasSwinging = false;
        for (int i = 0; i < 120; i++)
        {
            world.host.RunFrame();
            // Counts only the change from not swinging to swinging, so a swing lasting many frames
            // counts once.
            if (soldier.flagMeleeAttack && !wasSwinging) swings++;
            wasSwinging = soldier.flagMeleeAttack;
        }
        Assert.Equal(0, swings);
        Assert.Equal(WeaponType.NormalGun, soldier.currentWeaponType);
        Assert.True(soldier.lastTimeShoot > shotBefore, "with nobody close he shoots again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnEnemyTheMeleeWeaponReaches_MakesHimSwing(bool reachable)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        // The dummy starts out of close range so that its flag is already set when the soldier
        // first meets it.
        var dummy = OneDummyAt(world, 5f);
        world.host.RunFrames(2);
        dummy.isEffectMeleeWeapon = reachable;
        Place(dummy, soldier.transform.position.X + 0.8f);
        world.host.RunFrames(2);
        Assert.Equal(reachable, soldier.nearbyEnemies.Contains(dummy));

        world.Hold(KeyCode.J, true);
        bool swung = world.host.RunUntil(() => soldier.flagMeleeAttack, 30);
        Assert.Equal(reachable, swung);
        // An enemy that melee cannot reach must not block the attack: he keeps the gun and hurts
        // it with bullets.
        if (!reachable)
        {
            Assert.Equal(WeaponType.NormalGun, soldier.currentWeaponType);
            Assert.True(world.host.RunUntil(() => dummy.stats.hp < TOUGH, 120), "he shoots it instead");
        }
    }

    [Theory]
    [InlineData(StaticValue.MELEE_WEAPON_ID_KNIFE, "Knife/knife", 1)]
    [InlineData(StaticValue.MELEE_WEAPON_ID_PAN, "Pan/pan", 3)]
    [InlineData(StaticValue.MELEE_WEAPON_ID_GUITAR, "Guitar/guitar", 5)]
    public void TheSwing_HitsWithTheSoldiersDamagePlusTheEquippedWeaponsAtItsLevel(int meleeId, string asset, int level)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        var weapon = soldier.arsenal.CreateMeleeWeapon(meleeId, level, soldier.groupWeapon)!;
        soldier.SetMeleeWeapon(weapon);
        // The doubled braces leave a literal {0} in the path as the place for the level, so the
        // pan row asks for pan_lv{0} with level 3.
        var stats = StatsAssetLoader.Load<SO_MeleeWeaponStats>($"Scriptable Object/Melee Weapon/{asset}_lv{{0}}", level)!;
        // The rate is the time between swings, the inverse of the stat: 2 attacks per second would
        // give 0.5 s.
        Assert.Equal(1f / stats.AttackTimePerSecond, soldier.meleeAttackRate, 4);

        var dummy = OneDummyAt(world, 0.8f);
        world.host.RunFrames(2);
        world.Hold(KeyCode.J, true);
        Assert.True(world.host.RunUntil(() => dummy.stats.hp < TOUGH, 90), "the swing lands");
        Assert.Equal(meleeId, soldier.currentWeapon!.Id);

        // Whether a blow is critical is not fixed by the test, so both results are accepted. With
        // a plain damage of 20 and a bonus of 50, the swing may take 20 or 30.
        float plain = soldier.baseStats!.Damage + stats.Damage;
        float critical = plain * (1f + stats.CriticalDamageBonus / 100f);
        // The wait above stopped on the first frame with health missing, so this is the damage of
        // the first blow and not a sum of several.
        float taken = TOUGH - dummy.stats.hp;
        Assert.True(MathF.Abs(taken - plain) < 0.01f || MathF.Abs(taken - critical) < 0.01f,
            $"swing took {taken}; expected {plain} (or {critical} when critical)");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMeleeWeapon_RidesTheHandBone_AndMirrorsWithTheSoldier(bool facingRight)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        soldier.SetLookDir(facingRight);
        soldier.SwitchWeapon(WeaponType.MeleeWeapon);
        // The weapon's place and direction are compared only after a few frames, once the rig has
        // been posed with the new weapon and facing.
        world.host.RunFrames(3);
        var weapon = ((LiveMeleeWeapon)soldier.meleeWeapon!).weapon;
        Assert.True(weapon.gameObject.activeInHierarchy);
        var rig = soldier.skeletonAnimation!;
        var hand = rig.GetBoneWorldPosition(rig.skeleton.FindBone(SoldierRig.MeleeWeaponBone)!);
        Assert.Equal(hand.X, weapon.transform.position.X, 2);
        Assert.Equal(hand.Y, weapon.transform.position.Y, 2);
        // Mirroring shows in the sign of the world scale, which includes the parents' scales:
        // negative X means he faces left.
        Assert.Equal(facingRight, weapon.transform.lossyScale.X > 0f);
    }

    [Fact]
    public void AMeleeKill_ShowsTheWeaponsWham_OverTheVictim_AndCountsAsAKnifeKill()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        var dummy = OneDummyAt(world, 0.8f);
        // Must follow OneDummyAt, which refills the health; with 1 left, the first blow kills.
        dummy.stats.hp = 1f;
        int knifeKills = 0;
        EventDispatcher.Instance.RegisterListener(EventID.KillEnemyByKnife, (_, _) => knifeKills++);
        world.host.RunFrames(2);
        world.Hold(KeyCode.J, true);
        Assert.True(world.host.RunUntil(() => dummy.isDead, 90), "the swing kills");
        Assert.Equal(1, knifeKills);
        var labels = new List<EffectTextWHAM>();
        EngineObject.FindObjectsOfType(labels);
        // Only labels on show are counted, and there must be exactly one, so a second text for the
        // same kill would fail here.
        var wham = Assert.Single(labels, w => w.IsShowing);
        Assert.Equal(dummy.transform.position.X, wham.transform.position.X, 1);
        Assert.True(wham.transform.position.Y > dummy.transform.position.Y + 1.5f, "the text stands over the victim");
    }

    [Fact]
    public void AfterAChangeOfGrenade_TheThrownGrenadeIsTheNewKind()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        soldier.OnUseSupportGrenade(5);
        foreach (int id in new[] { StaticValue.GRENADE_ID_F1, StaticValue.GRENADE_ID_TET_HOLIDAY })
        {
            soldier.SetGrenade(soldier.arsenal.GetGrenade(id, 1)!);
            soldier.ReleaseGrenade();
            var thrown = new List<BaseGrenade>();
            EngineObject.FindObjectsOfType(thrown);
            Assert.All(thrown.Where(g => g.IsActive), g => Assert.Equal(id, g.id));
            // The first grenade has to be gone before the next round, or the search there would
            // find an active grenade of the old kind.
            Assert.True(world.host.RunUntil(() => !thrown.Any(g => g.IsActive), 300), "the grenade blows");
        }
    }

    [Theory]
    [InlineData(StaticValue.GRENADE_ID_F1, 1, 5.2f)]
    [InlineData(StaticValue.GRENADE_ID_F1, 4, 4.6f)]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY, 2, 6.2f)]
    public void AThrownGrenade_HurtsTheDummyWithItsLevelsDamage_FallingOffWithDistanceFromTheBlast(int grenadeId, int level, float gap)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        soldier.SetGrenade(soldier.arsenal.GetGrenade(grenadeId, level)!);
        var asset = StatsAssetLoader.Load<SO_GrenadeStats>(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, level)!;
        // The soldier moves first because the dummy is placed relative to him.
        MoveSoldier(soldier, OPEN_GROUND_X);
        var dummy = OneDummyAt(world, gap);
        world.host.RunFrames(2);

        Vector2? blast = null;
        // Only the first post sets the blast point; ??= ignores later ones. The position is copied
        // at once because the grenade object may move or be reused afterwards.
        EventDispatcher.Instance.RegisterListener(EventID.GrenadeKillEnemyAtOnce, (sender, _) => blast ??= new Vector2(sender.transform.position.X, sender.transform.position.Y));
        Assert.True(soldier.numberOfGrenade > 0);
        // The throw goes through the button's event, so the whole path from input to blast is
        // covered, unlike a direct call to ReleaseGrenade.
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonThrowGrenade, soldier, null);
        Assert.True(world.host.RunUntil(() => blast != null, 240), "the grenade blows");

        float d = Vector2.Distance(blast!.Value, dummy.BodyCenterPoint);
        Assert.True(d < asset.Radius, $"the blast at {blast} should reach the dummy ({d} from it, radius {asset.Radius})");
        // Full damage holds up to 0.5 from the blast, then falls in a straight line to 60% at the
        // radius. With a radius of 2.5 and a distance of 1.5, the ratio is 0.5 and the factor 0.8.
        float ratio = (d - 0.5f) / (asset.Radius - 0.5f);
        float falloff = ratio < 0f ? 1f : 1f - 0.4f * MathF.Min(ratio, 1f);
        // Within half a hundredth either way: rounding both to two places would fail a hair's difference across a rounding edge.
        Assert.Equal(asset.Damage * falloff, TOUGH - dummy.stats.hp, 0.005f);
    }

    [Fact]
    public void SwingAfterSwingAtADummyInCloseRange_AllocatesNothingOnceWarm()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        OneDummyAt(world, 0.8f);
        world.host.RunFrames(2);
        world.Hold(KeyCode.J, true);
        // Fifteen seconds of swings first: the blow's kept record, the labels and hit effects are made once.
        world.host.RunFrames(900);
        // Each number floats with a random spread; its text is made the first time that value shows, then kept.
        for (int n = 0; n < SHOWN_NUMBERS; n++) NumberText.Get(n);
        int swings = 0;
        // Starts from the present state, so a swing already in progress is not counted as a new
        // one.
        bool wasSwinging = soldier.flagMeleeAttack;

        // The counter and the flag live outside the lambda, so they carry on from one measured
        // window of 180 frames to the next.
        long allocated = AllocationMeter.LeastOverWindows(() =>
        {
            for (int i = 0; i < 180; i++)
            {
                world.host.RunFrame();
                if (soldier.flagMeleeAttack && !wasSwinging) swings++;
                wasSwinging = soldier.flagMeleeAttack;
            }
        });

        // Guards the check below: a soldier standing idle would also allocate nothing.
        Assert.True(swings > 1, $"he should keep swinging, but swung {swings} times");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over the swings");
    }
}
