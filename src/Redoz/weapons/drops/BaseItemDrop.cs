using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A pickup lying in the battle: a body on the item layer (it meets the ground and the soldier, never
/// bullets or enemies), its record and its picture. <see cref="Active"/> puts it into the world,
/// <see cref="Deactive"/> hides it and stores it back in its kind's pool, once per activation. A solid
/// contact with anything whose root is tagged "Player" posts <see cref="EventID.GetItemDrop"/> with the
/// record and ends the pickup.
/// <para>A pickup that is put away stays an active object: its body leaves the physics world and its
/// pictures and updates stop. Switching the whole object off would make the physics rebuild its solid
/// shape on every reuse, which costs an allocation per coin.</para>
/// </summary>
public abstract class BaseItemDrop : Component
{
    /// <summary>How far below the camera's bottom marker a pickup that fell into a pit is given up.</summary>
    public const float FAR_BELOW_SCREEN = BaseBullet.FAR_BELOW_SCREEN;

    public Rigidbody2D? rigid;
    public ItemDropData data = null!;
    public Collider2D? col;
    public SpriteRenderer? spr;

    private Renderer[] pictures = Array.Empty<Renderer>();

    /// <summary>Between <see cref="Active"/> and <see cref="Deactive"/>.</summary>
    public bool IsActive { get; private set; }

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        col ??= GetComponent<Collider2D>();
        spr ??= GetComponentInChildren<SpriteRenderer>(true);
        var found = new List<Renderer>();
        GetComponentsInChildren(found, includeInactive: true);
        pictures = found.ToArray();
    }

    /// <summary>Takes the record, stands at <paramref name="position"/> (z 0), puts its collider into the world and shows itself.</summary>
    public virtual void Active(ItemDropData data, Vector2 position)
    {
        this.data = data;
        transform.position = new Vector3(position, 0f);
        transform.rotation = 0f;
        // A fresh copy of the template starts switched off and wakes here.
        gameObject.SetActive(true);
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        IsActive = true;
        SetShown(true);
    }

    /// <summary>Takes its collider out of the world, hides the pickup and stores it in its pool; only the first call after an activation does anything.</summary>
    public virtual void Deactive()
    {
        if (!IsActive) return;
        IsActive = false;
        SetShown(false);
        ReturnToPool();
    }

    private void SetShown(bool shown)
    {
        if (rigid != null) rigid.simulated = shown;
        for (int i = 0; i < pictures.Length; i++) pictures[i].enabled = shown;
        enabled = shown;
    }

    /// <summary>Stores the pickup in its own kind's pool.</summary>
    protected abstract void ReturnToPool();

    protected override void Update()
    {
        if (IsActive) PutAwayWhenFallenOut();
    }

    /// <summary>A pickup that fell into a pit can never be reached, so it goes back to its pool instead of falling for ever.</summary>
    protected void PutAwayWhenFallenOut()
    {
        // Only a camera already in play: looking one up would search the scene for every pickup every frame.
        if (!CameraFollow.Exists()) return;
        var cam = CameraFollow.Instance;
        if (transform.position.Y < cam.bottom.position.Y - FAR_BELOW_SCREEN) Deactive();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsActive && IsPlayer(collision.collider)) Collect();
    }

    /// <summary>Hands the record to whoever credits it and leaves.</summary>
    protected void Collect()
    {
        EventDispatcher.Instance.PostEvent(EventID.GetItemDrop, this, data);
        Deactive();
    }

    protected static bool IsPlayer(Collider2D other) => other.transform.root.gameObject.CompareTag(BattleTags.PLAYER);
}
