/*
 * Builds the quest panel top down: a plate, a title, then one row per star with a tick, a
 * description and a progress text, and hands back the HudQuest that holds them. Texts start empty
 * and the panel switched off.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the battle's quest panel, under the soldier's panel on the left; hidden until a stage shows its quests.</summary>
public static class HudQuestBuilder
{
    public const float WIDTH = 400f;
    public const float LINE = 26f;
    public const float TOP = 138f;

    public static HudQuest Build(Transform ingame)
    {
        // Rows start at 30, so 34 leaves 4 under the last one: three stars would give 34 + 78 =
        // 112.
        float height = 34f + LINE * QuestController.STAR_COUNT;
        var panel = UIFactory.CreatePanel(ingame, "Hud Quest", new Vector2(WIDTH, height), HudPalette.plate);
        panel.raycastTarget = false;
        UpgradeLayout.At(panel, 14, TOP, WIDTH, height);
        var hud = panel.gameObject.AddComponent<HudQuest>();
        var t = panel.transform;
        hud.title = HudLayout.Label(t, "", 18f, 12, 4, WIDTH - 24, 26, TextAlignment.MiddleLeft, "Title");
        hud.title.color = UITheme.gold;
        for (int i = 0; i < QuestController.STAR_COUNT; i++)
        {
            float y = 30f + i * LINE;
            // Ticks, descriptions and progresses each gain one entry per pass, so index i means
            // the same quest in all three lists.
            hud.ticks.Add(HudLayout.Glyph(t, HudGlyphKind.Star, 10, y + 2, LINE - 4, HudPalette.starOff, "Star " + i));
            var description = HudLayout.Label(t, "", 16f, 38, y, WIDTH - 120, LINE, TextAlignment.MiddleLeft, "Quest " + i);
            description.color = UITheme.textMuted;
            hud.descriptions.Add(description);
            hud.progresses.Add(HudLayout.Label(t, "", 16f, WIDTH - 80, y, 68, LINE, TextAlignment.MiddleRight, "Progress " + i));
        }
        panel.gameObject.SetActive(false);
        return hud;
    }
}
