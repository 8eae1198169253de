using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A special gun lying in the battle, shown by the gun's own picture in a glowing bubble. In survival it
/// lasts one wave: <see cref="EventID.CompleteWave"/> takes it away while it is shown.
/// </summary>
public sealed class ItemDropGun : BaseItemDrop
{
    /// <summary>The widest a gun picture is drawn inside the bubble, in world units.</summary>
    public const float GUN_FIT_WIDTH = 0.78f;

    public SpriteRenderer? gunImage;

    protected override void Awake()
    {
        base.Awake();
        // Pooled pickups live across activations, so they listen once, for their whole life.
        this.RegisterListener(EventID.CompleteWave, (_, _) => { if (IsActive) Deactive(); });
    }

    public override void Active(ItemDropData data, Vector2 position)
    {
        base.Active(data, position);
        ShowGun(data.type.GunId());
    }

    /// <summary>The gun's picture fitted to the bubble and centred on it (gun pictures are pivoted on their grip).</summary>
    private void ShowGun(int gunId)
    {
        if (gunImage == null) return;
        var sprite = GameResourcesUtils.GetGunImage(gunId);
        gunImage.sprite = sprite;
        if (sprite == null) return;
        var size = sprite.size;
        float scale = size.X > GUN_FIT_WIDTH ? GUN_FIT_WIDTH / size.X : 1f;
        var t = gunImage.transform;
        t.localScale = new Vector3(scale, scale, 1f);
        var fromCentre = (sprite.pivot - new Vector2(0.5f, 0.5f)) * size * scale;
        t.localPosition = new Vector3(fromCentre.X, fromCentre.Y + ItemDropTemplates.GUN_BUBBLE_CENTER_Y, 0f);
    }

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.ItemDropGun, this);
}
