/*
 * Shows a weapon either as a sprite or, when there is none to draw, as an outline put together
 * from rounded images. Create builds the box with both layers, and Show then picks the layer and
 * its tint on each call. DrawOutline rebuilds the shapes only when the weapon's kind or id has
 * changed since the last drawing, and Shape records each image so that it can be tinted and later
 * destroyed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The picture of a weapon: its generated sprite when one is registered, otherwise a
/// plain panel with a drawn outline of the kind of weapon and, when asked, its name.
/// </summary>
public sealed class WeaponPicture : Component
{
    public UIImage picture = null!;
    public RectTransform outline = null!;
    /// <summary>
    /// Null when the picture was created without a name.
    /// </summary>
    public UIText? nameLabel;
    /// <summary>
    /// The images now under the outline; each must be listed here to be tinted by Show and removed
    /// by the next drawing.
    /// </summary>
    private readonly List<UIImage> shapes = new();
    /// <summary>
    /// With the variant below, remembers what the outline last drew. The starting pair None and -1
    /// stands for nothing drawn yet.
    /// </summary>
    private WeaponTab shownKind = WeaponTab.None;
    private int shownVariant = -1;

    public void Show(Sprite? sprite, WeaponTab kind, int id, string name, bool locked)
    {
        bool drawn = UpgradeArt.Show(picture, sprite);
        // Set on each call, so a picture that was locked returns to white, its untinted colour,
        // once the weapon is unlocked.
        picture.color = locked ? new Color(0.45f, 0.48f, 0.56f, 0.85f) : Color.white;
        outline.gameObject.SetActive(!drawn);
        if (nameLabel != null)
        {
            nameLabel.enabled = !drawn;
            nameLabel.text = name;
        }
        // With a sprite on show the hidden outline is left as it was, so the remembered kind and
        // id still describe its shapes.
        if (drawn) return;
        if (kind != shownKind || id != shownVariant) DrawOutline(kind, id);
        // Applied even without a redraw: new shapes are created white, and the lock can change
        // while kind and id stay the same.
        var tint = locked ? UpgradePalette.locked : new Color(0.72f, 0.8f, 0.95f);
        foreach (var shape in shapes) shape.color = tint;
    }

    /// <summary>A few rounded shapes that read as a rifle, a launcher, a grenade or a blade; the id varies the proportions.</summary>
    private void DrawOutline(WeaponTab kind, int id)
    {
        shownKind = kind;
        shownVariant = id;
        // The old objects go before the list is cleared, since the list holds the only references
        // kept to them here.
        foreach (var shape in shapes) Destroy(shape.gameObject);
        shapes.Clear();
        // Shapes are fractions of this size, so they fit a box of any proportions. A change of
        // size alone does not trigger a redraw.
        var size = outline.size;
        float w = size.X, h = size.Y;
        // Gives 0 to 4, so ids five apart look alike: 7 and 12 both give 2. Only the special and
        // default outlines use it.
        int v = Math.Abs(id) % 5;
        switch (kind)
        {
            case WeaponTab.Grenade:
                Shape(w * 0.36f, h * 0.3f, w * 0.28f, h * 0.6f, w * 0.14f);
                Shape(w * 0.44f, h * 0.16f, w * 0.12f, h * 0.16f, 3f);
                Shape(w * 0.54f, h * 0.18f, w * 0.16f, h * 0.07f, 2f);
                break;
            case WeaponTab.MeleeWeapon:
                // Melee weapons are told apart by their exact id; those without an outline of
                // their own get the blade.
                if (id == StaticValue.MELEE_WEAPON_ID_PAN)
                {
                    Shape(w * 0.14f, h * 0.22f, w * 0.4f, h * 0.56f, w * 0.2f);
                    Shape(w * 0.52f, h * 0.44f, w * 0.36f, h * 0.12f, 4f);
                }
                else if (id == StaticValue.MELEE_WEAPON_ID_GUITAR)
                {
                    Shape(w * 0.1f, h * 0.3f, w * 0.24f, h * 0.5f, w * 0.1f);
                    Shape(w * 0.26f, h * 0.24f, w * 0.2f, h * 0.42f, w * 0.08f);
                    Shape(w * 0.44f, h * 0.44f, w * 0.4f, h * 0.1f, 2f);
                    Shape(w * 0.82f, h * 0.38f, w * 0.08f, h * 0.22f, 3f);
                }
                else
                {
                    Shape(w * 0.14f, h * 0.42f, w * 0.22f, h * 0.16f, 4f);
                    Shape(w * 0.34f, h * 0.36f, w * 0.05f, h * 0.28f, 2f);
                    // The radius is half the blade's height, which rounds its ends.
                    Shape(w * 0.39f, h * 0.4f, w * 0.46f, h * 0.18f, h * 0.09f);
                }
                break;
            case WeaponTab.Special:
                // The variant lowers this body by up to 0.04 of the height. Its bottom edge then
                // lies between 0.60 and 0.64, so it still overlaps the two parts that begin at
                // 0.58.
                Shape(w * 0.14f, h * (0.28f + v * 0.01f), w * 0.56f, h * 0.32f, 6f);
                Shape(w * 0.68f, h * 0.34f, w * (0.14f + v * 0.02f), h * 0.2f, 4f);
                Shape(w * 0.3f, h * 0.58f, w * 0.1f, h * 0.26f, 3f);
                Shape(w * 0.46f, h * 0.58f, w * 0.14f, h * 0.2f, 3f);
                Shape(w * 0.2f, h * 0.18f, w * 0.3f, h * 0.1f, 3f);
                break;
            // Takes rifles and any kind without a case. The variant lengthens the thin front part
            // from 0.2 to 0.3 of the width, so it ends between 0.82 and 0.92 and stays in the box;
            // variant 2 ends at 0.87.
            default:
                Shape(w * 0.08f, h * 0.4f, w * 0.16f, h * 0.22f, 3f);
                Shape(w * 0.22f, h * 0.34f, w * 0.42f, h * 0.2f, 4f);
                Shape(w * 0.62f, h * 0.38f, w * (0.2f + v * 0.025f), h * 0.09f, 2f);
                Shape(w * 0.34f, h * 0.52f, w * 0.08f, h * 0.28f, 3f);
                Shape(w * 0.46f, h * 0.52f, w * 0.08f, h * (0.18f + v * 0.03f), 2f);
                break;
        }
    }

    private void Shape(float x, float y, float w, float h, float radius)
    {
        var img = UIFactory.CreateImage(outline.transform, "Shape", new Vector2(w, h), Color.white);
        img.look = new UIPanelLook(cornerRadius: radius, shade: 0.3f, borderWidth: 2f, borderColor: new Color(0.03f, 0.04f, 0.08f, 0.8f));
        // Shapes ignore the pointer, as the box does, so a picture inside a list row does not
        // block the row's button.
        img.raycastTarget = false;
        UpgradeLayout.At(img, x, y, w, h);
        shapes.Add(img);
    }

    /// <summary>A picture box of the given size; <paramref name="withName"/> adds the name under the outline.</summary>
    public static WeaponPicture Create(Transform parent, float x, float y, float width, float height, bool withName)
    {
        var box = UIFactory.CreateInset(parent, "Picture", new Vector2(width, height));
        box.raycastTarget = false;
        UpgradeLayout.At(box, x, y, width, height);
        var self = box.gameObject.AddComponent<WeaponPicture>();
        // With a name the outline keeps the upper 72 percent and the label takes the strip from 70
        // to 96 percent; without one it fills the box.
        float outlineHeight = withName ? height * 0.72f : height;
        self.outline = UIFactory.CreateRect(box.transform, "Outline", new Vector2(width, outlineHeight));
        UpgradeLayout.At(self.outline, 0, 0, width, outlineHeight);
        // The sprite gets the whole box, the name's strip included, which is why Show turns the
        // name off when a sprite is drawn.
        self.picture = UpgradeArt.CreatePicture(box.transform, width, height);
        if (withName)
        {
            var name = UpgradeLayout.Label(box.transform, "", UITheme.smallSize, 8, height * 0.7f, width - 16, height * 0.26f, TextAlignment.MiddleCenter, "Name");
            name.color = UITheme.textMuted;
            name.upperCase = true;
            self.nameLabel = name;
        }
        return self;
    }
}
