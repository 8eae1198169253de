using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tesla gun's chain lightning, one per gun, switched on and off with the fire button. Every bolt
/// (each <see cref="LightningLine.duration"/>) it looks along its drawn x axis as far as the screen's edge
/// in that direction: a struck enemy (or enemy body part) becomes the <see cref="victim"/>, and up to three
/// links (fewer when the asset's <c>_numberEnemyChain</c> says so) jump from it to the nearest other
/// living enemies in front of the shooter and on screen. Every damage tick of the asset one fresh gun hit
/// of the shooter strikes the victim and every linked enemy that can be hurt, and spends one unit of ammunition.
/// </summary>
public sealed class Tesla : LightningLine
{
    public const int MAX_SUBS = 3;
    public const float DEFAULT_RANGE = 10f;
    public const float SCREEN_MARGIN = 0.5f;
    public const float FALLBACK_TICK = 0.12f;

    public Template? teslaSubPrefab;
    public Transform? hitEffect;
    public LayerMask stopLayerMask = BattleLayers.Mask(BattleLayers.GROUND) | BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY);
    public GunTesla? gun;
    public AudioClip? soundActive;
    public readonly List<TeslaSub> subs = new();
    public float range = DEFAULT_RANGE;
    public float timerApplyDamage;
    public BaseUnit? victim;
    public RaycastHit2D hit;
    public AudioSource? audio;

    private readonly List<BaseUnit> units = new();
    private readonly BaseUnit?[] chain = new BaseUnit?[MAX_SUBS];
    private readonly float[] chainDistance = new float[MAX_SUBS];

    public bool IsOn { get; private set; }

    protected override void Awake()
    {
        audio ??= GetComponent<AudioSource>();
    }

    protected override void Start() => EnsureSubs();

    private void EnsureSubs()
    {
        if (subs.Count > 0 || teslaSubPrefab == null) return;
        for (int i = 0; i < MAX_SUBS; i++)
        {
            var sub = Instantiate<TeslaSub>(teslaSubPrefab, transform);
            if (sub == null) continue;
            sub.Hide();
            subs.Add(sub);
        }
    }

    /// <summary>Switches the lightning on (shown, sound) or off (hidden, silent, no victim); the damage timer starts again.</summary>
    public void Active(bool isActive)
    {
        timerApplyDamage = 0f;
        IsOn = isActive;
        gameObject.SetActive(isActive);
        audio?.SwitchLoop(soundActive, isActive);
        if (isActive)
        {
            EnsureSubs();
            timer = 0f;
            return;
        }
        ClearLine();
        victim = null;
        HideSubs();
    }

    protected override void Update()
    {
        if (!IsOn) return;
        timer -= Time.deltaTime;
        if (timer <= 0f && !manualMode) TriggerBolt();
    }

    /// <summary>One bolt: finds the victim and its links, draws them, and sets the next bolt's time.</summary>
    public void TriggerBolt()
    {
        var origin = WeaponMath.Flat(transform.position);
        var dir = WeaponMath.WorldRight(transform);
        float reach = Reach(origin, dir);
        hit = Physics2D.Raycast(origin, dir, reach, stopLayerMask);
        victim = hit ? VictimOf(hit.collider!) : null;
        if (victim != null) LinkChain(origin, dir);
        else HideSubs();
        var end = hit ? hit.point : origin + dir * reach;
        startPoint = origin;
        endPoint = end;
        if (hitEffect != null) hitEffect.position = new Vector3(end, 0f);
        timer = duration + MathF.Min(timer, 0f);
        Trigger();
    }

    /// <summary>
    /// How far the bolt looks: to the camera's side marker in the direction it points, or to the top or
    /// bottom marker when it points more up or down than sideways; <see cref="range"/> without a camera.
    /// </summary>
    private float Reach(Vector2 origin, Vector2 dir)
    {
        var cam = CameraFollow.Current;
        if (cam == null) return range;
        float reach;
        if (MathF.Abs(dir.Y) > MathF.Abs(dir.X))
            reach = dir.Y > 0f ? cam.top.position.Y - origin.Y : origin.Y - cam.bottom.position.Y;
        else
            reach = dir.X >= 0f ? cam.right.position.X - origin.X : origin.X - cam.left.position.X;
        return MathF.Max(0.01f, reach);
    }

    private static BaseUnit? VictimOf(Collider2D collider)
    {
        var registry = GameController.Current;
        if (registry == null) return null;
        var root = collider.transform.root.gameObject;
        if (root.CompareTag(BattleTags.ENEMY)) return registry.GetUnit(root);
        return collider.CompareTag(BattleTags.ENEMY_BODY_PART) ? registry.GetUnit(collider.gameObject) : null;
    }

    private void LinkChain(Vector2 origin, Vector2 dir)
    {
        int wanted = Math.Min(MAX_SUBS, Math.Max(0, (gun?.baseStats as SO_GunTeslaStats)?.NumberEnemyChain ?? 0));
        int found = FindChainTargets(origin, dir, wanted);
        var from = victim!.BodyCenterPoint;
        for (int i = 0; i < subs.Count; i++)
        {
            if (i < found) subs[i].Show(from, chain[i]!);
            else subs[i].Hide();
        }
        Array.Clear(chain);
    }

    /// <summary>The nearest living enemies to the victim, in front of the shooter and on screen, nearest first, at most <paramref name="wanted"/>.</summary>
    private int FindChainTargets(Vector2 origin, Vector2 dir, int wanted)
    {
        var registry = GameController.Current;
        var cam = CameraFollow.Current;
        if (registry == null || cam == null || wanted == 0) return 0;
        var shooter = gun?.shooter;
        bool facingRight = MathF.Abs(dir.X) > 0.01f ? dir.X > 0f : shooter?.IsFacingRight ?? true;
        float left = cam.left.position.X + SCREEN_MARGIN, right = cam.right.position.X - SCREEN_MARGIN;
        float bottom = cam.bottom.position.Y + SCREEN_MARGIN, top = cam.top.position.Y - SCREEN_MARGIN;
        var center = victim!.BodyCenterPoint;
        int count = 0;
        registry.GetUnits(units);
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit == victim || unit.isDead) continue;
            if (!unit.CompareTag(BattleTags.ENEMY) && !unit.CompareTag(BattleTags.ENEMY_BODY_PART)) continue;
            var p = unit.transform.position;
            if (facingRight ? p.X <= origin.X : p.X >= origin.X) continue;
            if (p.X < left || p.X > right || p.Y < bottom || p.Y > top) continue;
            float d = Vector2.Distance(center, unit.BodyCenterPoint);
            // Insertion into the short sorted list.
            int at = count;
            while (at > 0 && chainDistance[at - 1] > d) at--;
            if (at >= wanted) continue;
            int last = Math.Min(count, wanted - 1);
            for (int k = last; k > at; k--)
            {
                chain[k] = chain[k - 1];
                chainDistance[k] = chainDistance[k - 1];
            }
            chain[at] = unit;
            chainDistance[at] = d;
            if (count < wanted) count++;
        }
        units.Clear();
        return count;
    }

    private void HideSubs()
    {
        for (int i = 0; i < subs.Count; i++) subs[i].Hide();
    }

    /// <summary>After the frame's movement: a damage tick every asset interval while there is a victim.</summary>
    protected override void LateUpdate()
    {
        if (!IsOn || victim == null) return;
        timerApplyDamage += Time.deltaTime;
        float tick = (gun?.baseStats as SO_GunTeslaStats)?.TimeApplyDamage ?? FALLBACK_TICK;
        if (timerApplyDamage < tick) return;
        timerApplyDamage = 0f;
        var shooter = gun?.shooter;
        if (gun == null || shooter == null) return;
        var attack = gun.GunAttackDataOf(shooter);
        victim.TakeDamage(attack);
        for (int i = 0; i < subs.Count; i++)
        {
            var linked = subs[i].victim;
            if (subs[i].IsShowing && linked != null && !linked.isDead && !linked.isImmortal) linked.TakeDamage(attack);
        }
        gun.ConsumeAmmo(1);
    }
}
