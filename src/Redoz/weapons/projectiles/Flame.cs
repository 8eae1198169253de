using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The flamethrower's flame, a child of its gun. Enemies (and obstacles) that enter it are burned every
/// damage tick of the gun's asset with a fresh plain hit of the shooter (never critical), and a tick that
/// burned someone spends one unit of the gun's ammunition. Its two outer tongues light up just after it does.
/// </summary>
public sealed class Flame : Component
{
    public const float FALLBACK_TICK = 0.1f;
    public const float SUB_FLAME_1_DELAY = 0.06f;
    public const float SUB_FLAME_2_DELAY = 0.12f;

    public GunFlame? gun;
    public AudioClip? soundFire;
    public AudioSource? aud;
    public Collider2D? col;
    public GameObject? subFlame1;
    public GameObject? subFlame2;
    public bool isActive;
    public readonly List<BaseUnit> victims = new();
    public float timeApplyDamage = FALLBACK_TICK;
    public float timerDealDamage;

    protected override void Awake()
    {
        aud ??= GetComponent<AudioSource>();
        col ??= GetComponent<Collider2D>();
        if (aud != null)
        {
            aud.loop = true;
            if (soundFire != null) aud.clip = soundFire;
        }
        ReadTick();
    }

    private void ReadTick()
    {
        if (gun?.baseStats is SO_GunFlameStats stats && stats.TimeApplyDamage > 0f) timeApplyDamage = stats.TimeApplyDamage;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = BaseBullet.FindEnemyVictim(other);
        if (unit != null) ContactVictims.AddOnce(victims, unit);
    }

    protected override void OnTriggerExit2D(Collider2D other) => ContactVictims.RemoveFor(victims, other, BaseBullet.FindEnemyVictim(other));

    public void Active()
    {
        ReadTick();
        isActive = true;
        timerDealDamage = 0f;
        subFlame1?.SetActive(false);
        subFlame2?.SetActive(false);
        gameObject.SetActive(true);
        if (aud != null && aud.clip != null && !aud.isPlaying) aud.Play();
        CancelInvoke();
        Invoke(nameof(ActiveSubFlame1), SUB_FLAME_1_DELAY);
        Invoke(nameof(ActiveSubFlame2), SUB_FLAME_2_DELAY);
    }

    public void Deactive()
    {
        victims.Clear();
        isActive = false;
        aud?.Stop();
        CancelInvoke();
        gameObject.SetActive(false);
    }

    public void ActiveSubFlame1() => subFlame1?.SetActive(true);

    public void ActiveSubFlame2() => subFlame2?.SetActive(true);

    protected override void Update()
    {
        if (!isActive) return;
        timerDealDamage += Time.deltaTime;
        if (timerDealDamage < timeApplyDamage) return;
        timerDealDamage = 0f;
        var shooter = gun?.shooter;
        if (victims.Count == 0 || shooter == null) return;
        for (int i = 0; i < victims.Count; i++)
        {
            var victim = victims[i];
            if (!ContactVictims.IsHittable(victim)) continue;
            var attack = shooter.GetCurentAttackData();
            attack.isCritical = false;
            attack.weaponId = AttackData.NO_WEAPON_ID;
            victim.TakeDamage(attack);
        }
        gun?.ConsumeAmmo(1);
    }
}
