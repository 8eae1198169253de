/*
 * Assembles the popup and wires it to the view component it returns. The view is added before the
 * ladder and the later button because both are given its methods: the ladder's button runs
 * view.Collect, while LATER and the focus scope's cancel both run view.Close. Nothing here fills
 * in the tiles; that takes a Draw of the ladder.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the new day's daily gift popup, closed: a title, a line, the ladder with its collect button, and later.</summary>
public static class DailyGiftPopupBuilder
{
    public const float WIDTH = 1248f;
    public const float HEIGHT = 352f;
    public const float LADDER_TOP = 104f;
    public const string TITLE = "DAILY GIFT";
    public const string LINE = "A GIFT FOR EVERY DAY YOU PLAY. DAY 7 IS THE BIGGEST.";

    public static DailyGiftPopup Build(Transform canvas)
    {
        var popup = UIFactory.CreatePopup(canvas, "Daily Gift Popup", new Vector2(WIDTH, HEIGHT), out var panel);
        var view = popup.gameObject.AddComponent<DailyGiftPopup>();
        view.popup = popup;
        var p = panel.transform;
        var title = UpgradeLayout.Label(p, TITLE, UITheme.titleSize, 0, 12, WIDTH, 50, TextAlignment.MiddleCenter, "Title");
        title.color = UITheme.gold;
        var line = UpgradeLayout.Label(p, LINE, UITheme.smallSize, 0, 62, WIDTH, 30, TextAlignment.MiddleCenter, "Line");
        line.color = UITheme.textMuted;
        view.ladder = GiftLadderBuilder.Build(p, WIDTH, LADDER_TOP, view.Collect);
        // The same sum GiftLadderBuilder uses for its collect button, so LATER sits level with it:
        // 104 + 150 + 10 = 264. With a height of 56 it ends at 320 inside the 352 panel.
        float buttonsTop = LADDER_TOP + GiftLadderBuilder.TILE_HEIGHT + GiftLadderBuilder.COLLECT_GAP;
        view.later = UpgradeLayout.Button(p, "Later", "LATER", WIDTH - 40 - GiftLadderBuilder.COLLECT_WIDTH, buttonsTop,
            GiftLadderBuilder.COLLECT_WIDTH, GiftLadderBuilder.COLLECT_HEIGHT, UITheme.steel, view.Close);
        popup.focusScope.onCancel.AddListener(view.Close);
        return view;
    }
}
