/*
 * Checks that ArtLibrary supplies the sprites the game asks for by path. GamePaths spells out the
 * lookups, and each becomes a test case that registers the art in a fresh engine and loads the
 * sprite through Resources. The other tests cover names that must stay unknown, the sharing of
 * drawn sprites between engines, and the library's own list of paths. Registration has to come
 * before any Resources lookup, as each new engine starts with its own resources.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz.Tests.content.art;

/// <summary>Every picture path the game looks up must be drawn and registered.</summary>
public class ArtRegistrationTests
{
    /// <summary>
    /// Guns come in two runs, 0 to 8 and 100 to 108. A gun added to the game is checked only once
    /// its id is listed here.
    /// </summary>
    private static readonly int[] guns = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108 };

    private static readonly string[] rewardIcons =
    {
        "reward_coin", "reward_gem", "reward_exp", "reward_medal", "reward_tournament_ticket",
        "reward_booster_hp", "reward_booster_damage", "reward_booster_coin_magnet", "reward_booster_speed", "reward_booster_critical",
        "reward_gun_m4", "reward_gun_spread", "reward_gun_scar_H", "reward_gun_bullpup", "reward_gun_kame_power",
        "reward_gun_sniper_rifle", "reward_gun_tesla_mini", "reward_gun_laser", "reward_gun_flame",
        "reward_grenade_f1", "reward_grenade_tet", "reward_melee_weapon_pan", "reward_melee_weapon_guitar",
    };

    // Enemy kinds with a portrait: foot soldiers, vehicles and bosses.
    private static readonly int[] enemies = { 0, 1, 2, 3, 4, 5, 7, 8, 11, 100, 101, 102, 103, 1000, 1001, 1002, 1003, 1004, 1005 };

    /// <summary>The lookups, written the way the game's resource helper builds them.</summary>
    public static TheoryData<string> GamePaths()
    {
        var data = new TheoryData<string>();
        // Invariant formatting keeps the paths the same whatever the culture of the machine
        // running the tests.
        string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
        foreach (int id in guns) data.Add("Sprites/Gun/" + Num(id));
        data.Add("Sprites/Grenade/500");
        data.Add("Sprites/Grenade/501");
        foreach (int id in new[] { 600, 601, 602 }) data.Add("Sprites/Melee Weapon/" + Num(id));
        foreach (var name in rewardIcons) data.Add("Sprites/Reward Icon/" + name);
        // Every enemy has a portrait for each of the three maps: 19 ids make 57 paths, such as
        // "Sprites/Enemy Icon/1003-2".
        foreach (int id in enemies)
            for (int map = 1; map <= 3; map++) data.Add("Sprites/Enemy Icon/" + string.Format(CultureInfo.InvariantCulture, "{0}-{1}", id, map));
        for (int level = 1; level <= 30; level++) data.Add("Sprites/Rank Icon/" + Num(level));
        for (int index = 0; index <= 6; index++) data.Add("Sprites/Tournament Rank Icon/" + Num(index));
        // Each skill, numbered from 0 to 17, needs both a locked and an unlocked picture, 36 in
        // all.
        for (int skill = 0; skill < 18; skill++)
        {
            data.Add("Sprites/Skill Lock/" + Num(skill));
            data.Add("Sprites/Skill Unlock/" + Num(skill));
        }
        foreach (var booster in new[] { "Hp", "Grenade", "Damage", "CoinMagnet", "Speed", "Critical" }) data.Add("Sprites/Booster/" + booster);
        foreach (var grade in new[] { "Grade_C", "Grade_B", "Grade_A", "Grade_S", "Grade_SS" }) data.Add("Sprites/Grade/" + grade);
        foreach (int boss in new[] { 1000, 1001, 1002, 1003, 1004, 1005 }) data.Add("Sprites/Boss Icon/" + Num(boss));
        // The layer paths go through ArtPaths, which turns a map number into its theme, so this
        // also covers the mapping for maps 1 to 3.
        for (int map = 1; map <= 3; map++)
            foreach (var layer in new[] { "sky", "far", "mid", "near" }) data.Add(ArtPaths.BackgroundPath(ArtPaths.ThemeOfMap(map), layer));
        foreach (var marker in new[] { "stage_lock", "stage_unlock", "star_lock", "star_unlock", "box_closed_0", "box_open_2", "page_active", "page_deactive" })
            data.Add("Sprites/World Map/" + marker);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamePaths))]
    public void EveryPathTheGameNames_LoadsASprite(string path)
    {
        using var host = new HeadlessHost();
        ArtLibrary.RegisterAll(host.context);
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        // Being found is not enough: a sprite under 16 pixels on either side counts as an empty
        // placeholder and fails.
        Assert.True(sprite!.image.width >= 16 && sprite.image.height >= 16, $"{path} is too small to be a picture");
    }

    [Fact]
    public void MissingNames_StayMissing()
    {
        using var host = new HeadlessHost();
        ArtLibrary.RegisterAll(host.context);
        // No icon for stamina rewards and no gun 9: lookups of them must come back empty.
        Assert.Null(Resources.Load<Sprite>("Sprites/Reward Icon/reward_stamina"));
        Assert.Null(Resources.Load<Sprite>("Sprites/Gun/9"));
    }

    [Fact]
    public async Task EngineContexts_ShareOneDrawingOfEachPicture()
    {
        Sprite first, second;
        // The first engine is closed before the second is made, so the sprite they share must be
        // held by the library and not by either engine.
        using (var a = new HeadlessHost())
        {
            ArtLibrary.RegisterAll(a.context);
            first = Resources.Load<Sprite>("Sprites/Gun/3")!;
        }
        using (var b = new HeadlessHost())
        {
            ArtLibrary.RegisterAll(b.context);
            second = Resources.Load<Sprite>("Sprites/Gun/3")!;
        }
        // Compared by reference: an equal picture drawn a second time would fail.
        Assert.Same(first, second);
        Assert.Same(first, ArtLibrary.Get("Sprites/Gun/3"));
        // Waits for the drawing of the whole library to finish, since the time taken and the drawn
        // flag are only checked as final values after that.
        await ArtLibrary.BeginDrawing();
        Assert.True(ArtLibrary.DrawSeconds > 0);
        Assert.True(ArtLibrary.IsDrawn);
    }

    [Fact]
    public void Paths_AreUnique_AndEachResolves()
    {
        var paths = ArtLibrary.Paths;
        // Ordinal comparison treats paths that differ only in case as two different paths.
        Assert.Equal(paths.Count, paths.Distinct(StringComparer.Ordinal).Count());
        Assert.All(paths, p => Assert.NotNull(ArtLibrary.Get(p)));
        // Asked directly, the library throws for an unknown path, whereas Resources.Load gives
        // null for one.
        Assert.Throws<KeyNotFoundException>(() => ArtLibrary.Get("Sprites/Gun/nope"));
    }
}
