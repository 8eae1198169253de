/*
 * Builds the layer shown while fighting and stores its widgets in the fields of the UIController,
 * which uses them later to show values. Build first lays the hurt and alarm overlays straight on
 * the canvas, then creates the in-game panel and fills it with the readouts, the arrows and, in a
 * group of their own, the touch controls. Presses go the other way: the buttons call methods of
 * the same controller or open its pause screen. Later siblings draw over earlier ones, so the
 * order of creation is also the drawing order.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the in-battle layer: the soldier's level and hit points and the picked boosters top-left; the
/// clock, coins, stage progress and boss bar top-centre; pause and the combo badge top-right; the stick
/// bottom-left; the fire, jump, grenade, switch-gun, auto-fire, skill and health-booster buttons
/// bottom-right, each with its readout and the key that does the same.
/// </summary>
public static class HudControlsBuilder
{
    public const float FIRE_SIZE = 132f;
    /// <summary>
    /// Room at both ends of the progress track. The marker is 24 wide and centred on its position,
    /// so it sticks out 12 at either end of the lane, and 14 keeps it on the track.
    /// </summary>
    public const float PROGRESS_MARGIN = 14f;
    public const float BOOSTER_ICON = 38f;

    /// <summary>
    /// Has to run before code that hangs more widgets in the layer, because it sets panelIngameUI,
    /// which BattleHudBuilder reads straight afterwards.
    /// </summary>
    public static void Build(Transform canvas, UIController ui)
    {
        // The overlays come first so that they lie under the in-game panel and do not tint its
        // buttons and readouts.
        BuildOverlays(canvas, ui);
        var panel = UIFactory.CreateStretched(canvas, "Ingame UI");
        ui.panelIngameUI = panel.gameObject;
        var p = panel.transform;
        BuildSoldierPanel(p, ui);
        BuildClock(p, ui);
        // The whole group is stored, so the track, flag and marker can be switched together.
        ui.modeCampaignUI = BuildProgress(p, ui).gameObject;
        BuildPause(p, ui);
        BuildArrows(p, ui);
        // The stick and buttons share one group, so they fade together while the keyboard or a pad is in use.
        var touch = UIFactory.CreateStretched(p, "Touch Controls");
        var fade = touch.gameObject.AddComponent<HudControlsFade>();
        fade.group = touch.gameObject.AddComponent<UIGroup>();
        BuildStick(touch.transform);
        BuildButtons(touch.transform, ui);
        // The layer is left off after everything is in place; the battle's controls stay hidden
        // until something activates panelIngameUI.
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes two full-screen overlays that are both driven by HudFlash: a tint for taking damage
    /// and a looping red frame for the alarm. Both start inactive and let raycasts through, so they
    /// do not get in the way of the controls.
    /// </summary>
    private static void BuildOverlays(Transform canvas, UIController ui)
    {
        var hurt = UIFactory.CreateStretched(canvas, "Take Damage Screen");
        var hurtGroup = hurt.gameObject.AddComponent<UIGroup>();
        hurtGroup.blocksRaycasts = false;
        var tint = UIFactory.CreateImage(hurt.transform, "Tint", Vector2.Zero, HudPalette.hurt);
        tint.rectTransform.Stretch();
        tint.raycastTarget = false;
        var flash = hurt.gameObject.AddComponent<HudFlash>();
        flash.group = hurtGroup;
        // Starting at zero keeps the tint invisible if the object is switched on before the flash
        // has set an alpha.
        hurtGroup.alpha = 0f;
        hurt.gameObject.SetActive(false);
        ui.takeDamageScreen = flash;

        var alarm = UIFactory.CreateStretched(canvas, "Alarm Red Screen");
        var alarmGroup = alarm.gameObject.AddComponent<UIGroup>();
        alarmGroup.blocksRaycasts = false;
        // Four edges, so the middle of the fight stays clear.
        Edge(alarm.transform, 0, 0, Canvas.ReferenceWidth, 46);
        Edge(alarm.transform, 0, Canvas.ReferenceHeight - 46, Canvas.ReferenceWidth, 46);
        // The side strips start below the top one and are 2 * 46 = 92 shorter than the screen, so
        // no corner is covered twice; a see-through colour would look stronger there.
        Edge(alarm.transform, 0, 46, 46, Canvas.ReferenceHeight - 92);
        Edge(alarm.transform, Canvas.ReferenceWidth - 46, 46, 46, Canvas.ReferenceHeight - 92);
        var pulse = alarm.gameObject.AddComponent<HudFlash>();
        pulse.group = alarmGroup;
        // Looping keeps the alarm pulsing while its object is active; the damage flash above
        // leaves this setting alone.
        pulse.loop = true;
        pulse.seconds = 1f;
        alarm.gameObject.SetActive(false);
        ui.alarmRedScreen = alarm.gameObject;
    }

    private static void Edge(Transform parent, float x, float y, float w, float h)
    {
        var edge = UIFactory.CreateImage(parent, "Edge", new Vector2(w, h), HudPalette.alarm);
        edge.raycastTarget = false;
        UpgradeLayout.At(edge, x, y, w, h);
    }

    private static void BuildSoldierPanel(Transform p, UIController ui)
    {
        var panel = UIFactory.CreatePanel(p, "Soldier", new Vector2(392, 72), new Color(0.1f, 0.13f, 0.22f, 0.82f));
        panel.raycastTarget = false;
        UpgradeLayout.At(panel, 14, 12, 392, 72);
        var t = panel.transform;
        var badge = HudLayout.Shape(t, "Portrait", 9, 8, 56, 56, new Color(0.85f, 0.25f, 0.3f), 28f, 2.5f);
        HudLayout.GlyphFill(badge.transform, HudGlyphKind.Heart, 0.22f, Color.white);
        ui.textLevelRedoz = HudLayout.Label(t, "Lv: 1", 22f, 76, 6, 150, 28, TextAlignment.MiddleLeft, "Level");
        ui.textLevelRedoz.color = UITheme.gold;
        ui.hpPlayer = UIFactory.CreateBar(t, "HP", new Vector2(302, 26), HudPalette.hp);
        // CreateBar returns the fill, so its parent, the track, is what must be placed; moving the
        // fill alone would leave the bar's frame behind.
        UpgradeLayout.At(ui.hpPlayer.transform.parent!.gameObject.GetComponent<RectTransform>()!, 76, 36, 302, 26);

        // Six slots of 38 + 6 = 44 units make the row 264 wide.
        var boosters = UIFactory.CreateRect(p, "Active Boosters", new Vector2(6 * (BOOSTER_ICON + 6), BOOSTER_ICON));
        UpgradeLayout.At(boosters, 20, 92, 6 * (BOOSTER_ICON + 6), BOOSTER_ICON);
        for (int i = 0; i < ArtPaths.BoosterNames.Length; i++)
        {
            var type = (BoosterType)i;
            // Grenades get no icon, so positions in activeBoosters stop matching BoosterType
            // values after the skipped one. The icon's object name holds the type's number and is
            // the dependable link between the two.
            if (type == BoosterType.Grenade) continue;
            var icon = UIFactory.CreateImage(boosters.transform, ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(BOOSTER_ICON, BOOSTER_ICON), HudPalette.plate);
            icon.look = new UIPanelLook(cornerRadius: 9f, borderWidth: 2f, borderColor: UITheme.gold);
            icon.raycastTarget = false;
            var picture = UIFactory.CreateImage(icon.transform, "Picture", Vector2.Zero, Color.white);
            picture.rectTransform.Stretch(3, 3, 3, 3);
            picture.raycastTarget = false;
            UpgradeArt.Show(picture, Resources.Load<Sprite>(ArtPaths.BoosterPath(ArtPaths.BoosterNames[i])));
            // Icons start off, and those of boosters that are not in use take no place in the row.
            icon.gameObject.SetActive(false);
            ui.activeBoosters.Add(icon.gameObject);
        }
        // The icons that are on line up from the left.
        var row = boosters.gameObject.AddComponent<HudRow>();
        // The same 6 is part of the row's width above, so change both together.
        row.spacing = 6f;
    }

    private static void BuildClock(Transform p, UIController ui)
    {
        var panel = UIFactory.CreatePanel(p, "Clock And Coins", new Vector2(330, 54), new Color(0.1f, 0.13f, 0.22f, 0.82f));
        panel.raycastTarget = false;
        HudLayout.Place(panel, HudLayout.TopCentre, 0, 12, 330, 54);
        var t = panel.transform;
        // The parts follow each other in a panel 330 wide: time 14 to 150, divider 160 to 163,
        // coin 178 to 212, count 218 to 318. The count is left-aligned, so it grows away from the
        // coin.
        ui.textGameTime = HudLayout.Label(t, "00:00", 32f, 14, 4, 136, 46, name: "Game Time");
        var divider = UIFactory.CreateImage(t, "Divider", new Vector2(3, 34), new Color(1f, 1f, 1f, 0.18f));
        divider.raycastTarget = false;
        UpgradeLayout.At(divider, 160, 10, 3, 34);
        var coin = CurrencyIcon.Create(t, Currency.Coin, 34);
        UpgradeLayout.At(coin, 178, 10, 34, 34);
        ui.textCoinCollected = HudLayout.Label(t, "0", 30f, 218, 4, 100, 46, TextAlignment.MiddleLeft, "Coin Collected");
        ui.textCoinCollected.color = RewardLook.coinColor;
    }

    private static RectTransform BuildProgress(Transform p, UIController ui)
    {
        // The track is the lane plus a margin at both ends, that is 28 wider than
        // MAP_PROGRESS_WIDTH. The group adds 40 more to hold the flag, which runs from width + 2
        // to width + 32.
        float width = UIController.MAP_PROGRESS_WIDTH + PROGRESS_MARGIN * 2f;
        var group = UIFactory.CreateRect(p, "Campaign UI", new Vector2(width + 40, 40));
        HudLayout.Place(group, HudLayout.TopCentre, 0, 72, width + 40, 40);
        var track = UIFactory.CreateImage(group.transform, "Map Progress", new Vector2(width, 12), new Color(0.05f, 0.06f, 0.1f, 0.85f));
        track.look = new UIPanelLook(cornerRadius: 6f, borderWidth: 2f, borderColor: UITheme.rim);
        track.raycastTarget = false;
        UpgradeLayout.At(track, 6, 18, width, 12);
        // The lane is exactly MAP_PROGRESS_WIDTH wide, so a marker position between 0 and that
        // constant needs no correction for the margin.
        var lane = UIFactory.CreateRect(track.transform, "Lane", new Vector2(UIController.MAP_PROGRESS_WIDTH, 12));
        UpgradeLayout.At(lane, PROGRESS_MARGIN, 0, UIController.MAP_PROGRESS_WIDTH, 12);
        HudLayout.Glyph(group.transform, HudGlyphKind.Flag, width + 2, 2, 30, UITheme.gold, "Flag");
        var icon = UIFactory.CreateImage(lane.transform, "Icon Redoz", new Vector2(24, 24), HudPalette.progress);
        icon.look = new UIPanelLook(cornerRadius: 12f, shade: 0.3f, borderWidth: 2.5f, borderColor: UITheme.rim, gloss: 0.4f);
        icon.raycastTarget = false;
        // Anchored to the lane's left end and centred on its pivot: an x of 0 puts the marker's
        // middle at the start, and an x of MAP_PROGRESS_WIDTH puts it at the end.
        icon.rectTransform.SetAnchor(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        icon.rectTransform.pivot = HudLayout.Centre;
        ui.iconRedozMapProgress = icon.rectTransform;
        return group;
    }

    private static void BuildPause(Transform p, UIController ui)
    {
        var button = UIFactory.CreateRoundButton(p, "Pause", "", 62f, UITheme.steel);
        HudLayout.Place(button, HudLayout.TopRight, -16, 16, 62, 62);
        // The glyph takes the place of the factory's text, so the label is removed; the null
        // checks let the build go on if the button has none.
        var label = button.transform.Find("Label")?.gameObject;
        if (label != null) EngineObject.Destroy(label);
        HudLayout.GlyphFill(button.transform, HudGlyphKind.Pause, 0.27f, Color.white);
        var caps = HudLayout.KeyCaps(button.transform, InputNames.Pause, 62f);
        // Beside the button, to its left: below it the caps would run off the screen's edge.
        if (caps != null) HudLayout.CentreAt(caps, new Vector2(0f, 0.5f), -caps.sizeDelta.X * 0.5f - 8f, 0, caps.sizeDelta.X, caps.sizeDelta.Y);
        // The lambda reads hudPause when the button is pressed. While this runs the field is not
        // yet set, because BattleHudBuilder builds the pause dialog later, so the screen must not
        // be captured here.
        button.onClick.AddListener(() => ui.hudPause?.Open());
    }

    private static void BuildArrows(Transform p, UIController ui)
    {
        ui.arrowGoRight = Arrow(p, "Arrow Go Right", HudGlyphKind.ArrowRight, HudLayout.TopRight, -30, 250);
        ui.arrowGoLeft = Arrow(p, "Arrow Go Left", HudGlyphKind.ArrowLeft, HudLayout.TopLeft, 30, 250);
    }

    private static UIImage Arrow(Transform p, string name, HudGlyphKind kind, Vector2 anchor, float x, float y)
    {
        // The holder is a fully transparent image; it gives the arrow and its text one parent that
        // can be placed, blinked and hidden as a unit.
        var holder = UIFactory.CreateImage(p, name, new Vector2(170, 96), new Color(0f, 0f, 0f, 0f));
        holder.raycastTarget = false;
        HudLayout.Place(holder, anchor, x, y, 170, 96);
        bool right = kind == HudGlyphKind.ArrowRight;
        // The two arrows mirror each other. Pointing right, the text takes 0 to 84 and the glyph
        // 84 to 164; pointing left, the glyph takes 6 to 86 and the text 86 to 170.
        HudLayout.Glyph(holder.transform, kind, right ? 84 : 6, 10, 80, UITheme.gold, "Arrow");
        var go = HudLayout.Label(holder.transform, "GO!", 40f, right ? 0 : 86, 20, 84, 56, name: "Go");
        go.color = UITheme.gold;
        holder.gameObject.AddComponent<HudBlink>();
        holder.gameObject.SetActive(false);
        return holder;
    }

    private static void BuildStick(Transform p)
    {
        var stick = UIFactory.CreateJoystick(p, "Joystick", new Vector2(420, 380));
        HudLayout.Place(stick, HudLayout.BottomLeft, 0, 0, 420, 380);
        // The rest position is a fraction of the stick's area: 0.42 * 420 = 176.4 across and 0.6 *
        // 380 = 228 down.
        stick.restPosition = new Vector2(0.42f, 0.6f);
        stick.floating = false;
        stick.color = new Color(0f, 0f, 0f, 0f);
        // The stick's resting look and the keys that move the soldier too.
        var ring = UIFactory.CreateImage(stick.transform, "Base", new Vector2(170, 170), new Color(0.08f, 0.1f, 0.16f, 0.45f));
        ring.look = new UIPanelLook(cornerRadius: 85f, borderWidth: 3f, borderColor: new Color(1f, 1f, 1f, 0.25f));
        ring.raycastTarget = false;
        // Uses the same 0.42 and 0.6 as restPosition, so the ring surrounds the resting stick;
        // change the two together.
        HudLayout.CentreAt(ring, new Vector2(0.42f, 0.6f), 0, 0, 170, 170);
        var hint = UIFactory.CreateImage(stick.transform, "Move Keys", new Vector2(190, 30), HudPalette.plate);
        hint.look = new UIPanelLook(cornerRadius: 15f);
        hint.raycastTarget = false;
        // The hint's middle is 34 above the area's lower edge, at 346, so its top is at 331. The
        // ring ends at 228 + 85 = 313, which leaves 18 between them.
        HudLayout.CentreAt(hint, new Vector2(0.42f, 1f), 0, -34, 190, 30);
        var text = UIFactory.CreateText(hint.transform, MoveKeysText(), 18f, name: "Text");
        text.color = UITheme.textMuted;
        // The text comes from the key bindings and can vary in length, so it shrinks to stay
        // within the plate.
        text.shrinkToFit = true;
        text.rectTransform.Stretch(8, 2, 8, 4);
    }

    /// <summary>"MOVE  A D / ← →" from the horizontal axis's keys (the first key of each side, then the second).</summary>
    private static string MoveKeysText()
    {
        var h = InputMap.bindings.FindAxis(InputNames.Horizontal);
        var v = InputMap.bindings.FindAxis(InputNames.Vertical);
        // Without a horizontal axis that has a key on both sides there are no keys to name, so the
        // hint is the bare word.
        if (h == null || h.negativeKeys.Count == 0 || h.positiveKeys.Count == 0) return "MOVE";
        // Joins the keys at one index in the order vertical positive, horizontal negative,
        // vertical negative, horizontal positive; W, A, S and D bound that way read WASD. The
        // result is empty if the vertical axis is missing or one of the four lists is too short.
        string Pair(int i) => (v != null && v.positiveKeys.Count > i && v.negativeKeys.Count > i && h.negativeKeys.Count > i && h.positiveKeys.Count > i)
            ? KeyNames.Short(v.positiveKeys[i]) + KeyNames.Short(h.negativeKeys[i]) + KeyNames.Short(v.negativeKeys[i]) + KeyNames.Short(h.positiveKeys[i])
            : "";
        // The second set is preferred, but only if its four names take at most four characters
        // together, such as WASD. A longer or empty second set gives way to the first, which is
        // used whatever its length.
        string second = Pair(1);
        return "MOVE  " + (second.Length > 0 && second.Length <= 4 ? second : Pair(0));
    }

    private static void BuildButtons(Transform p, UIController ui)
    {
        var fire = HudLayout.ControlButton(p, "Fire", FIRE_SIZE, -118, -112, HudPalette.fire, HudGlyphKind.Crosshair, InputNames.Fire);
        // Fire is a held control: pressing starts the shooting and releasing stops it, so the two
        // listeners belong together.
        fire.button.onDown.AddListener(() => ui.Shoot(true));
        fire.button.onUp.AddListener(() => ui.Shoot(false));
        ui.btnFire = fire.gameObject;

        var jump = HudLayout.ControlButton(p, "Jump", 96f, -272, -92, HudPalette.jump, HudGlyphKind.Jump, InputNames.Jump);
        // Acts as soon as the button goes down; a click would wait for the release and make the
        // jump feel late.
        jump.button.onDown.AddListener(ui.Jump);

        // No glyph is passed because the grenade's own picture is added as a child instead.
        var grenade = HudLayout.ControlButton(p, "Throw Grenade", 86f, -246, -228, HudPalette.grenade, null, InputNames.Grenade);
        var picture = UIFactory.CreateImage(grenade.transform, "Grenade", Vector2.Zero, Color.white);
        picture.rectTransform.Stretch(18, 16, 18, 20);
        picture.raycastTarget = false;
        UpgradeArt.Show(picture, Resources.Load<Sprite>(ArtPaths.GrenadePath(StaticValue.GRENADE_ID_F1)));
        var cooldown = UIFactory.CreateImage(grenade.transform, "Cooldown", Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        cooldown.rectTransform.Stretch(3, 3, 3, 3);
        cooldown.look = new UIPanelLook(cornerRadius: 40f);
        // The radial fill lets the dark cover be drawn as a shrinking or growing sector of the
        // circle. It is created after the picture and before the text, so it dims the first and
        // leaves the second readable.
        cooldown.fillMethod = FillMethod.Radial360;
        cooldown.fillOrigin = FillOrigin.End;
        cooldown.raycastTarget = false;
        cooldown.gameObject.SetActive(false);
        ui.imageCooldownGrenade = cooldown;
        ui.textCooldownGrenade = UIFactory.CreateText(grenade.transform, "", 26f, name: "Cooldown Text");
        ui.textCooldownGrenade.gameObject.SetActive(false);
        ui.textNumberOfGrenade = HudLayout.CountBadge(grenade.transform, "Grenade Count", 0, 2, 56);
        grenade.button.onDown.AddListener(ui.ThrowGrenade);
        ui.buttonThrowGrenade = grenade;

        var swap = HudLayout.ControlButton(p, "Switch Gun", 86f, -118, -276, HudPalette.swap, HudGlyphKind.Swap, InputNames.SwitchGun);
        ui.textSpecialGunAmmo = HudLayout.CountBadge(swap.transform, "Special Gun Ammo", 0, 2, 70);
        var infinity = UIFactory.CreateImage(swap.transform, "Infinity Ammo", new Vector2(52, 26), HudPalette.plate);
        infinity.look = new UIPanelLook(cornerRadius: 13f, borderWidth: 1.5f, borderColor: new Color(1f, 1f, 1f, 0.25f));
        infinity.raycastTarget = false;
        HudLayout.CentreAt(infinity, HudLayout.BottomCentre, 0, 2, 52, 26);
        // The even inset from GlyphFill is replaced at once by fixed margins, which leave 52 - 28
        // = 24 by 26 - 8 = 18 units for the wide symbol.
        HudLayout.GlyphFill(infinity.transform, HudGlyphKind.Infinity, 0.18f, Color.white).rectTransform.Stretch(14, 4, 14, 4);
        ui.infinityAmmoSymbol = infinity.gameObject;
        // The ammunition count and the infinity plate are given the same offset at the button's
        // lower edge, so only one should show at a time; at the start it is the plate.
        ui.textSpecialGunAmmo.gameObject.SetActive(false);
        swap.button.onDown.AddListener(ui.ToggleSwitchGun);
        ui.buttonSwitchGun = swap;

        // The button is created with the off look, so it starts out showing auto-fire as off.
        var auto = UIFactory.CreateRoundButton(p, "Auto Fire", "AUTO", 60f, ui.sprAutoFireOff);
        HudLayout.CentreAt(auto, HudLayout.BottomRight, -40, -270, 60, 60);
        var autoLabel = auto.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        if (autoLabel != null) autoLabel.fontSize = 17f;
        HudLayout.KeyCaps(auto.transform, InputNames.AutoFire, 60f);
        auto.onClick.AddListener(ui.ToggleAutoFire);
        ui.btnAutoFire = auto;

        // Has the same centre and size as the skill button and is created first, so it shows
        // wherever the button's radial fill is not drawn. Move or resize both together.
        var skillBack = UIFactory.CreateImage(p, "Skill Background", new Vector2(88, 88), new Color(0.12f, 0.14f, 0.2f, 0.8f));
        skillBack.look = UITheme.RoundLook(88);
        skillBack.raycastTarget = false;
        HudLayout.CentreAt(skillBack, HudLayout.BottomRight, -404, -92, 88, 88);
        ui.imgSkillBackground = skillBack;
        var skill = UIFactory.CreateRoundButton(p, "Active Skill", "", 88f, HudPalette.skill);
        HudLayout.CentreAt(skill, HudLayout.BottomRight, -404, -92, 88, 88);
        var skillLabel = skill.transform.Find("Label")?.gameObject;
        if (skillLabel != null) EngineObject.Destroy(skillLabel);
        // Relies on the round button having a UIImage as its target graphic; with another kind the
        // cast would throw. This image is the one that sweeps during the cooldown.
        var skillImage = (UIImage)skill.targetGraphic!;
        skillImage.fillMethod = FillMethod.Radial360;
        HudLayout.GlyphFill(skill.transform, HudGlyphKind.Bolt, 0.26f, Color.white);
        // The skill's picture sits inside the round button, over the cooldown sweep.
        ui.imgSkillIcon = UIFactory.CreateImage(skill.transform, "Skill Icon", Vector2.Zero, Color.white);
        ui.imgSkillIcon.rectTransform.Stretch(14, 14, 14, 14);
        ui.imgSkillIcon.raycastTarget = false;
        // Disabled until a picture is assigned, so the bolt glyph below shows and not a white
        // square.
        ui.imgSkillIcon.enabled = false;
        ui.textCooldownSkill = UIFactory.CreateText(skill.transform, "", 30f, name: "Cooldown Skill");
        ui.textCooldownSkill.gameObject.SetActive(false);
        HudLayout.KeyCaps(skill.transform, InputNames.Skill, 88f);
        skill.onClick.AddListener(ui.ActiveSkill);
        ui.btnActiveSkill = skill;

        var hp = HudLayout.ControlButton(p, "Use Booster HP", 72f, -384, -226, HudPalette.booster, HudGlyphKind.Heart, InputNames.BoosterHp);
        ui.textRemainingBoosterHP = UIFactory.CreateText(hp.transform, "", 20f, name: "Remaining Booster HP");
        HudLayout.CentreAt(ui.textRemainingBoosterHP, HudLayout.BottomRight, -4, -6, 40, 24);
        // Listens for a click, not for the press going down as jump, grenade and switch-gun do.
        hp.button.onClick.AddListener(ui.UseBoosterHP);
        ui.buttonUseBoosterHP = hp;
    }
}
