using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Where a stage's scenery stands: the map file's hand-placed pieces, then pieces scattered along each ground
/// strip by a random seeded from the stage id (so a stage looks the same every run and each stage has its own).
/// The scatter keeps clear of zone walls, trigger boxes, buildings, hazards, the soldier's spawn, signboards and arrow signs, the
/// pits' edges and the space under platforms; it skips ground too uneven for a piece, and sets each foot at the
/// lowest point of the ground under it, so the ground's lip covers the rest and nothing floats. Each theme has its
/// own set (the desert's outpost, the lab's tanks and consoles, the jungle's trees and ferns), and the mix moves
/// from a map's first stage to its last.
/// </summary>
public static class DecorPlacer
{
    public const float WALL_CLEAR = 1.5f;
    public const float TRIGGER_CLEAR = 0.5f;
    public const float SPAWN_CLEAR = 2f;
    public const float HINT_SIGN_CLEAR = 2f;
    public const float ARROW_SIGN_CLEAR = 1.2f;
    /// <summary>Half the widest building and its doorway's apron: nothing stands in front of a door soldiers come out of.</summary>
    public const float BUILDING_CLEAR = 4f;
    public const float HAZARD_CLEAR = 1.5f;
    /// <summary>Room the scatter leaves around a hand-placed piece.</summary>
    public const float HAND_PLACED_CLEAR = 0.5f;
    /// <summary>From a strip's ends, which are a pit's edges or the end of the map.</summary>
    public const float STRIP_END_CLEAR = 1f;
    /// <summary>Space kept between a piece and a platform's underside.</summary>
    public const float PLATFORM_HEADROOM = 0.3f;
    public const float GAP_MIN = 3f;
    public const float GAP_MAX = 6.5f;
    /// <summary>How far on the scatter looks again after a spot where nothing fits.</summary>
    public const float RETRY_STEP = 1f;
    /// <summary>How often a piece gets a smaller companion beside it (crates by a tent, drums by sandbags).</summary>
    public const float GROUP_CHANCE = 0.35f;
    /// <summary>Companions are low pieces, so a group reads as one cluster with its tallest piece at the heart.</summary>
    public const float COMPANION_MAX_HEIGHT = 0.8f;
    public const int STAGES_PER_MAP = 8;

    // Each theme's scenery: the weight of each kind on a map's first stage and on its last (stages between blend
    // the two), the kind tried on ground too uneven for the one picked (small and at home on a slope) and the kind
    // tried under a platform too low for it.
    private sealed record Mix((DecorKind kind, float early, float late)[] weights, DecorKind fallback, DecorKind lowFallback);

    // The desert outpost: crates and sandbags early, wrecks, barbed wire and watchtowers later.
    private static readonly Mix desert = new(new[]
    {
        (DecorKind.Sandbags, 6f, 1.5f), (DecorKind.Crates, 6f, 1f), (DecorKind.OilDrums, 2.5f, 3f),
        (DecorKind.TyreStack, 3f, 0.5f), (DecorKind.BrokenFence, 1.5f, 2f), (DecorKind.CamoTent, 3f, 0.3f),
        (DecorKind.WreckedJeep, 0.2f, 3.5f), (DecorKind.BarbedWire, 0.3f, 4f), (DecorKind.DryBush, 2f, 1.5f),
        (DecorKind.Palm, 1.5f, 0.3f), (DecorKind.Bones, 0.5f, 3f), (DecorKind.Watchtower, 0.2f, 2.5f),
    }, DecorKind.DryBush, DecorKind.Bones);

    // The laboratory: specimen tanks, consoles and pipes at the start, waste, wire and the dead deeper in.
    private static readonly Mix lab = new(new[]
    {
        (DecorKind.ChemTank, 5f, 3.5f), (DecorKind.ControlConsole, 4f, 1.5f), (DecorKind.PipeRack, 4f, 3f),
        (DecorKind.ToxicBarrels, 3f, 4.5f), (DecorKind.Crates, 3f, 1f), (DecorKind.OilDrums, 1.5f, 2f),
        (DecorKind.Sandbags, 0.5f, 2f), (DecorKind.BarbedWire, 0.2f, 2.5f), (DecorKind.Bones, 0.1f, 1.5f),
    }, DecorKind.ToxicBarrels, DecorKind.ToxicBarrels);

    // The jungle: trees, ferns, logs and river stones, with the enemy's camps more often later.
    private static readonly Mix jungle = new(new[]
    {
        (DecorKind.JungleTree, 5f, 4.5f), (DecorKind.Fern, 6f, 5f), (DecorKind.FallenLog, 3f, 3f),
        (DecorKind.MossRock, 3f, 3f), (DecorKind.CamoTent, 1.5f, 1f), (DecorKind.Crates, 1.5f, 1f),
        (DecorKind.Sandbags, 0.5f, 2f), (DecorKind.Watchtower, 0.3f, 1.5f), (DecorKind.Bones, 0.2f, 1.5f),
    }, DecorKind.Fern, DecorKind.Fern);

    private static readonly int KIND_COUNT = Enum.GetValues<DecorKind>().Length;

    private static Mix MixOf(string theme) => theme switch
    {
        MapThemes.LAB => lab,
        MapThemes.JUNGLE => jungle,
        _ => desert,
    };

    /// <summary>Every piece of the stage, hand-placed first; a hand-placed kind no design has is left out with a warning.</summary>
    public static List<DecorPlacement> Place(MapTemplate map)
    {
        var placed = new List<DecorPlacement>();
        var blocked = Blocked(map);
        foreach (var hand in map.decor)
        {
            if (!DecorDesigns.TryParse(hand.kind, out var kind))
            {
                Log.Warning($"stage {map.stageNameId}: decor kind \"{hand.kind}\" is unknown; it is left out");
                continue;
            }
            placed.Add(new DecorPlacement(kind, hand.position.ToVector2(), false, 0));
            float half = DecorDesigns.Of(kind).Size(0).X * 0.5f + HAND_PLACED_CLEAR;
            blocked.Add((hand.position.x - half, hand.position.x + half));
        }

        var random = new Random(Seed(map.stageNameId));
        var mix = MixOf(map.theme);
        var weights = Weights(mix, map.stageNameId);
        var companionWeights = new float[weights.Length];
        for (int i = 0; i < weights.Length; i++)
            companionWeights[i] = DecorDesigns.Of((DecorKind)i).Size(0).Y <= COMPANION_MAX_HEIGHT ? weights[i] : 0f;
        foreach (var strip in map.ground)
        {
            if (strip.points.Count < 2) continue;
            var surface = new Vector2[strip.points.Count];
            for (int i = 0; i < surface.Length; i++) surface[i] = strip.points[i].ToVector2();
            float from = MathF.Max(surface[0].X + STRIP_END_CLEAR, map.marginLeft);
            float to = MathF.Min(surface[^1].X - STRIP_END_CLEAR, map.marginRight);
            var last = (DecorKind)(-1);
            for (float x = from + Range(random, 0.5f, GAP_MAX * 0.5f); x < to; x += Range(random, GAP_MIN, GAP_MAX))
            {
                var picked = Pick(random, weights, last);
                int pickedVariant = random.Next(DecorDesigns.Of(picked).variants);
                bool mirrored = random.Next(2) == 1;
                DecorKind kind;
                int variant;
                Vector2 foot;
                // Where nothing fits, look again a little further on rather than leave a whole gap bare.
                while (!FitHere(map, mix, surface, blocked, picked, pickedVariant, x, from, to, out kind, out variant, out foot) && x < to) x += RETRY_STEP;
                if (x >= to) break;
                Add(placed, blocked, kind, variant, foot, mirrored);
                last = kind;
                if (random.NextDouble() >= GROUP_CHANCE) continue;
                var mate = Pick(random, companionWeights, kind);
                int mateVariant = random.Next(DecorDesigns.Of(mate).variants);
                float side = random.Next(2) == 0 ? -1f : 1f;
                float reach = (DecorDesigns.Of(kind).Size(variant).X + DecorDesigns.Of(mate).Size(mateVariant).X) * 0.5f + Range(random, 0.1f, 0.4f);
                if (TryFit(map, surface, blocked, mate, mateVariant, x + side * reach, from, to, out var mateFoot) == Fit.Fits)
                    Add(placed, blocked, mate, mateVariant, mateFoot, random.Next(2) == 1);
            }
        }
        return placed;
    }

    /// <summary>A stable seed from the stage id (the runtime's string hash changes from run to run).</summary>
    public static int Seed(string stageId)
    {
        uint hash = 2166136261u;
        foreach (char c in stageId) hash = (hash ^ c) * 16777619u;
        return (int)(hash & 0x7fffffff);
    }

    private static float[] Weights(Mix mix, string stageId)
    {
        float progress = Math.Clamp((MapUtils.StageNumber(stageId) - 1) / (float)(STAGES_PER_MAP - 1), 0f, 1f);
        var weights = new float[KIND_COUNT];
        foreach (var (kind, early, late) in mix.weights) weights[(int)kind] = early + (late - early) * progress;
        return weights;
    }

    // A weighted pick that never repeats the kind just placed.
    private static DecorKind Pick(Random random, float[] weights, DecorKind last)
    {
        float total = 0f;
        for (int i = 0; i < weights.Length; i++) if (i != (int)last) total += weights[i];
        float roll = (float)random.NextDouble() * total;
        for (int i = 0; i < weights.Length; i++)
        {
            if (i == (int)last) continue;
            roll -= weights[i];
            if (roll < 0f) return (DecorKind)i;
        }
        // Rounding left the roll a hair above zero: the last kind the theme weighs.
        for (int i = weights.Length - 1; i > 0; i--)
            if (i != (int)last && weights[i] > 0f) return (DecorKind)i;
        return (DecorKind)0;
    }

    private static void Add(List<DecorPlacement> placed, List<(float from, float to)> blocked, DecorKind kind, int variant, Vector2 foot, bool mirrored)
    {
        placed.Add(new DecorPlacement(kind, foot, mirrored, variant));
        float half = DecorDesigns.Of(kind).Size(variant).X * 0.5f;
        blocked.Add((foot.X - half - 0.1f, foot.X + half + 0.1f));
    }

    // The kind picked, or on ground too uneven for it the most forgiving kind, or under a platform too low for
    // it the lowest; only there, so the stage's mix holds.
    private static bool FitHere(MapTemplate map, Mix mix, Vector2[] surface, List<(float from, float to)> blocked, DecorKind picked, int pickedVariant, float x, float from, float to, out DecorKind kind, out int variant, out Vector2 foot)
    {
        (kind, variant) = (picked, pickedVariant);
        var fit = TryFit(map, surface, blocked, kind, variant, x, from, to, out foot);
        if (fit == Fit.Fits || fit == Fit.NoRoom) return fit == Fit.Fits;
        (kind, variant) = (fit == Fit.Uneven ? mix.fallback : mix.lowFallback, 0);
        return TryFit(map, surface, blocked, kind, variant, x, from, to, out foot) == Fit.Fits;
    }

    private enum Fit { Fits, NoRoom, Uneven, TooTall }

    private static Fit TryFit(MapTemplate map, Vector2[] surface, List<(float from, float to)> blocked, DecorKind kind, int variant, float x, float from, float to, out Vector2 foot)
    {
        foot = default;
        var design = DecorDesigns.Of(kind);
        var size = design.Size(variant);
        float left = x - size.X * 0.5f, right = x + size.X * 0.5f;
        if (left < from || right > to) return Fit.NoRoom;
        foreach (var (a, b) in blocked)
            if (left < b && right > a) return Fit.NoRoom;
        var (low, high) = SurfaceSpan(surface, left, right);
        if (high - low > design.maxSink) return Fit.Uneven;
        foreach (var slab in map.platforms)
        {
            bool under = left < slab.position.x + slab.width + PLATFORM_HEADROOM && right > slab.position.x - PLATFORM_HEADROOM;
            if (under && low + size.Y + PLATFORM_HEADROOM > slab.position.y - GroundRenderer.PLATFORM_THICKNESS) return Fit.TooTall;
        }
        foot = new Vector2(x, low);
        return Fit.Fits;
    }

    /// <summary>The lowest and highest surface between two x of a strip (its ends and every corner between).</summary>
    public static (float low, float high) SurfaceSpan(Vector2[] surface, float left, float right)
    {
        float a = GroundRenderer.SurfaceY(surface, left), b = GroundRenderer.SurfaceY(surface, right);
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        foreach (var p in surface)
            if (p.X > left && p.X < right)
            {
                low = MathF.Min(low, p.Y);
                high = MathF.Max(high, p.Y);
            }
        return (low, high);
    }

    // Spans of x no piece may overlap.
    private static List<(float from, float to)> Blocked(MapTemplate map)
    {
        var blocked = new List<(float, float)>();
        void Around(float x, float clear) => blocked.Add((x - clear, x + clear));
        foreach (var zone in map.zones)
        {
            Around(zone.wallStart, WALL_CLEAR);
            Around(zone.wallEnd, WALL_CLEAR);
            foreach (var shown in zone.objectAppearWhenClear) Around(shown.position.x, ARROW_SIGN_CLEAR);
        }
        foreach (var trigger in map.triggers) Around(trigger.position.x, trigger.width * 0.5f + TRIGGER_CLEAR);
        foreach (var sign in map.signs) Around(sign.position.x, HINT_SIGN_CLEAR);
        foreach (var building in map.buildings) Around(building.position.x, BUILDING_CLEAR);
        foreach (var hazard in map.hazards) Around(hazard.position.x, hazard.width * 0.5f + HAZARD_CLEAR);
        Around(map.playerSpawnPoint.x, SPAWN_CLEAR);
        return blocked;
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
