/*
 * Measures the game's generated sounds as plain sample data, with no audio device. Names from the
 * two lists go through SoundRecipes.Find for the raw recipe and SoundLibrary.Get for the finished
 * clip, whose level, peak and zero crossings the small helpers at the end work out. The limits are
 * set apart for one-shot effects and for looping music, and the loop's seam has a test of its own.
 * One more test holds SoundNames, the recipe table and the two lists here to the same set, so a
 * new sound must be added to all of them.
 */
using System.Reflection;
using Redoz.Engine;

namespace Redoz.Tests.content.sound;

/// <summary>Every sound the game names has a recipe, and every recipe gives a clip that a player can hear and use.</summary>
public class SoundRecipeTests
{
    /// <summary>The names the game plays by, as the game's design lists them, plus the battle sounds templates carry.</summary>
    public static TheoryData<string> GameSounds => new()
    {
        "sfx_explosive", "sfx_purchase_success", "sfx_get_reward", "sfx_upgrade_success", "sfx_show_dialog",
        "sfx_door_open", "sfx_door_close", "sfx_trigger_water", "sfx_throw_grenade", "sfx_start_mission",
        "sfx_plane_move", "sfx_voice_victory", "sfx_voice_game_over", "sfx_military_alarm", "sfx_warning",
        "sfx_text_typing", "sfx_show_daily_gift", "sfx_get_1_star", "sfx_get_2_star", "sfx_get_3_star",
        "sfx_equip_weapon", "sfx_critical_hit", "sfx_cartouche",
        "sfx_combo_kill_1", "sfx_combo_kill_2", "sfx_combo_kill_3", "sfx_combo_kill_4", "sfx_combo_kill_5", "sfx_combo_kill_6", "sfx_combo_kill_max",
        "sfx_gun_rifle", "sfx_gun_pistol", "sfx_gun_shotgun", "sfx_gun_laser", "sfx_rocket_launch", "sfx_tesla_arc", "sfx_flame_roar",
        "sfx_hit_flesh", "sfx_hit_metal", "sfx_coin", "sfx_button_click", "sfx_jump", "sfx_land", "sfx_knife_swing",
        "sfx_boss_cannon", "sfx_boss_plasma", "sfx_boss_engine_rev", "sfx_boss_slam", "sfx_boss_roar", "sfx_boss_laser", "sfx_boss_spit",
        "sfx_low_hp", "sfx_revive", "sfx_change_weapon",
    };

    public static TheoryData<string> GameMusic => new()
    {
        "music_menu", "music_map_1", "music_map_2", "music_map_3", "music_boss", "music_win", "music_lose", "music_survival",
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void EveryEffect_IsAudible_UnclippedAndShort(string name)
    {
        var recipe = SoundRecipes.Find(name);
        Assert.NotNull(recipe);
        Assert.False(recipe.isMusic);
        // The recipe's own output is looked at before the library's clip, so a NaN or an infinity
        // is reported as such, not as an odd level further down.
        var rendered = recipe.Render().data;
        Assert.All(rendered, s => Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number"));

        var clip = SoundLibrary.Get(name)!;
        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, 0.04f, 4f);
        Assert.InRange(Rms(clip), 0.02f, 0.6f);
        // The floor catches a clip with no clear hit in it, and the ceiling leaves a little room
        // below full scale, which is 1.
        Assert.InRange(Peak(clip), 0.25f, 0.97f);
        // A one-shot starts and stops at silence, so it never clicks in or out.
        Assert.True(MathF.Abs(clip.samples[0]) < 0.01f && MathF.Abs(clip.samples[^1]) < 0.01f, $"{name} starts or ends off zero");
    }

    [Theory]
    [MemberData(nameof(GameMusic))]
    public void EveryTrack_IsAnAudibleUnclippedLoopOfPlayableLength(string name)
    {
        var recipe = SoundRecipes.Find(name);
        Assert.NotNull(recipe);
        Assert.True(recipe.isMusic);
        var clip = SoundLibrary.Get(name)!;
        Assert.InRange(clip.length, 8f, 30f);
        // A sample that is not a number spoils the whole mastered mix, which then fails here as silence.
        Assert.InRange(Rms(clip), 0.08f, 0.5f);
        Assert.InRange(Peak(clip), 0.5f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(GameMusic))]
    public void EveryTrack_JoinsItsEndToItsStartWithoutAClick(string name)
    {
        var s = SoundLibrary.Get(name)!.samples;
        // A clip of n samples has n - 1 inner steps. The step from the last sample back to the
        // first is not among them, since that is the one under test.
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float seam = MathF.Abs(s[0] - s[^1]);
        // The steps are sorted upwards, so this index gives the 99th percentile: of 1000 steps it
        // is (int)(0.99 * 999) = 989, with ten larger ones above it. The maximum would be too
        // lenient, because one sharp drum hit would then excuse an audible seam.
        float typical = steps[(int)(0.99 * (steps.Length - 1))];
        Assert.True(seam <= typical, $"{name}: the step across the seam ({seam:0.000}) is bigger than 99% of its steps ({typical:0.000})");
        // And the last 10 ms carry on into the first 10 ms at a like level: no gap or burst at the join.
        int k = SoundLibrary.Get(name)!.sampleRate / 100;
        // A hundredth of the sample rate is 10 ms, so at 44100 Hz each side of the seam is 441
        // samples long.
        float tail = Rms(s[^k..]), head = Rms(s[..k]);
        Assert.True(tail > 0.01f, $"{name} falls silent before its end, so the loop would gap");
        // The ratio is bounded both ways: with a tail of 0.05 the head must lie between 0.00625
        // and 0.4.
        Assert.True(head < 8f * tail && tail < 8f * head, $"{name}: {tail:0.000} before the seam against {head:0.000} after");
    }

    [Fact]
    public void TheNameConstants_AndTheRecipeTable_MatchOneToOne()
    {
        // IsLiteral keeps only const fields, so a static readonly name would be passed over here
        // and its recipe reported as extra. Both lists are sorted because the order of declaration
        // doesn't matter.
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).OrderBy(n => n).ToList();
        var recipes = SoundRecipes.all.Select(r => r.name).OrderBy(n => n).ToList();
        Assert.Equal(constants, recipes);
        // Needed besides the comparison above, which would still pass if a name stood twice in
        // both lists.
        Assert.Equal(recipes.Count, recipes.Distinct().Count());
        Assert.Equal(GameSounds.Count + GameMusic.Count, recipes.Count);
        for (int map = 1; map <= 3; map++) Assert.NotNull(SoundRecipes.Find(SoundNames.MusicOfMap(map)));
    }

    [Theory]
    // (darker, brighter): a blast and a thud sit low, cracks and swishes high.
    [InlineData("sfx_explosive", "sfx_gun_rifle")]
    [InlineData("sfx_hit_flesh", "sfx_hit_metal")]
    [InlineData("sfx_land", "sfx_knife_swing")]
    [InlineData("sfx_voice_game_over", "sfx_voice_victory")]
    [InlineData("sfx_door_close", "sfx_cartouche")]
    [InlineData("sfx_plane_move", "sfx_military_alarm")]
    public void Effects_HaveTheCharacterTheirNamesPromise(string darker, string brighter)
    {
        // Sign changes per second serve as a cheap measure of brightness: only the order within a
        // pair is checked, not a set pitch.
        Assert.True(CrossingsPerSecond(darker) < CrossingsPerSecond(brighter),
            $"{darker} ({CrossingsPerSecond(darker):0}/s) should sound darker than {brighter} ({CrossingsPerSecond(brighter):0}/s)");
    }

    [Fact]
    public void MoreStars_SoundBigger_AndTypingIsTheShortestTick()
    {
        float one = SoundLibrary.Get(SoundNames.SFX_GET_1_STAR)!.length;
        float three = SoundLibrary.Get(SoundNames.SFX_GET_3_STAR)!.length;
        Assert.True(three > one);
        // The typing sound must equal the minimum over the whole library, so a new, shorter sound
        // breaks this test.
        Assert.Equal(SoundLibrary.all.Min(c => c.length), SoundLibrary.Get(SoundNames.SFX_TEXT_TYPING)!.length);
    }

    /// <summary>
    /// Zero counts as positive, so -0.1, 0, 0.1 is one crossing and 0.1, 0, 0.1 is none. Dividing
    /// by the length makes clips of different lengths comparable; a steady 440 Hz tone gives about
    /// 880.
    /// </summary>
    private static float CrossingsPerSecond(string name)
    {
        var clip = SoundLibrary.Get(name)!;
        var s = clip.samples;
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n / clip.length;
    }

    private static float Rms(AudioClip clip) => Rms(clip.samples);

    /// <summary>
    /// Root mean square: 0.6 and -0.8 give sqrt((0.36 + 0.64) / 2), about 0.707. The sum is a
    /// double so that many small squares aren't lost in a long track. An empty span gives NaN,
    /// which no range check accepts.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    private static float Peak(AudioClip clip)
    {
        float p = 0f;
        foreach (float x in clip.samples) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }
}
