/*
 * Creates the popups that interrupt a battle. Every public method follows one path: add the
 * screen's component to the holder, create a titled popup on the canvas, place the controls in its
 * panel, store the ones the component has to change, and bind the buttons to its methods. The
 * component must exist before the buttons, because they take its methods as callbacks. Where the
 * back key matters, MainAndBack joins the first focused button with the action for going back; the
 * survival guide sets the focus alone.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the screens that open during a battle: pause, the revive offer, the gun-drop popup and the survival guide.</summary>
public static class HudDialogsBuilder
{
    /// <summary>
    /// Campaign and survival headings are both built, and the screen chooses between them at run
    /// time, so one pause popup serves both modes.
    /// </summary>
    public static HudPause BuildPause(Transform canvas, GameObject holder, UIController ui)
    {
        var screen = holder.AddComponent<HudPause>();
        screen.popupPause = HudLayout.Screen(canvas, "Pause", 540, 430, "PAUSED", UITheme.blue, out var panel);
        var campaign = UIFactory.CreateRect(panel, "Pause Campaign", new Vector2(540, 60));
        UpgradeLayout.At(campaign, 0, 70, 540, 60);
        screen.stageNameId = HudLayout.Label(campaign.transform, "STAGE 1.1 - NORMAL", 30f, 20, 4, 500, 52, name: "Stage Name Id");
        screen.stageNameId.color = UITheme.gold;
        screen.popupPauseCampaign = campaign.gameObject;
        // Placed on the same spot as the campaign heading, so the two would overlap if both were
        // shown. Neither is hidden here.
        var survival = UIFactory.CreateRect(panel, "Pause Survival", new Vector2(540, 60));
        UpgradeLayout.At(survival, 0, 70, 540, 60);
        var survivalTitle = HudLayout.Label(survival.transform, "SURVIVAL", 30f, 20, 4, 500, 52, name: "Survival");
        survivalTitle.color = UITheme.gold;
        screen.popupPauseSurvival = survival.gameObject;

        var resume = HudLayout.IconButton(panel, "Resume", "RESUME", HudGlyphKind.Play, 120, 150, 300, 76, UITheme.green, screen.Resume);
        // Resume is both the main choice and the back action, so backing out of the pause
        // continues the battle.
        HudLayout.MainAndBack(screen.popupPause, resume, screen.Resume);
        HudLayout.IconButton(panel, "Retry", "RETRY", HudGlyphKind.Swap, 40, 262, 220, 68, UITheme.orange, screen.Retry);
        HudLayout.IconButton(panel, "Leave", "LEAVE", HudGlyphKind.ArrowLeft, 280, 262, 220, 68, UITheme.steel, screen.Leave);
        // The button starts without wording. Its label is kept in textTouchControls below so that
        // the screen can write the current state on it.
        var touch = HudLayout.Button(panel, "Touch Controls", "", 70, 340, 400, 36, UITheme.steel, screen.ToggleTouchControls);
        // A developer tool beside resume; shown only while the tools are on.
        screen.winNow = HudLayout.Button(panel, "Win Now", "WIN NOW", 432, 150, 96, 76, UITheme.gold, screen.WinNow);
        // As tall as resume, its two words on two lines: one line would shrink them past reading in so narrow a button.
        var winNowLabel = screen.winNow.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        // The label is a child found by the name "Label"; if there is none, the button just keeps
        // its default wrapping.
        if (winNowLabel != null) winNowLabel.wrap = true;
        screen.textTouchControls = touch.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        var hint = HudLayout.Label(panel, "", 18f, 20, 384, 500, 36, name: "Hint");
        // The key's name is looked up once, while the popup is built, so the hint shows the
        // binding held at that moment.
        hint.text = "PRESS " + InputMap.GetKeyLabel(InputNames.Cancel).ToUpperInvariant() + " TO RESUME";
        hint.color = UITheme.textMuted;
        screen.hint = hint.gameObject;
        // In the hint's place while the controls lesson runs: its skip for the keys and the pad.
        screen.btnSkipTutorial = HudLayout.Button(panel, "Skip Lesson", HudPause.TEXT_SKIP_LESSON, 120, 380, 300, 42, UITheme.steel, screen.SkipTutorial).gameObject;
        // The button covers 380 to 422 and the hint 384 to 420, so they must not show together;
        // the hint is the one visible at first.
        screen.btnSkipTutorial.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The close button and both revives go through PriceButton, so they share its arming; the back
    /// action checks the close button's state to keep to the same rule.
    /// </summary>
    public static HudSaveMe BuildSaveMe(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudSaveMe>();
        screen.popup = HudLayout.Screen(canvas, "Save Me", 660, 470, "SAVE ME!", UITheme.red, out var panel);
        var close = UIFactory.CreateRoundButton(panel, "Close", "", 56f, UITheme.steel);
        HudLayout.Place(close, HudLayout.TopRight, 14, -14, 56, 56);
        var closeLabel = close.transform.Find("Label")?.gameObject;
        // The round button brings a text label, which is removed because the cross drawn next
        // takes its place.
        if (closeLabel != null) EngineObject.Destroy(closeLabel);
        HudLayout.GlyphFill(close.transform, HudGlyphKind.Close, 0.3f, Color.white);
        close.onClick.AddListener(screen.Close);
        // Giving up loses the stage: it waits as the revives do, and the back key does what it does.
        PriceButton.Arm(close).navigable = false;

        // At 270 and 120 wide, the ring's middle is 330, half of the panel's 660.
        var ring = HudLayout.Shape(panel, "Countdown Ring", 270, 70, 120, 120, new Color(0.08f, 0.1f, 0.18f), 60f, 4f);
        screen.textCountDown = UIFactory.CreateText(ring.transform, "10", 64f, name: "Count Down");
        screen.textCountDown.color = UITheme.gold;
        // The pop is on the number itself and starts at one and a half times its size, so the ring
        // around it keeps still.
        screen.textCountDown.gameObject.AddComponent<HudPop>().fromScale = 1.5f;

        var caption = HudLayout.Label(panel, "STAGE PROGRESS", 20f, 80, 204, 500, 28, name: "Progress Caption");
        caption.color = UITheme.textMuted;
        // The width comes from HudSaveMe, which owns the number, so the bar and the screen's own
        // calculations use the same length.
        screen.progress = UIFactory.CreateBar(panel, "Progress", new Vector2(HudSaveMe.PROGRESS_WIDTH, 22), HudPalette.progress);
        // CreateBar returns the fill, whose parent is the track. The track is what has to be
        // placed, and the head is attached to it so that it is not tied to the fill.
        var track = screen.progress.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        UpgradeLayout.At(track, 80, 240, HudSaveMe.PROGRESS_WIDTH, 22);
        var head = UIFactory.CreateImage(track.transform, "Head", new Vector2(34, 34), UITheme.gold);
        head.look = new UIPanelLook(cornerRadius: 17f, shade: 0.3f, borderWidth: 3f, borderColor: UITheme.rim, gloss: 0.4f);
        head.raycastTarget = false;
        head.rectTransform.SetAnchor(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        // With the anchor at the track's left middle and the pivot in its own centre, the head
        // starts centred on the bar's zero end. Moving it by a share of the width then puts its
        // centre at that share.
        head.rectTransform.pivot = HudLayout.Centre;
        HudLayout.GlyphFill(head.transform, HudGlyphKind.Heart, 0.25f, UITheme.red);
        screen.head = head.rectTransform;
        // Starts 6 beyond the bar's right end, so it moves along if PROGRESS_WIDTH changes.
        HudLayout.Glyph(panel, HudGlyphKind.Flag, 80 + HudSaveMe.PROGRESS_WIDTH + 6, 226, 34, UITheme.gold, "Flag");

        var gem = PriceButton.Create(panel, "Revive By Gem", "REVIVE", Currency.Gem, 70, 300, 250, 96, UITheme.blue, screen.ReviveByGem);
        screen.btnReviveByGem = gem.button;
        screen.textPrice = gem.price;
        // Arm hands the button back, so it can wrap the creation; the same button is then stored
        // and used as the first focus.
        var ads = PriceButton.Arm(HudLayout.IconButton(panel, "Watch Ads", "FREE REVIVE", HudGlyphKind.Play, 340, 300, 250, 96, UITheme.green, screen.WatchAdsToRevive));
        screen.btnWatchAds = ads;
        // The free revive is where the focus starts: the gems are one deliberate step away.
        HudLayout.MainAndBack(screen.popup, ads, () =>
        {
            // The back key ignores presses until the close button is armed. Without this check a
            // key held from the fight could give up the stage at once.
            if (close.isArmed) screen.Close();
        });
        return screen;
    }

    /// <summary>
    /// The picture and the name start empty and are filled through the references stored here when
    /// a gun is shown.
    /// </summary>
    public static HudGunDrop BuildGunDrop(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudGunDrop>();
        screen.popup = HudLayout.Screen(canvas, "Gun Drop", 520, 400, "NEW GUN!", UITheme.purple, out var panel);
        var plate = UIFactory.CreateInset(panel, "Gun Plate", new Vector2(400, 150));
        UpgradeLayout.At(plate, 60, 72, 400, 150);
        screen.gunImage = UIFactory.CreateImage(plate.transform, "Gun Image", Vector2.Zero, Color.white);
        screen.gunImage.rectTransform.Stretch(16, 12, 16, 12);
        screen.gunImage.raycastTarget = false;
        screen.gunName = HudLayout.Label(panel, "", 34f, 20, 230, 480, 50, name: "Gun Name");
        screen.gunName.color = UITheme.gold;
        var ok = HudLayout.Button(panel, "Close", "GOT IT", 150, 296, 220, 72, UITheme.green, screen.Close);
        // There is a single way out, so the main choice and the back action are both Close.
        HudLayout.MainAndBack(screen.popup, ok, screen.Close);
        return screen;
    }

    /// <summary>
    /// A fixed text page with one button; nothing but the popup is stored, because no wording
    /// changes later.
    /// </summary>
    public static HudSurvivalGuide BuildSurvivalGuide(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudSurvivalGuide>();
        screen.popup = HudLayout.Screen(canvas, "Survival Guide", 660, 430, "SURVIVAL", UITheme.orange, out var panel);
        string[] lines =
        {
            "Enemies come in waves, each stronger than the last.",
            "Clear a wave to earn a breather and fresh supplies.",
            "Your score becomes coins when the run ends.",
        };
        // Rows are 64 apart. Star and text share a middle: 88 + 15 and 80 + 23 are both 103 for
        // the first row. The third text ends at 254, and a fourth would run from 272 to 318 and
        // cover the start button at 300.
        for (int i = 0; i < lines.Length; i++)
        {
            HudLayout.Glyph(panel, HudGlyphKind.Star, 44, 88 + i * 64, 30, UITheme.gold, "Bullet");
            var line = HudLayout.Label(panel, lines[i], 22f, 88, 80 + i * 64, 540, 46, TextAlignment.MiddleLeft, "Line");
            line.wrap = true;
        }
        var start = HudLayout.IconButton(panel, "Start", "START", HudGlyphKind.Play, 210, 300, 240, 76, UITheme.green, screen.StartSurvival);
        // Sets the first focus without binding a back action, unlike the other dialogs built here.
        screen.popup.focusScope.firstSelected = start;
        return screen;
    }
}
