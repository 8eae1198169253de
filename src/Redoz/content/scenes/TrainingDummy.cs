/*
 * Builds a kinematic enemy in code and runs its cycle of dying and returning. Build, called
 * through the template, hangs the rig, the damage point and the health bar under one root that
 * carries the body, the box and this component. Die starts a countdown and dims the skeleton;
 * Update runs the countdown only while isDead holds, then calls Renew and restores the colour.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A stationary target: a real enemy unit that takes hits, shows numbers, dies and stands up again.</summary>
public sealed class TrainingDummy : BaseEnemy
{
    public const int ID = 1;
    public const float HP = 150f;
    public const float RESPAWN_SECONDS = 2f;
    public const float BODY_WIDTH = 0.5f;
    public const float BODY_HEIGHT = 1.1f;
    /// <summary>
    /// The level fills {0}, so level 1 reads "Training/training_dummy_lv1"; TrainingScene.Build
    /// registers stats under that path, and another level needs its own registration.
    /// </summary>
    public const string STATS_PATH = "Training/training_dummy_lv{0}";

    private float respawnTimer;
    public int deaths;

    public static readonly Template template = new("Training/training_dummy", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Training Dummy") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        // Lifting the box by half its height, 0.55, puts its bottom edge at the root's origin, so
        // a dummy placed at floor height stands on the floor.
        box.offset = new Vector2(0f, BODY_HEIGHT / 2f);
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.FootSoldier, null, FootSoldierRig.Idle, true);
        var dummy = root.AddComponent<TrainingDummy>();
        var point = new GameObject("Show Damage Point").transform;
        point.SetParent(root.transform, false);
        point.localPosition = new Vector3(0f, 1.3f, 0f);
        dummy.showDamagePoint = point;
        dummy.bodyCenterPoint = point;
        var holder = new GameObject("Health Bar").transform;
        holder.SetParent(root.transform, false);
        holder.localPosition = new Vector3(-0.4f, 1.5f, 0f);
        var bar = new GameObject("Bar").AddComponent<UnitHealthBar>();
        bar.transform.SetParent(holder, false);
        bar.size = new Vector2(0.8f, UnitHealthBar.DEFAULT_HEIGHT);
        dummy.healthBar = bar;
        return root;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(STATS_PATH, level);

    public override void Die()
    {
        base.Die();
        deaths++;
        respawnTimer = RESPAWN_SECONDS;
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.color = new Color(1f, 1f, 1f, 0.25f);
    }

    /// <summary>A dummy only dims and stands up again: no death animation, drops or pool.</summary>
    public override void StartDie() { }

    /// <summary>
    /// base.Update is not called, so per-frame work in the base class does not run for a dummy.
    /// </summary>
    protected override void Update()
    {
        if (!isDead) return;
        respawnTimer -= Time.deltaTime;
        if (respawnTimer > 0f) return;
        Renew();
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.color = Color.white;
    }
}
