/*
 * Drives real battles in a headless world and checks the boxes of the floating texts that result.
 * Each test starts a BattleWorld, spawns texts through damage, EffectController or the pool, then
 * reads the showing ones back with Floating, which joins the two label families into one list.
 * That list goes to TextLayoutAssert for overlap and to UnderTheHudBar for height. Positions
 * change as frames run, so the list is gathered afresh for each check after a step.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>
/// The battle's floating texts stay readable: numbers, "CRIT", "BANG", "WHAM" and pickup texts of one
/// place stack or merge instead of drawing over each other, and none rises into the HUD's top bar.
/// </summary>
[Collection("GameData")]
public class BattleTextLayoutTests
{
    private const int HITS = 8;

    private static List<WorldText> Floating() =>
        GameTestHost.Live<TextDamage>().Where(t => t.IsShowing).Select(t => t.textDamage)
            .Concat(GameTestHost.Live<FloatingLabelEffect>().Where(l => l.IsShowing).Select(l => l.label))
            .ToList();

    /// <summary>
    /// Takes the view's top edge and goes down by the bar's share of the full view height, which is
    /// twice vertExtent. With the camera at Y 0, an extent of 5 and a share of 0.1, the bar would
    /// end at 5 - 1 = 4.
    /// </summary>
    private static float HudBarBottom(BattleWorld world) =>
        world.camera.transform.position.Y + world.camera.vertExtent - world.camera.vertExtent * 2f * FloatingTextLayout.HUD_TOP_SHARE;

    private static void UnderTheHudBar(IEnumerable<WorldText> labels, float hudBar, int frame)
    {
        foreach (var label in labels)
        {
            // The centre plus half the height is the text's upper edge, so a tall label fails even
            // when its centre is below the bar.
            var (centre, half) = TextLayoutAssert.Box(label);
            Assert.True(centre.Y + half.Y <= hudBar + 1e-3f, $"\"{label.text}\" reaches {centre.Y + half.Y} at frame {frame}, into the HUD bar from {hudBar}");
        }
    }

    private static T Label<T>(PoolKind kind, Template template, Vector2 at) where T : FloatingLabelEffect
    {
        var label = PoolingController.Instance.Take<T>(kind, template);
        label.ActiveAmongTexts(at, null);
        return label;
    }

    public static TheoryData<float> EnemyHeights() => new() { 0f, 1.5f, 3f };

    [Theory]
    [MemberData(nameof(EnemyHeights))]
    public void CriticalHitsOnOneEnemy_StackTheirNumbers_ShareOneCrit_AndStayUnderTheHudBar(float height)
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-3f, 0f));
        var enemy = world.SpawnEnemy(new Vector2(1f, height));
        // A kinematic body neither falls nor is knocked away by forces, so the hits land at the
        // tested height.
        enemy.Rigid!.bodyType = RigidbodyType2D.Kinematic;
        // The maximum goes up before the current value, and both are far above the damage dealt,
        // so the enemy outlives the eight hits.
        enemy.stats.SetStats(1e6f, StatsType.MaxHp);
        enemy.stats.SetStats(1e6f, StatsType.Hp);
        float hudBar = HudBarBottom(world);

        for (int hit = 0; hit < HITS; hit++)
        {
            enemy.TakeDamage(new AttackData(shooter, 3f + hit, isCritical: true));
            // Read before any frame runs, so the texts must already be apart at the moment of the
            // hit.
            var shown = Floating();
            Assert.Single(shown, t => t.text == EffectTextCRIT.TEXT);
            TextLayoutAssert.NoneOverlap(shown);
            // Two frames between hits keep the earlier numbers on screen, so the later ones have
            // something to stack on.
            world.host.RunFrames(2);
        }

        // Over the whole of their lives: apart, and under the bar.
        for (int frame = 0; frame < 60; frame++)
        {
            UnderTheHudBar(Floating(), hudBar, frame);
            world.host.RunFrame();
        }
    }

    [Fact]
    public void EveryKindOfTextShownAtOnePlace_StacksWithoutOverlapping()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        var at = new Vector2(0.5f, 0.5f);
        effects.SpawnTextTMP(at, Color.white, PickupText.Plus(37f), Redoz.TEXT_SIZE, null);
        effects.SpawnTextCRIT(at, null);
        Label<EffectTextBANG>(PoolKind.TextBANG, GrenadeTemplates.TextBANG, at);
        Label<EffectTextWHAM>(PoolKind.TextWHAM, MeleeWeaponTemplates.TextWHAM, at);
        effects.SpawnTextTMP(at, Redoz.TEXT_BLOCK_COLOR, Redoz.TEXT_BLOCK, Redoz.TEXT_SIZE, null);
        effects.SpawnTextTMP(at, Color.white, PickupText.PlusHp(64), Redoz.TEXT_SIZE, null);

        var shown = Floating();
        // Six spawns must leave six labels: different texts at one point stack and are not merged,
        // even the three that come from the same spawn call.
        Assert.Equal(6, shown.Count);
        TextLayoutAssert.NoneOverlap(shown);
        world.host.RunFrames(10);
        TextLayoutAssert.NoneOverlap(Floating());
    }

    [Fact]
    public void TextsShownAtTheTopOfTheView_StandBelowTheHudBar_ApartForTheirWholeLives()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        float hudBar = HudBarBottom(world);
        // The spawn point is the view's very top, inside the bar, so the layout itself has to
        // bring the texts down.
        var top = new Vector2(0f, world.camera.transform.position.Y + world.camera.vertExtent);
        for (int i = 0; i < 5; i++) effects.SpawnTextTMP(top, Color.white, PickupText.Plus(10f + i), Redoz.TEXT_SIZE, null);

        for (int frame = 0; frame < 40; frame++)
        {
            var shown = Floating();
            // The fixed count keeps the two checks below from passing on an empty list.
            Assert.Equal(5, shown.Count);
            TextLayoutAssert.NoneOverlap(shown);
            UnderTheHudBar(shown, hudBar, frame);
            world.host.RunFrame();
        }
    }

    [Fact]
    public void PlacingTextsAmongOthers_AllocatesNothing()
    {
        using var world = BattleWorld.Start();
        var effects = EffectController.Instance!;
        // Built once beforehand, so the measured frames spawn text without making a string.
        string coins = PickupText.Plus(25f);
        int frame = 0;
        void Frame()
        {
            // X cycles through 0, 0.3, 0.6, 0.9 and 1.2, so new texts keep landing beside others
            // and the placing has work to do.
            var at = new Vector2((frame % 5) * 0.3f, 0.5f);
            effects.SpawnTextTMP(at, Color.white, coins, Redoz.TEXT_SIZE, null);
            effects.SpawnTextCRIT(at, null);
            frame++;
            world.host.RunFrame();
        }
        // Warms up the pools first, as their growth would otherwise count as allocation.
        for (int i = 0; i < 120; i++) Frame();

        Assert.Equal(0, AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < 120; i++) Frame(); }));
    }
}
