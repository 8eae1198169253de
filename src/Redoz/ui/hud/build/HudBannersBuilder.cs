/*
 * Creates the battle HUD's announcement objects in code: a public method builds images and texts
 * under the transform it is given, adds the component that will drive them, fills in its
 * references and returns it. The combo and boss components go on the holder; the mission-start and
 * survival ones sit on the object built for them. BuildBoss also runs BuildWarning and
 * BuildMegatronInfo, so one call yields bar, warning and briefing. Apart from the survival panel,
 * what is built ends up inactive and shows once its object is activated. No state is kept between
 * calls, so a second call builds a second set.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the HUD's announcements: the combo badge, the boss bar, warning and briefing, the mission-start banner and the survival wave panel.</summary>
public static class HudBannersBuilder
{
    /// <summary>
    /// Used both when the bar is created and when its track is placed, so the two sizes stay equal.
    /// </summary>
    public const float BOSS_BAR_WIDTH = 440f;
    /// <summary>
    /// Filled with a number from 1 to COMBO_CLIPS, so the first name is "sfx_combo_kill_1" and the
    /// last "sfx_combo_kill_6".
    /// </summary>
    public const string SFX_COMBO_FORMAT = "sfx_combo_kill_{0}";
    public const string SFX_COMBO_MAX = SoundNames.SFX_COMBO_KILL_MAX;
    /// <summary>
    /// Raising this asks the sound manager for further numbered clips, so sounds with the matching
    /// names have to exist.
    /// </summary>
    public const int COMBO_CLIPS = 6;

    /// <summary>
    /// The component goes on the holder and not on the badge, so hiding the badge does not
    /// deactivate the component that has to show it again.
    /// </summary>
    public static HudComboKill BuildCombo(Transform panel, GameObject holder)
    {
        var combo = holder.AddComponent<HudComboKill>();
        var badge = UIFactory.CreateImage(panel, "Combo", new Vector2(176, 104), new Color(0.55f, 0.12f, 0.1f, 0.85f));
        badge.look = new UIPanelLook(cornerRadius: 20f, shade: 0.35f, borderWidth: 3f, borderColor: UITheme.gold,
            shadowColor: new Color(0f, 0f, 0f, 0.4f), shadowOffset: new Vector2(0f, 5f), gloss: 0.3f);
        badge.raycastTarget = false;
        // Offsets count from the chosen corner with y growing downwards: the badge sits 20 in from
        // the right edge and 104 below the top.
        HudLayout.Place(badge, HudLayout.TopRight, -20, 104, 176, 104);
        var title = HudLayout.Label(badge.transform, "COMBO", 22f, 0, 6, 176, 28, name: "Combo Title");
        title.color = UITheme.gold;
        var count = UIFactory.CreateText(badge.transform, "", 58f, name: "Combo Kill");
        HudLayout.Place(count, HudLayout.TopCentre, 0, 30, 160, 66);
        // The pop effect is on the number alone, so the badge and its caption are not part of it.
        count.gameObject.AddComponent<HudPop>();
        combo.imageCombo = badge.gameObject;
        combo.imageComboGraphic = badge;
        combo.textComboKill = count;
        // This field receives the "COMBO" caption, not an outline of the number; code that
        // recolours or hides it acts on that caption.
        combo.textComboKillOutline = title;
        var sound = SoundManager.Instance;
        // Without a sound manager the badge is still built, but the clip list stays empty and
        // comboKillMax is not set here.
        if (sound != null)
        {
            // Clips are added in number order starting from 1, so clip n lands at list index n -
            // 1: "sfx_combo_kill_3" is at index 2.
            for (int i = 1; i <= COMBO_CLIPS; i++) combo.sfxComboKills.Add(sound.GetAudioClip(string.Format(CultureInfo.InvariantCulture, SFX_COMBO_FORMAT, i)));
            combo.comboKillMax = sound.GetAudioClip(SFX_COMBO_MAX);
        }
        badge.gameObject.SetActive(false);
        return combo;
    }

    /// <summary>
    /// The bar goes on the HUD panel, while the warning and the briefing go directly on the canvas.
    /// The component is added first because the briefing's button is bound to one of its methods.
    /// </summary>
    public static HudBoss BuildBoss(Transform panel, Transform canvas, GameObject holder)
    {
        var boss = holder.AddComponent<HudBoss>();
        // The fill's parent, the track, is the whole bar: the face and caption hang off it.
        boss.hpBoss = UIFactory.CreateBar(panel, "Boss", new Vector2(BOSS_BAR_WIDTH, 24), HudPalette.boss);
        var track = boss.hpBoss.transform.parent!;
        // The face sticks out 62 to the left of the bar, so the bar is moved 24 to the right: face
        // and bar together then run from -258 to 244 around the middle instead of -282 to 220.
        HudLayout.Place(track.gameObject.GetComponent<RectTransform>()!, HudLayout.TopCentre, 24, 136, BOSS_BAR_WIDTH, 24);
        // The face is 58 wide and starts at -62, which leaves a gap of 4 before the bar.
        var face = HudLayout.Shape(track, "Face", -62, -18, 58, 58, new Color(0.3f, 0.1f, 0.12f), 29f, 3f);
        // The skull is what the face shows for as long as the boss icon created after it stays
        // disabled.
        HudLayout.GlyphFill(face.transform, HudGlyphKind.Skull, 0.2f, new Color(1f, 1f, 1f, 0.85f)).shadowColor = Color.clear;
        boss.iconBoss = UIFactory.CreateImage(face.transform, "Icon Boss", Vector2.Zero, Color.white);
        boss.iconBoss.rectTransform.Stretch(4, 4, 4, 4);
        boss.iconBoss.raycastTarget = false;
        // The icon has no sprite yet, so it stays disabled until a boss picture is assigned and it
        // is enabled.
        boss.iconBoss.enabled = false;
        var caption = HudLayout.Label(track, "BOSS", 18f, 0, -24, 360, 22, TextAlignment.MiddleLeft, "Caption");
        caption.color = new Color(1f, 0.6f, 0.55f);
        boss.nameBoss = caption;
        // The face, the caption and the fill are children of the track, so this one switch hides
        // the whole bar.
        track.gameObject.SetActive(false);
        // A boss whose icon does not load is skipped, so positions in boss.icons need not match
        // positions in BossIds. Look an icon up by its name, which is the boss id as text.
        for (int i = 0; i < ArtPaths.BossIds.Length; i++)
        {
            var icon = Resources.Load<Sprite>(ArtPaths.BossIconPath(ArtPaths.BossIds[i]));
            // A new Sprite is made from the loaded one's image and measures so that it can carry
            // the id as its name; invariant culture keeps that text the same in every locale.
            if (icon != null) boss.icons.Add(new Sprite(icon.image, icon.rect, icon.pivot, icon.pixelsPerUnit, icon.border, ArtPaths.BossIds[i].ToString(CultureInfo.InvariantCulture)));
        }
        boss.warning = BuildWarning(canvas, holder);
        boss.infoBossMegatron = BuildMegatronInfo(canvas, boss);
        return boss;
    }

    /// <summary>
    /// The component goes on the holder, so it stays reachable while the band it shows is inactive.
    /// </summary>
    private static WarningBoss BuildWarning(Transform canvas, GameObject holder)
    {
        var warning = holder.AddComponent<WarningBoss>();
        var band = UIFactory.CreateImage(canvas, "Warning Boss", new Vector2(Canvas.ReferenceWidth, 120), new Color(0.62f, 0.05f, 0.07f, 0.94f));
        band.raycastTarget = false;
        band.look = new UIPanelLook(shade: 0.4f);
        HudLayout.Place(band, HudLayout.Centre, 0, -60, Canvas.ReferenceWidth, 120);
        var stripeTop = UIFactory.CreateImage(band.transform, "Stripe Top", new Vector2(Canvas.ReferenceWidth, 8), UITheme.gold);
        stripeTop.raycastTarget = false;
        UpgradeLayout.At(stripeTop, 0, 0, Canvas.ReferenceWidth, 8);
        var stripeBottom = UIFactory.CreateImage(band.transform, "Stripe Bottom", new Vector2(Canvas.ReferenceWidth, 8), UITheme.gold);
        stripeBottom.raycastTarget = false;
        // The band is 120 high and the stripe 8, so 112 puts the stripe flush with the bottom
        // edge.
        UpgradeLayout.At(stripeBottom, 0, 112, Canvas.ReferenceWidth, 8);
        // The band stays solid; its words and skulls pulse.
        var content = UIFactory.CreateStretched(band.transform, "Content");
        // The text runs from 340 to 940 and the skulls from 270 to 1010, both centred on x = 640.
        // These are fixed numbers and do not follow a change of Canvas.ReferenceWidth as the band
        // and stripes do.
        var text = HudLayout.Label(content.transform, "WARNING", 72f, 340, 14, 600, 92, name: "Text");
        text.color = Color.white;
        HudLayout.Glyph(content.transform, HudGlyphKind.Skull, 270, 24, 72, UITheme.gold, "Skull Left");
        HudLayout.Glyph(content.transform, HudGlyphKind.Skull, 938, 24, 72, UITheme.gold, "Skull Right");
        warning.banner = band.gameObject;
        // This group covers the words and skulls. The band gets a group of its own on the next
        // line, which just lets clicks through and must not be the one assigned here.
        warning.group = content.gameObject.AddComponent<UIGroup>();
        band.gameObject.AddComponent<UIGroup>().blocksRaycasts = false;
        band.gameObject.SetActive(false);
        return warning;
    }

    /// <summary>
    /// Takes the boss component because the fight button calls it, and returns the popup's object,
    /// which is what the boss component switches on and off.
    /// </summary>
    private static GameObject BuildMegatronInfo(Transform canvas, HudBoss boss)
    {
        var popup = HudLayout.Screen(canvas, "Info Boss Megatron", 640, 380, BossNames.MEGATRON, UITheme.red, out var panel);
        var face = UIFactory.CreateInset(panel, "Face", new Vector2(150, 150));
        UpgradeLayout.At(face, 36, 84, 150, 150);
        // The zero size is a placeholder: Stretch ties the picture to the face with a margin of 8,
        // giving 134 by 134 inside the 150 square.
        var picture = UIFactory.CreateImage(face.transform, "Picture", Vector2.Zero, Color.white);
        picture.rectTransform.Stretch(8, 8, 8, 8);
        picture.raycastTarget = false;
        UpgradeArt.Show(picture, Resources.Load<Sprite>(ArtPaths.BossIconPath(1000)));
        var text = HudLayout.Label(panel, "A walking fortress of rockets and steel. Keep moving, jump its shells and aim for the core.", 22f, 210, 84, 400, 150, TextAlignment.MiddleLeft, "Description");
        text.wrap = true;
        var fight = HudLayout.IconButton(panel, "Fight", "FIGHT!", HudGlyphKind.Crosshair, 200, 270, 240, 76, UITheme.red, boss.StartFightingBoss);
        popup.focusScope.firstSelected = fight;
        // A click beside the panel must not dismiss the briefing, since the fight button is what
        // calls StartFightingBoss.
        popup.closeOnBackdropClick = false;
        // The briefing is a screen that shows and hides as one object.
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }

    /// <summary>
    /// The component sits on the band that is deactivated at the end, so the caller has to activate
    /// the banner's own object before it can run.
    /// </summary>
    public static MissionStartBanner BuildMissionStart(Transform canvas)
    {
        var band = UIFactory.CreateImage(canvas, "Mission Start", new Vector2(Canvas.ReferenceWidth, 110), new Color(0.05f, 0.07f, 0.14f, 0.8f));
        band.raycastTarget = false;
        HudLayout.Place(band, HudLayout.Centre, 0, -40, Canvas.ReferenceWidth, 110);
        for (int i = 0; i < 2; i++)
        {
            var stripe = UIFactory.CreateImage(band.transform, "Stripe", new Vector2(Canvas.ReferenceWidth, 4), UITheme.gold.WithAlpha(0.8f));
            stripe.raycastTarget = false;
            // The stripes cover 8 to 12 and 98 to 102 of a band 110 high, which leaves 8 free at
            // both edges.
            UpgradeLayout.At(stripe, 0, i == 0 ? 8 : 98, Canvas.ReferenceWidth, 4);
        }
        // The text has its own body so that it can be moved or scaled without taking the band and
        // its stripes along.
        var body = UIFactory.CreateRect(band.transform, "Body", new Vector2(700, 110));
        HudLayout.Place(body, HudLayout.Centre, 0, 0, 700, 110);
        var text = UIFactory.CreateText(body.transform, "MISSION START", 70f, name: "Text");
        text.color = UITheme.gold;
        var banner = band.gameObject.AddComponent<MissionStartBanner>();
        banner.group = band.gameObject.AddComponent<UIGroup>();
        banner.group.blocksRaycasts = false;
        banner.body = body;
        band.gameObject.SetActive(false);
        return banner;
    }

    /// <summary>
    /// The component sits on a root stretched over the panel, so switching that root hides the wave
    /// box, the notices and the support items together.
    /// </summary>
    public static UIModeSurvival BuildSurvival(Transform panel)
    {
        var root = UIFactory.CreateStretched(panel, "Survival UI");
        var survival = root.gameObject.AddComponent<UIModeSurvival>();
        var box = UIFactory.CreatePanel(root.transform, "Wave And Score", new Vector2(380, 54), new Color(0.1f, 0.13f, 0.22f, 0.82f));
        box.raycastTarget = false;
        HudLayout.Place(box, HudLayout.TopCentre, 0, 72, 380, 54);
        var wave = HudLayout.Label(box.transform, "WAVE", 18f, 16, 4, 64, 46, TextAlignment.MiddleLeft, "Wave Caption");
        wave.color = UITheme.textMuted;
        // The value starts empty beside its fixed caption; the number is written later through
        // this reference.
        survival.textWave = HudLayout.Label(box.transform, "", 30f, 84, 4, 64, 46, TextAlignment.MiddleLeft, "Wave");
        survival.textWave.color = UITheme.gold;
        var score = HudLayout.Label(box.transform, "SCORE", 18f, 158, 4, 74, 46, TextAlignment.MiddleLeft, "Score Caption");
        score.color = UITheme.textMuted;
        survival.textScore = HudLayout.Label(box.transform, "", 28f, 236, 4, 130, 46, TextAlignment.MiddleLeft, "Score");
        // The notice hangs off the root and not the wave box, so it is placed in the panel's
        // coordinates and stays if the box is hidden.
        survival.textNotice = HudLayout.Label(root.transform, "", 30f, 340, 140, 600, 44, name: "Notice");
        survival.textNotice.color = UITheme.gold;
        var complete = UIFactory.CreateText(root.transform, "WAVE COMPLETE!", 64f, name: "Wave Complete");
        HudLayout.Place(complete, HudLayout.Centre, 0, -90, 800, 90);
        complete.color = UITheme.gold;
        complete.gameObject.AddComponent<HudPop>().seconds = 0.3f;
        complete.gameObject.AddComponent<WaveCompleteLabel>();
        survival.labelWaveComplete = complete.gameObject;
        // The distance from one button's left edge to the next: a button's width plus a gap of 12.
        const float spacing = SupportItemButtonBuilder.WIDTH + 12f;
        // Room for four buttons: three steps and the last button's width, which makes four widths
        // and three gaps of 12. The row is centred by this width, so it has to agree with what
        // CreateRow builds.
        const float rowWidth = spacing * 3f + SupportItemButtonBuilder.WIDTH;
        var supports = UIFactory.CreateRect(root.transform, "Group Support Items", new Vector2(rowWidth, SupportItemButtonBuilder.HEIGHT));
        HudLayout.Place(supports, HudLayout.BottomCentre, 0, -12, rowWidth, SupportItemButtonBuilder.HEIGHT);
        SupportItemButtonBuilder.CreateRow(supports.transform, spacing);
        survival.groupSupportItems = supports.gameObject;
        return survival;
    }
}
