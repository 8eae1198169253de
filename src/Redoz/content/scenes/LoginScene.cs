/*
 * Builds the title screen and wires it to a Login component on the canvas. Build creates the
 * scenery first, with AddFigure placing the idle characters, then the canvas with logo, tagline,
 * light sweep, hint and version. Login receives the camera transform and the pieces it works with
 * through its fields, so a piece that is replaced here must be assigned there again. The light
 * sweep and the hint are handed over inactive.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The title screen: a dusk desert, the logo that drops in, the touch hint and the version.</summary>
public static class LoginScene
{
    /// <summary>
    /// Direction is set by flipping the skeleton, not by a negative scale, so figures facing either
    /// way share the same 1.5 scale. A null skin is accepted, as the soldier's call shows.
    /// </summary>
    private static void AddFigure(SkeletonData rig, string? skin, string animation, Vector3 position, bool facingLeft)
    {
        var figure = new GameObject(rig.name);
        figure.transform.position = position;
        figure.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        var anim = figure.AddComponent<SkeletonAnimation>();
        anim.Initialize(rig, skin, animation, loop: true);
        anim.skeleton.flipX = facingLeft;
        anim.sortingOrder = 5;
    }

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        // The soldier stands on the left unflipped and the two foot soldiers on the right are
        // flipped, so the sides face each other.
        AddFigure(RigLibrary.Soldier, null, SoldierRig.IdleRifle, new Vector3(-5.6f, -3.55f, 0f), false);
        AddFigure(RigLibrary.FootSoldier, FootSoldierRig.SkinMap1, "idle", new Vector3(5.2f, -3.45f, 0f), true);
        AddFigure(RigLibrary.FootSoldier, FootSoldierRig.SkinMap1, "idle", new Vector3(6.6f, -3.35f, 0f), true);

        var canvasObject = new GameObject("Title Canvas");
        canvasObject.AddComponent<Canvas>();
        var login = canvasObject.AddComponent<Login>();
        login.cameraTransform = camera.transform;

        var logo = UIFactory.CreateRect(canvasObject.transform, "Logo", new Vector2(640, 180));
        logo.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(640, 180));
        var shadow = UIFactory.CreateText(logo.transform, "REDOZ", 150f, name: "Shadow");
        shadow.color = new Color(0.25f, 0.08f, 0.02f, 0.85f);
        // The right and bottom insets are the negatives of the left and top ones, so the shadow
        // keeps the logo's size and only moves by 10 and 12.
        shadow.rectTransform.Stretch(10, 12, -10, -12);
        var word = UIFactory.CreateText(logo.transform, "REDOZ", 150f, name: "Word");
        word.color = UITheme.gold;
        word.outlineColor = new Color(0.35f, 0.12f, 0.02f);
        word.outlineWidth = 5f;
        login.title = logo;

        var tagline = UIFactory.CreateText(canvasObject.transform, "RUN  -  GUN  -  SURVIVE", UITheme.bodySize + 4, name: "Tagline");
        tagline.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(700, 40));
        tagline.color = new Color(1f, 0.93f, 0.8f);

        var shine = new GameObject("Light Effect");
        shine.transform.SetParent(canvasObject.transform, false);
        var sweep = shine.AddComponent<TitleShine>();
        // Repeats the logo's top offset of 110 and its size of 640 by 180; x 320 centres that
        // width on a 1280 wide canvas. Moving or resizing the logo means changing this too.
        sweep.area = new Rect(320, 110, 640, 180);
        sweep.sortingOrder = 10;
        shine.SetActive(false);
        login.lightEffect = shine;

        var hintPanel = UIFactory.CreateInset(canvasObject.transform, "Touch Hint", new Vector2(700, 64));
        hintPanel.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -118), new Vector2(700, 64));
        hintPanel.raycastTarget = false;
        var hint = UIFactory.CreateText(hintPanel.transform, "PRESS ANY KEY OR CLICK TO PLAY", UITheme.bodySize + 2, name: "Label");
        hint.gameObject.AddComponent<BlinkingText>();
        // Switching off the panel hides its blinking label with it, so the one reference given to
        // Login controls both.
        hintPanel.gameObject.SetActive(false);
        login.touchHint = hintPanel.gameObject;

        var version = UIFactory.CreateText(canvasObject.transform, "v1", UITheme.smallSize, TextAlignment.MiddleRight, "Version");
        version.rectTransform.SetAnchor(new Vector2(1f, 1f), new Vector2(-24, -18), new Vector2(200, 30));
        version.color = UITheme.textMuted;
        login.versionLabel = version;
    }
}
