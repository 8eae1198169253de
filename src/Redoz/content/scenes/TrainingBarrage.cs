using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The training range as a crowded battle, for measuring one heavy frame: added beside a running
/// Training scene, it stands more dummies (up to <see cref="UNITS"/> units besides the soldier) in a
/// grid across the view and keeps <see cref="BULLETS"/> of the soldier's real bullets in flight through
/// them, firing a fresh one from the pool for every bullet that hit something or left the screen.
/// Dummies get hit points that never run out, so the crowd stays the same from frame to frame.
/// <para>Add it once the scene's camera has settled on the soldier (about 20 frames): the dummies stand
/// in the view it starts with. Bullets are fired into the view of the moment.</para>
/// </summary>
public sealed class TrainingBarrage : Component
{
    public const int UNITS = 100;
    public const int BULLETS = 1000;
    public const int ROWS = 4;
    public const float ROW_SPACING = 1.3f;
    /// <summary>Slow enough that a bullet which misses stays in flight for most of a second.</summary>
    public const float BULLET_SPEED = 9f;
    public const float BULLET_DAMAGE = 1f;
    /// <summary>Lasts a million hits, and is still small enough that one point of damage shows in a float.</summary>
    public const float UNENDING_HP = 1e6f;
    /// <summary>Dummies stand this far inside the view's sides, so the barrage meets all of them.</summary>
    public const float SIDE_MARGIN = 1f;

    /// <summary>False keeps the barrage without dummies of its own, firing through whatever units the scene has.</summary>
    public bool standsDummies = true;

    private readonly BaseBullet?[] bullets = new BaseBullet?[BULLETS];
    private AttackData? record;
    private Transform releasePoint = null!;
    private CameraFollow camera = null!;

    /// <summary>Dummies standing (the scene's own and the added ones).</summary>
    public int unitCount { get; private set; }

    /// <summary>Bullets fired since the start, the first <see cref="BULLETS"/> included.</summary>
    public long fired { get; private set; }

    protected override void Start()
    {
        var controller = GameController.Current;
        var view = CameraFollow.Current;
        if (controller?.Player == null || view == null) return;
        camera = view;
        record = new AttackData(controller.Player, BULLET_DAMAGE);
        releasePoint = new GameObject("Barrage Release Point").transform;
        releasePoint.SetParent(transform, false);
        if (standsDummies) StandDummies(controller);
        for (int i = 0; i < BULLETS; i++) bullets[i] = Fire();
    }

    protected override void Update()
    {
        if (record == null) return;
        // Forget the spent ones first: a spent bullet goes back to the pool and may be fired again
        // into another slot, so no slot may still hold it when the refill starts.
        for (int i = 0; i < bullets.Length; i++)
            if (bullets[i] is { IsActive: false }) bullets[i] = null;
        for (int i = 0; i < bullets.Length; i++)
            bullets[i] ??= Fire();
    }

    /// <summary>The live bullets of the barrage now.</summary>
    public int LiveBullets()
    {
        int live = 0;
        for (int i = 0; i < bullets.Length; i++)
            if (bullets[i] is { IsActive: true }) live++;
        return live;
    }

    private void StandDummies(GameController controller)
    {
        var standing = new List<TrainingDummy>();
        FindObjectsOfType(standing);
        float left = camera.left.position.X, right = camera.right.position.X;
        int columns = (UNITS + ROWS - 1) / ROWS;
        float spacing = (right - left - 2f * SIDE_MARGIN) / (columns - 1);
        for (int i = standing.Count; i < UNITS; i++)
        {
            var dummy = Instantiate<TrainingDummy>(TrainingDummy.template)!;
            standing.Add(dummy);
            controller.AddUnit(dummy.gameObject, dummy);
        }
        for (int i = 0; i < standing.Count; i++)
        {
            var dummy = standing[i];
            // The scene's own dummies join the grid too; the rows above the floor stand on nothing (they are kinematic).
            var at = new Vector2(left + SIDE_MARGIN + (i / ROWS) * spacing, PreviewRange.FLOOR_TOP + (i % ROWS) * ROW_SPACING);
            dummy.Active(TrainingDummy.ID, 1, at);
            dummy.stats.SetStats(UNENDING_HP, StatsType.MaxHp);
            dummy.stats.SetStats(UNENDING_HP, StatsType.Hp);
        }
        unitCount = standing.Count;
    }

    /// <summary>
    /// One bullet from anywhere in the view, flying left or right, as many shooters' would. About half
    /// start in a row of dummies and hit within a few frames; the rest cross the view above or between them.
    /// </summary>
    private BaseBullet Fire()
    {
        var bullet = PoolingController.Instance.Take<BulletUzi>(PoolKind.BulletUzi, ProjectileTemplates.BulletUzi);
        bool toRight = Rng.value < 0.5f;
        float x = Rng.Range(camera.left.position.X, camera.right.position.X);
        releasePoint.position = new Vector3(x, Rng.Range(camera.bottom.position.Y, camera.top.position.Y), 0f);
        releasePoint.rotation = toRight ? 0f : 180f;
        bullet.Active(record!, releasePoint, BULLET_SPEED, null);
        fired++;
        return bullet;
    }
}
