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

        var canvas = new GameObject("Gallery Canvas");
        canvas.AddComponent<Canvas>();
        BuildWidgetSample(canvas.transform);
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
        bar.transform.parent!.gameObject.GetComponent<RectTransform>()!.SetAnchor(Vector2.Zero, new Vector2(20, 100), new Vector2(430, 28));
        bar.fillAmount = 0.7f;
        var markup = UIFactory.CreateText(panel.transform, "<color=#ffd23a>+250</color> COINS  <color=red>CRIT</color>", UITheme.bodySize, TextAlignment.MiddleLeft, "Markup");
        markup.rectTransform.SetAnchor(Vector2.Zero, new Vector2(20, 142), new Vector2(380, 40));
    }
}
