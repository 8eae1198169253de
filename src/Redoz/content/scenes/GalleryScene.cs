/*
 * Assembles a showcase scene from code, with no input handling of its own. Build sets up the
 * camera and desert backdrop, then places the world-space exhibits (rigs, weapon pictures,
 * effects) around fixed points, and last fills a canvas with sample widgets. The private helpers
 * keep no state; each gets a start position or a parent transform and creates its objects from
 * there.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Everything the game draws, in one place (--scene Gallery): the rigs playing their animations in
/// every skin, and a sample of the UI widgets.
/// </summary>
public static class GalleryScene
{
    public const string NAME = "Gallery";

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 3.2f;
        camera.transform.position = new Vector3(0f, 1.2f, 0f);
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        new GameObject("Ground").AddComponent<GalleryGround>();

        RigGallery.CreateAll(new Vector3(-3.6f, -0.6f, 0f), 1.8f);
        BuildWeaponRow(new Vector3(-5.4f, 3.1f, 0f));
        BuildEffects(new Vector3(3.9f, 2.1f, 0f));

        var canvas = new GameObject("Gallery Canvas");
        canvas.AddComponent<Canvas>();
        BuildWidgetSample(canvas.transform);
    }

    /// <summary>Every gun, grenade and melee weapon picture in a row.</summary>
    private static void BuildWeaponRow(Vector3 start)
    {
        // The list fixes the order on screen: guns 0 to 8, guns 100 to 108, then grenades and
        // melee weapons. Each art path also becomes the name of its object.
        var ids = new List<string>();
        for (int id = 0; id <= 8; id++) ids.Add(ArtPaths.GunPath(id));
        for (int id = 100; id <= 108; id++) ids.Add(ArtPaths.GunPath(id));
        foreach (int id in ArtPaths.GrenadeIds) ids.Add(ArtPaths.GrenadePath(id));
        foreach (int id in ArtPaths.MeleeWeaponIds) ids.Add(ArtPaths.MeleeWeaponPath(id));
        const float cell = 0.62f;
        for (int i = 0; i < ids.Count; i++)
        {
            var sprite = ArtLibrary.Get(ids[i]);
            var go = new GameObject(ids[i]);
            // Ten pictures to a row, filled left to right and then downwards: index 23 gives row
            // 2, column 3, so an offset of 1.86 to the right and 1.0 down.
            int row = i / 10, col = i % 10;
            go.transform.position = start + new Vector3(col * cell, -row * 0.5f, 0f);
            // The smaller ratio wins, so the picture fits a 0.56 by 0.4 box without distortion. A
            // sprite of 1.4 by 0.5 has ratios 0.4 and 0.8, takes 0.4 and ends up 0.56 by 0.2.
            float scale = MathF.Min(0.56f / sprite.size.X, 0.4f / sprite.size.Y);
            go.transform.localScale = new Vector3(scale, scale, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingLayer = SortingLayers.Effects;
        }
    }

    /// <summary>The battle effects, one after another.</summary>
    private static void BuildEffects(Vector3 at)
    {
        var spot = new GameObject("Effects");
        spot.transform.position = at;
        var cycle = spot.AddComponent<ArtPreviewEffectCycle>();
        // Sized from EffectRecipes.Kinds, so a kind added there joins the cycle without a change
        // here.
        var effects = new ParticleEffect[EffectRecipes.Kinds.Length];
        for (int i = 0; i < effects.Length; i++) effects[i] = EffectRecipes.Build(EffectRecipes.Kinds[i], spot.transform);
        cycle.effects = effects;
        cycle.interval = 1.2f;
        cycle.offset = 0.9f;
    }

    private static void BuildWidgetSample(Transform canvas)
    {
        var title = UIFactory.CreateText(canvas, "GALLERY", UITheme.titleSize, TextAlignment.MiddleLeft, "Title");
        title.rectTransform.SetAnchor(Vector2.Zero, new Vector2(28, 18), new Vector2(400, 50));
        title.color = UITheme.gold;

        var panel = UIFactory.CreatePanel(canvas, "Widgets", new Vector2(470, 200));
        panel.rectTransform.SetAnchor(new Vector2(1f, 0f), new Vector2(-20, 16), new Vector2(470, 200));
        var button = UIFactory.CreateButton(panel.transform, "Button", "BUTTON", new Vector2(170, 60));
        button.GetComponent<RectTransform>()!.SetAnchor(Vector2.Zero, new Vector2(20, 20), new Vector2(170, 60));
        var toggle = UIFactory.CreateToggle(panel.transform, "Toggle", "AUTO FIRE", new Vector2(240, 44), true);
        toggle.GetComponent<RectTransform>()!.SetAnchor(Vector2.Zero, new Vector2(206, 28), new Vector2(240, 44));
        var bar = UIFactory.CreateBar(panel.transform, "Health", new Vector2(430, 28), UITheme.red);
        // CreateBar returns the filling part, so the anchor goes on its parent, the whole bar.
        // Placing the returned object instead would shift the filling inside its frame.
        bar.transform.parent!.gameObject.GetComponent<RectTransform>()!.SetAnchor(Vector2.Zero, new Vector2(20, 100), new Vector2(430, 28));
        bar.fillAmount = 0.7f;
        var markup = UIFactory.CreateText(panel.transform, "<color=#ffd23a>+250</color> COINS  <color=red>CRIT</color>", UITheme.bodySize, TextAlignment.MiddleLeft, "Markup");
        markup.rectTransform.SetAnchor(Vector2.Zero, new Vector2(20, 142), new Vector2(380, 40));
    }
}
