using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>
/// A soldier stand-in that holds one gun: tagged "Player" on the soldier's layer, its stats are the gun's
/// numbers (through <see cref="BaseWeapon.ApplyOptions"/>), its gun hits never crit, and while the fire
/// button is held (<see cref="EventID.ClickButtonShoot"/>) it calls the gun's <see cref="BaseWeapon.Attack"/>
/// at exactly the gun's rate, the first shot at once. It counts the hits it takes.
/// </summary>
public sealed class TestGunner : BaseUnit, IGunShooter
{
    public const float BODY_RADIUS = 0.3f;

    public static readonly Template template = new("Tests/test_gunner", () =>
    {
        var root = new GameObject("Test Gunner") { tag = BattleTags.PLAYER, layer = BattleLayers.REDOZ };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = BODY_RADIUS;
        var gunner = root.AddComponent<TestGunner>();
        var group = new GameObject("Group Weapon").transform;
        group.SetParent(root.transform, false);
        gunner.groupWeapon = group;
        return root;
    });

    public Transform groupWeapon = null!;
    public BaseGun? gun;
    public bool facingRight = true;
    public bool isFiring;
    /// <summary>Attack calls made by the cadence.</summary>
    public int shots;
    public readonly List<AttackData> hitsTaken = new();
    private double nextShot;

    public bool IsFiring => isFiring;
    public override bool IsFacingRight => facingRight;

    protected override void Awake()
    {
        base.Awake();
        this.RegisterListener(EventID.ClickButtonShoot, (_, param) =>
        {
            isFiring = param is true;
            nextShot = Time.time;
        });
    }

    internal static TestGunner Spawn(BattleWorld world, Vector2 at)
    {
        var gunner = EngineObject.Instantiate<TestGunner>(template)!;
        gunner.Active(90, 1, at);
        world.controller.AddUnit(gunner.gameObject, gunner);
        return gunner;
    }

    /// <summary>Makes gun <paramref name="id"/> from its template under the weapon group, at <paramref name="level"/>, and takes its numbers.</summary>
    public BaseGun Equip(int id, int level = 1)
    {
        gun = EngineObject.Instantiate<BaseGun>(GunTemplates.Get(id)!, groupWeapon)!;
        gun.Init(level);
        ReloadStats();
        return gun;
    }

    public override void ReloadStats()
    {
        stats.ResetToBaseStats();
        gun?.ApplyOptions(this);
    }

    /// <summary>Faces left by mirroring the weapon group, as the soldier does.</summary>
    public void FaceLeft()
    {
        facingRight = false;
        groupWeapon.localScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>When set, every record is the same object, renewed for each shot (allocation tests).</summary>
    public bool reuseRecords;
    private AttackData? reused;

    public AttackData GetGunAttackData()
    {
        var weapon = gun?.HitWeaponType ?? WeaponType.NormalGun;
        int weaponId = gun?.id ?? AttackData.NO_WEAPON_ID;
        if (!reuseRecords) return new AttackData(this, stats.damage, 0f, false, weapon, weaponId);
        reused ??= new AttackData(this, 0f);
        reused.damage = stats.damage;
        reused.radiusDealDamage = 0f;
        reused.isCritical = false;
        reused.weapon = weapon;
        reused.weaponId = weaponId;
        reused.debuffs?.Clear();
        return reused;
    }

    public override AttackData GetCurentAttackData() => reuseRecords ? GetGunAttackData() : base.GetCurentAttackData();

    protected override void Update()
    {
        if (!isFiring || gun == null || stats.attackTimePerSecond <= 0f) return;
        double period = 1.0 / stats.attackTimePerSecond;
        while (Time.time >= nextShot - 1e-5)
        {
            shots++;
            gun.Attack(GetGunAttackData());
            nextShot += period;
        }
    }

    public override void TakeDamage(AttackData attackData) => hitsTaken.Add(attackData);

    public static void Press(bool down) => EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, EventDispatcher.Instance, down);
}
