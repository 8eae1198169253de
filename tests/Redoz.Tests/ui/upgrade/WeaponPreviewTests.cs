/*
 * Checks the animated weapon preview by picking weapons in the real list, running frames and
 * comparing counters. The constructor builds the upgrade screens on a bare canvas, opens the
 * weapon screen and starts to collect the senders of dummy hits. Pick selects a weapon, and the
 * tests then read shots, swings and throws from the preview and use HitsFrom to tell what struck
 * the dummy. Rates are measured as differences over a fixed number of frames after a warm-up.
 * World records taken before and after show that the demonstration leaves the player's belongings
 * alone.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.Progression;

namespace Redoz.Tests.UI.Upgrade;

/// <summary>
/// The soldier of the weapon screen's preview, driven through the real screen: picking a weapon starts him
/// using it at the rate of its stats, the dummy reacts, and nothing the player owns changes.
/// </summary>
[Collection("GameData")]
public sealed class WeaponPreviewTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    /// <summary>Long enough for the figure to take up the weapon (it readies after half a second).</summary>
    private const int READY_FRAMES = 45;
    /// <summary>
    /// Ten seconds at 60 frames a second, while the 45 frames of READY_FRAMES are three quarters of
    /// a second.
    /// </summary>
    private const int COUNTED_FRAMES = 600;

    private readonly MetaWorld world = new();
    private readonly UpgradeScreens screens;
    /// <summary>
    /// One entry per hit on the dummy since the constructor, in order. It is not cleared between
    /// the phases of a test, so a test that wants only later hits takes a count beforehand.
    /// </summary>
    private readonly List<Component> hitSenders = new();

    public WeaponPreviewTests()
    {
        var canvas = new GameObject("Upgrade Canvas");
        canvas.AddComponent<Canvas>();
        screens = UpgradeScreensBuilder.Build(canvas.transform);
        screens.ShowWeapon();
        world.host.RunFrames(2);
        // The sender's type tells the source of a hit: BulletPreview for guns, GrenadePreview for
        // blasts, RedozPreview for melee swings.
        EventDispatcher.Instance.RegisterListener(EventID.PreviewDummyTakeDamage, (sender, _) => hitSenders.Add(sender));
    }

    public void Dispose() => world.Dispose();

    private RedozPreview preview => screens.weapon.preview;

    /// <summary>
    /// Counts over the whole test so far, the warm-up included.
    /// </summary>
    private int HitsFrom<T>() where T : Component
    {
        int n = 0;
        foreach (var s in hitSenders) if (s is T) n++;
        return n;
    }

    /// <summary>The player's way: the tab's button, then the weapon's row in the list.</summary>
    private void Pick(WeaponTab tab, int id)
    {
        // The tab goes first, because the list must hold that tab's rows before one can be
        // clicked.
        foreach (var (t, button) in screens.weapon.tabs)
            if (t == tab) GameTestHost.Click(world.host, button);
        foreach (var cell in GameTestHost.Live<CellViewWeapon>())
        {
            // Live cells may be inactive or without data, and clicking one of those would pick
            // nothing.
            if (cell.data?.id != id || !cell.gameObject.activeInHierarchy) continue;
            GameTestHost.Click(world.host, cell.GetComponent<UIButton>()!);
            return;
        }
        // Reached only if no active row matched; without it a missing row would show up later as a
        // puzzling wrong count.
        Assert.Fail($"no row for weapon {id} on the {tab} tab");
    }

    /// <summary>How many times something at <paramref name="perSecond"/> happens in <paramref name="frames"/> frames of a timer reset at each use.</summary>
    private static (int least, int most) Expected(float perSecond, int frames)
    {
        // A timer that restarts at each use waits a whole number of frames. At 8 uses a second 7.5
        // frames become 8, so 600 frames give 75 uses, not 80, and the range is 74 to 76. The
        // small subtraction keeps an exact 6 frames from becoming 7 when the float division lands
        // slightly above 6.
        int period = (int)MathF.Ceiling(1f / (perSecond * FRAME) - 1e-3f);
        return (frames / period - 1, frames / period + 1);
    }

    /// <summary>
    /// Covers two rifles and a special gun with limited ammo. The range of shots is computed from
    /// the gun's level 1 stats, so it follows the data.
    /// </summary>
    [Theory]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_UZI)]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_AWP)]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_SPREAD)]
    public void A_picked_gun_fires_at_its_rate_into_the_dummy_and_spends_nothing(WeaponTab tab, int id)
    {
        // The stock of 5 is far too small for ten seconds of firing if the preview drew on it.
        world.Own(StaticValue.GUN_ID_SPREAD, 1, ammo: 5);
        Pick(tab, id);
        // Taken after the pick, so the comparison covers only the time in which the preview fires.
        string before = world.Records();
        world.host.RunFrames(READY_FRAMES);
        // The baselines are read after the warm-up; shots fired while he takes up the weapon would
        // otherwise push the count out of range.
        int shotsBefore = preview.shots;
        int hitsBefore = preview.dummy.hits;

        world.host.RunFrames(COUNTED_FRAMES);

        Assert.Equal(id, preview.gunId);
        var stats = GameData.staticGunData!.GetBaseStats(id, 1)!;
        var (least, most) = Expected(stats.AttackTimePerSecond, COUNTED_FRAMES);
        int shots = preview.shots - shotsBefore;
        Assert.InRange(shots, least, most);
        Assert.True(preview.dummy.hits > hitsBefore, "the shots reach the dummy");
        Assert.True(HitsFrom<BulletPreview>() > 0);
        Assert.Equal(before, world.Records());
        Assert.Equal(5, world.Guns[StaticValue.GUN_ID_SPREAD].ammo);
    }

    /// <summary>
    /// Watches the dummy frame by frame, since a quip replaced too soon or two at once would not
    /// show in a final count. One gun and one melee weapon are tried.
    /// </summary>
    [Theory]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_UZI)]
    [InlineData(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_KNIFE)]
    public void The_dummy_says_one_quip_at_a_time_and_each_is_read_before_the_next(WeaponTab tab, int id)
    {
        Pick(tab, id);
        world.host.RunFrames(READY_FRAMES);
        var shown = new List<WorldText>();
        int quips = 0, framesShown = 0;
        string? last = null;
        Vector2 lastStart = default;
        // A quip already rising when the count begins is of unknown age: its replacement is not timed.
        bool seenFromItsStart = false;
        for (int frame = 0; frame < COUNTED_FRAMES; frame++)
        {
            world.host.RunFrame();
            preview.dummy.GetComponentsInChildren(shown);
            Assert.True(shown.Count <= 1, $"{shown.Count} quips over the dummy at frame {frame}");
            // With no quip showing, the timing starts anew: one that ran out by itself before the
            // next appeared is not a replacement.
            if (shown.Count == 0)
            {
                last = null;
                framesShown = 0;
                continue;
            }
            var quip = shown[0];
            var start = new Vector2(quip.transform.localPosition.X, quip.transform.localPosition.Y);
            // Quips rise, so a starting height below that of the last frame means a new one even
            // when its text is the same. The text alone would miss a repeated line.
            bool replaced = last == null || quip.text != last || start.Y < lastStart.Y;
            if (replaced && last != null && seenFromItsStart)
                Assert.True(framesShown * FRAME >= DummyPreview.TEXT_READ_SECONDS - FRAME, $"a quip replaced after {framesShown} frames");
            if (replaced)
            {
                quips++;
                framesShown = 0;
                // False only for a quip found on the very first frame, which may have begun during
                // the warm-up.
                seenFromItsStart = frame > 0;
            }
            // Counts the current frame too, so a new quip stands at 1 after its first frame. The
            // reading time above is allowed to fall one frame short.
            framesShown++;
            last = quip.text;
            lastStart = start;
        }
        Assert.True(quips >= 3, $"the dummy keeps talking while hit ({quips} quips)");
    }

    /// <summary>
    /// Six seconds must be enough for gunfire, a throw and its blast. Both the quantity of the
    /// grenade and the world's records are compared, to show that the throw used no stock.
    /// </summary>
    [Fact]
    public void A_picked_grenade_is_thrown_between_bursts_its_blast_hits_the_dummy_and_the_stock_stays()
    {
        Pick(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1);
        string before = world.Records();
        int stock = world.Grenades[StaticValue.GRENADE_ID_F1].quantity;

        world.host.RunSeconds(6f);

        Assert.True(preview.hasGrenade);
        Assert.True(preview.throws >= 1, "a grenade is thrown within the first seconds");
        Assert.True(preview.shots > 0, "the gun keeps firing while the grenade waits");
        Assert.True(HitsFrom<GrenadePreview>() >= 1, "the blast reaches the dummy");
        Assert.Equal(stock, world.Grenades[StaticValue.GRENADE_ID_F1].quantity);
        Assert.Equal(before, world.Records());
    }

    /// <summary>
    /// The swings are counted after the warm-up, while the hits and shots are totals since the
    /// start of the test.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.MELEE_WEAPON_ID_KNIFE)]
    [InlineData(StaticValue.MELEE_WEAPON_ID_PAN)]
    public void A_picked_melee_weapon_swings_at_its_rate_and_each_swing_hits_the_dummy(int id)
    {
        Pick(WeaponTab.MeleeWeapon, id);
        string before = world.Records();
        world.host.RunFrames(READY_FRAMES);
        int swingsBefore = preview.swings;

        world.host.RunFrames(COUNTED_FRAMES);

        var stats = GameData.staticMeleeWeaponData!.GetBaseStats(id, 1)!;
        int swings = preview.swings - swingsBefore;
        // Rate times ten seconds, without rounding the interval up to whole frames as Expected
        // does: 1.5 swings a second would give 15, so 14 to 16 pass.
        float expected = stats.AttackTimePerSecond * COUNTED_FRAMES * FRAME;
        Assert.InRange(swings, (int)expected - 1, (int)expected + 1);
        Assert.Equal(0, preview.shots);
        // The last swing may not have landed when counting stops, hence one less at the bottom.
        // The top is the total of swings, because the hits of the warm-up are in the list as well.
        Assert.InRange(HitsFrom<RedozPreview>(), swings - 1, preview.swings);
        Assert.Equal(before, world.Records());
    }

    /// <summary>
    /// A throw spans several frames, and a change of weapon in between must leave neither the
    /// throwing flag nor a grenade behind that could still hit the dummy.
    /// </summary>
    [Fact]
    public void Changing_the_weapon_in_the_middle_of_a_throw_cancels_it()
    {
        Pick(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1);
        // Waits up to 600 frames for the throw to begin, so the change falls within it whatever
        // the timing of the bursts.
        Assert.True(world.host.RunUntil(() => preview.flagThrowGrenade, 600), "a throw starts");

        Pick(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_KNIFE);
        world.host.RunSeconds(2f);

        Assert.False(preview.flagThrowGrenade);
        Assert.True(preview.isUsingMeleeWeapon);
        Assert.Empty(GameTestHost.Live<GrenadePreview>().FindAll(g => g.gameObject.activeInHierarchy));
        Assert.Equal(0, HitsFrom<GrenadePreview>());
        Assert.True(preview.swings > 0, "the knife takes over");
    }

    /// <summary>
    /// The change stays within the grenade tab, so the preview remains in gun and grenade mode and
    /// must return to firing, not just drop the throw.
    /// </summary>
    [Fact]
    public void Another_grenade_picked_in_the_middle_of_a_throw_cancels_it_and_the_gun_takes_up_firing_again()
    {
        Pick(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1);
        Assert.True(world.host.RunUntil(() => preview.flagThrowGrenade, 600), "a throw starts");

        Pick(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY);
        // Read after the second pick, so only shots fired since the cancelled throw count.
        int shots = preview.shots;
        world.host.RunSeconds(1f);

        Assert.Equal(StaticValue.GRENADE_ID_TET_HOLIDAY, preview.grenadeId);
        Assert.False(preview.flagThrowGrenade);
        Assert.Equal(0, HitsFrom<GrenadePreview>());
        Assert.True(preview.shots > shots, "the gun fires again after the cancelled throw");
    }

    [Fact]
    public void A_grenade_without_stats_is_never_thrown_and_the_gun_keeps_firing()
    {
        const int unknownGrenade = StaticValue.GRENADE_ID_F1 + 90;
        // Called directly, since Pick needs a row in the list. The Uzi goes along as the gun that
        // fires between throws.
        preview.EquipGrenade(unknownGrenade, 1, StaticValue.GUN_ID_UZI, 1);

        // Longer than the six seconds in which a known grenade is thrown, so zero throws here
        // means that none is coming.
        world.host.RunSeconds(8f);

        Assert.False(preview.hasGrenade);
        Assert.Equal(0, preview.throws);
        Assert.True(preview.shots > 0);
    }

    /// <summary>
    /// A stray shot can end by leaving the window or by age. With the endless window only its age
    /// is left to end it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shots_that_miss_go_back_when_they_leave_the_window_or_outlive_their_time(bool endlessWindow)
    {
        Pick(WeaponTab.Rifle, StaticValue.GUN_ID_UZI);
        // The dummy steps out of the line of fire, so no shot ends on it.
        preview.dummy.transform.localPosition = new System.Numerics.Vector3(0f, 50f, 0f);
        // Shots may have landed before the dummy was moved away, so the final check is against
        // this count and not against zero.
        int hitsBefore = HitsFrom<BulletPreview>();
        if (endlessWindow) preview.viewHalfSize = new System.Numerics.Vector2(1e4f, 1e4f);
        world.host.RunSeconds(1.5f);
        Assert.True(preview.BulletsInFlight() > 0);

        // The knife stops new shots, so after a full bullet lifetime and a little more nothing may
        // still be in flight.
        Pick(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_KNIFE);
        world.host.RunSeconds(BulletPreview.LIFETIME + 0.1f);

        Assert.Equal(0, preview.BulletsInFlight());
        Assert.Equal(hitsBefore, HitsFrom<BulletPreview>());
    }

    /// <summary>
    /// One case for each kind of use: gun, grenade and melee.
    /// </summary>
    [Theory]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_UZI)]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1)]
    [InlineData(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_KNIFE)]
    public void A_steady_preview_frame_allocates_nothing(WeaponTab tab, int id)
    {
        Pick(tab, id);
        // A warm-up of eight seconds lets objects and buffers that are made on first use exist
        // before the measuring starts; a grenade has been thrown by then too.
        world.host.RunSeconds(8f);
        int hits = preview.dummy.hits;

        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunFrames(120));

        // An idle preview would allocate nothing either, so new hits must have come in during the
        // measurement.
        Assert.True(preview.dummy.hits > hits, "the preview is at work while measured");
        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames");
    }
}
