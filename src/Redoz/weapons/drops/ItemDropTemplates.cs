/*
 * Builds the pickups that ItemDropController puts into the battle. Each template pairs a path
 * under the folder with a builder, and the controller passes it to the pool along with the pool
 * kind. A builder makes the body, adds a collider and the drop component, fills that component's
 * fields and leaves the object switched off, so a copy stays off until BaseItemDrop.Active
 * switches it on.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The pickup templates ("Item Drop/…"): a body on the item layer that stands upright, a solid collider
/// sized to its picture, and the picture drawn just behind the units so the soldier passes in front of it.
/// </summary>
public static class ItemDropTemplates
{
    public const string FOLDER = "Item Drop/";
    public const float HEALTH_SCALE = 0.8f;
    public const float COIN_SCALE = 0.6f;
    public const float COIN_RADIUS = 0.16f;
    public const float COIN_BOUNCE = 0.35f;
    public const float BUBBLE_SCALE = 0.8f;
    /// <summary>The bubble stands on its lowest point, so its centre is one radius up.</summary>
    public const float GUN_BUBBLE_CENTER_Y = 0.48f;
    public const int SORTING_ORDER = -20;

    public static readonly Template Health = new(FOLDER + nameof(ItemDropHealth), BuildHealth);
    public static readonly Template Coin = new(FOLDER + nameof(ItemDropCoin), BuildCoin);
    public static readonly Template Gun = new(FOLDER + nameof(ItemDropGun), BuildGun);

    /// <summary>
    /// Register walks this list, so a new template has to be yielded here to reach the resource
    /// registry.
    /// </summary>
    public static IEnumerable<Template> All
    {
        get
        {
            yield return Health;
            yield return Coin;
            yield return Gun;
        }
    }

    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    private static GameObject Body(string name, out Rigidbody2D body)
    {
        var root = new GameObject(name) { layer = BattleLayers.ITEM_DROP };
        body = root.AddComponent<Rigidbody2D>();
        // Without this, contacts with the ground would tip the pickup over and its picture with
        // it.
        body.freezeRotation = true;
        return root;
    }

    private static GameObject BuildHealth()
    {
        var root = Body("Item Drop Health", out var body);
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 0.44f);
        // Half the box's height (0.44 / 2), which puts its bottom edge on the object's origin;
        // change size and offset together.
        box.offset = new Vector2(0f, 0.22f);
        var drop = root.AddComponent<ItemDropHealth>();
        drop.rigid = body;
        drop.col = box;
        drop.spr = WeaponKit.Picture(WeaponKit.Child(root.transform, "Sprite", Vector2.Zero), Resources.Load<Sprite>(ItemArt.HealthPath), SortingLayers.Units, SORTING_ORDER, scale: HEALTH_SCALE);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildCoin()
    {
        var root = Body("Item Drop Coin", out var body);
        var circle = root.AddComponent<CircleCollider2D>();
        circle.radius = COIN_RADIUS;
        circle.sharedMaterial = new PhysicsMaterial2D(0.6f, COIN_BOUNCE);
        var drop = root.AddComponent<ItemDropCoin>();
        drop.rigid = body;
        drop.col = circle;
        // One step above the base order (-20 + 1 = -19), so coins are drawn over health packs and
        // gun bubbles.
        drop.spr = WeaponKit.Picture(WeaponKit.Child(root.transform, "Sprite", Vector2.Zero), Resources.Load<Sprite>(ItemArt.CoinPath), SortingLayers.Units, SORTING_ORDER + 1, scale: COIN_SCALE);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildGun()
    {
        var root = Body("Item Drop Gun", out var body);
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.8f, 0.8f);
        // Again half the height (0.8 / 2), so the box rests on the origin.
        box.offset = new Vector2(0f, 0.4f);
        var drop = root.AddComponent<ItemDropGun>();
        drop.rigid = body;
        drop.col = box;
        drop.spr = WeaponKit.Picture(WeaponKit.Child(root.transform, "Bubble", new Vector2(0f, GUN_BUBBLE_CENTER_Y)), Resources.Load<Sprite>(ItemArt.GunBubblePath), SortingLayers.Units, SORTING_ORDER, scale: BUBBLE_SCALE);
        // Starts without a sprite because the gun is known only on activation, when ShowGun sets
        // the sprite, scale and position from the record's type. The higher order keeps it in
        // front of the bubble.
        drop.gunImage = WeaponKit.Picture(WeaponKit.Child(root.transform, "Gun", new Vector2(0f, GUN_BUBBLE_CENTER_Y)), null, SortingLayers.Units, SORTING_ORDER + 1);
        root.SetActive(false);
        return root;
    }
}
