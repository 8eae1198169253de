/*
 * Shows a soldier as a registered picture or as a figure built from rounded shapes. Create builds
 * both inside one inset box, with the picture disabled at first, so the figure is what appears
 * until Show is called. Show then looks up the image by soldier id and turns on exactly one of the
 * two. The ground strip belongs to neither and stays on behind them.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The soldier's picture when one is registered, otherwise a figure drawn from shapes: helmet, face, vest, arms and boots.</summary>
public sealed class SoldierPortrait : Component
{
    public const string PATH_REDOZ_IMAGE = "Sprites/Redoz/";

    public UIImage picture = null!;
    public RectTransform figure = null!;

    public void Show(int redozId)
    {
        // Loaded as a plain object and then cast, so a resource of another type gives null and the
        // drawn figure is used.
        var image = Resources.Load<object>(PATH_REDOZ_IMAGE + redozId) as Image;
        picture.image = image;
        picture.enabled = image != null;
        figure.gameObject.SetActive(image == null);
    }

    public static SoldierPortrait Create(Transform parent, float x, float y, float width, float height)
    {
        var box = UIFactory.CreateInset(parent, "Portrait", new Vector2(width, height));
        box.raycastTarget = false;
        UpgradeLayout.At(box, x, y, width, height);
        var self = box.gameObject.AddComponent<SoldierPortrait>();
        var ground = UIFactory.CreateImage(box.transform, "Ground", new Vector2(width - 16, 40), new Color(0.55f, 0.38f, 0.24f));
        ground.look = new UIPanelLook(cornerRadius: 12f, shade: 0.3f);
        ground.raycastTarget = false;
        UpgradeLayout.At(ground, 8, height - 48, width - 16, 40);

        var figure = UIFactory.CreateRect(box.transform, "Figure", new Vector2(180, 270));
        // Centred across the box, its lower edge 30 above the bottom. The boots end at 268 of 270,
        // which is height - 32, while the ground starts at height - 48, so the feet stand 16 into
        // the ground.
        UpgradeLayout.At(figure, (width - 180) * 0.5f, height - 300, 180, 270);
        self.figure = figure;
        var skin = new Color(0.93f, 0.72f, 0.55f);
        var khaki = new Color(0.5f, 0.55f, 0.32f);
        var dark = new Color(0.26f, 0.3f, 0.2f);
        var f = figure.transform;
        // Parts are added from back to front: legs before boots, body before vest and belt, head
        // before helmet, brim and eyes. Positions are within the 180 by 270 figure and mirror
        // around x = 90.
        Part(f, "Leg L", 52, 186, 32, 74, dark, 8);
        Part(f, "Leg R", 96, 186, 32, 74, dark, 8);
        Part(f, "Boot L", 44, 248, 44, 20, new Color(0.18f, 0.14f, 0.1f), 6);
        Part(f, "Boot R", 92, 248, 44, 20, new Color(0.18f, 0.14f, 0.1f), 6);
        Part(f, "Arm L", 20, 96, 30, 92, khaki, 12);
        Part(f, "Arm R", 130, 96, 30, 92, khaki, 12);
        Part(f, "Body", 42, 90, 96, 104, khaki, 18);
        Part(f, "Vest", 54, 104, 72, 70, dark, 12);
        Part(f, "Belt", 44, 182, 92, 14, new Color(0.35f, 0.25f, 0.15f), 4);
        Part(f, "Head", 58, 28, 64, 66, skin, 30);
        Part(f, "Helmet", 50, 14, 80, 40, khaki, 20);
        Part(f, "Brim", 46, 42, 88, 12, dark, 6);
        Part(f, "Eye L", 74, 62, 8, 8, UITheme.rim, 4);
        Part(f, "Eye R", 98, 62, 8, 8, UITheme.rim, 4);

        // Its size follows the box, unlike the figure, which keeps a fixed size.
        self.picture = UpgradeArt.CreatePicture(box.transform, width, height);
        return self;
    }

    /// <summary>
    /// Raycasts are off so that the shapes do not take clicks.
    /// </summary>
    private static void Part(Transform parent, string name, float x, float y, float w, float h, Color color, float radius)
    {
        var img = UIFactory.CreateImage(parent, name, new Vector2(w, h), color);
        img.look = new UIPanelLook(cornerRadius: radius, shade: 0.3f, borderWidth: 2.5f, borderColor: UITheme.rim, gloss: 0.2f);
        img.raycastTarget = false;
        UpgradeLayout.At(img, x, y, w, h);
    }
}
