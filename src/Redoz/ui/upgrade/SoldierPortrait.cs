using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's picture when one is registered, otherwise the battle rig itself standing at ease with
/// his rifle on a small lit range, drawn through a <see cref="PreviewStage"/> as the weapon preview is.
/// </summary>
public sealed class SoldierPortrait : Component
{
    public const string PATH_REDOZ_IMAGE = "Sprites/Redoz/";
    /// <summary>The portrait's world stands apart from the weapon preview's and from any battle.</summary>
    public static readonly Vector3 PORTRAIT_WORLD_ORIGIN = new(0f, -6000f, 0f);
    /// <summary>The rig is drawn larger than on the range: the panel shows one figure, not a scene.</summary>
    public const float FIGURE_SCALE = 1.45f;
    /// <summary>Height of the drawn floor at the panel's foot, in panel pixels.</summary>
    public const float FLOOR_HEIGHT = 44f;
    public const float BORDER = 6f;

    public UIImage picture = null!;
    public PreviewStage stage = null!;
    public SkeletonAnimation figure = null!;

    public void Show(int redozId)
    {
        var image = Resources.Load<object>(PATH_REDOZ_IMAGE + redozId) as Image;
        picture.image = image;
        picture.enabled = image != null;
        stage.gameObject.SetActive(image == null);
    }

    public static SoldierPortrait Create(Transform parent, float x, float y, float width, float height)
    {
        var box = UIFactory.CreateInset(parent, "Portrait", new Vector2(width, height));
        box.raycastTarget = false;
        UpgradeLayout.At(box, x, y, width, height);
        var self = box.gameObject.AddComponent<SoldierPortrait>();

        float innerWidth = width - 2f * BORDER, innerHeight = height - 2f * BORDER;
        var world = new GameObject("Soldier Portrait World");
        world.transform.position = PORTRAIT_WORLD_ORIGIN;
        // The stage switches its world on while it is shown.
        world.SetActive(false);
        var stage = UIFactory.CreateRect(box.transform, "Portrait Window", new Vector2(innerWidth, innerHeight)).gameObject.AddComponent<PreviewStage>();
        stage.raycastTarget = false;
        UpgradeLayout.At(stage, BORDER, BORDER, innerWidth, innerHeight);
        stage.world = world;
        float ppu = innerHeight / (2f * PreviewStage.VIEW_HALF_HEIGHT);
        // The feet stand on the top edge of the drawn floor.
        float floorTop = height - BORDER - FLOOR_HEIGHT;
        float feetBelowCentre = (floorTop - BORDER - innerHeight * 0.5f) / ppu;
        stage.worldCenter = new Vector2(PORTRAIT_WORLD_ORIGIN.X, PORTRAIT_WORLD_ORIGIN.Y + feetBelowCentre);
        self.stage = stage;

        var rig = new GameObject("Portrait Soldier").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(world.transform, false);
        rig.transform.localScale = new Vector3(FIGURE_SCALE, FIGURE_SCALE, 1f);
        rig.Initialize(RigLibrary.Soldier, null, SoldierRig.IdleRifle, true);
        rig.skeleton.SetAttachment(SoldierRig.WeaponSlot, WeaponArt.Rifle);
        self.figure = rig;

        var ground = UIFactory.CreateImage(box.transform, "Ground", new Vector2(width - 16, FLOOR_HEIGHT), new Color(0.16f, 0.2f, 0.3f));
        ground.look = new UIPanelLook(cornerRadius: 10f, shade: -0.3f);
        ground.raycastTarget = false;
        UpgradeLayout.At(ground, 8, floorTop, width - 16, FLOOR_HEIGHT);

        self.picture = UpgradeArt.CreatePicture(box.transform, width, height);
        return self;
    }
}
