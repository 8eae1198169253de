using System.Diagnostics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Every generated picture of the game. The first use draws them all once (in parallel) and keeps them
/// for the life of the process, so every engine — one per test — shares the same images and a backend
/// uploads each texture once. <see cref="RegisterAll(EngineContext)"/> puts them under their resource paths.
/// </summary>
public static class ArtLibrary
{
    private sealed class Drawn
    {
        public readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
        public readonly List<string> paths = new();
        public double seconds;
    }

    private static readonly Lazy<Drawn> drawn = new(DrawAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every registered path, in catalogue order.</summary>
    public static IReadOnlyList<string> Paths => drawn.Value.paths;

    /// <summary>How long drawing everything took, in seconds (0 until drawn).</summary>
    public static double DrawSeconds => drawn.IsValueCreated ? drawn.Value.seconds : 0;

    public static bool IsDrawn => drawn.IsValueCreated;

    public static Sprite Get(string path) =>
        drawn.Value.sprites.TryGetValue(path, out var s) ? s : throw new KeyNotFoundException($"no generated picture at '{path}'");

    public static bool TryGet(string path, out Sprite sprite) => drawn.Value.sprites.TryGetValue(path, out sprite!);

    /// <summary>Registers every picture in the current engine's resources.</summary>
    public static void RegisterAll() => RegisterAll(EngineContext.Current);

    public static void RegisterAll(EngineContext context)
    {
        var d = drawn.Value;
        foreach (var path in d.paths) context.resources.Register(path, d.sprites[path]);
    }

    private static Drawn DrawAll()
    {
        var clock = Stopwatch.StartNew();
        var jobs = ArtCatalog.Jobs();
        var results = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i => results[i] = jobs[i].draw());
        var d = new Drawn();
        for (int i = 0; i < jobs.Count; i++)
        {
            if (!d.sprites.TryAdd(jobs[i].path, results[i])) throw new InvalidOperationException($"two pictures claim '{jobs[i].path}'");
            d.paths.Add(jobs[i].path);
        }
        foreach (var (alias, source) in ArtCatalog.Aliases())
        {
            if (!d.sprites.TryGetValue(source, out var s)) throw new InvalidOperationException($"'{alias}' points at '{source}', which is not drawn");
            if (!d.sprites.TryAdd(alias, s)) throw new InvalidOperationException($"two pictures claim '{alias}'");
            d.paths.Add(alias);
        }
        d.seconds = clock.Elapsed.TotalSeconds;
        Log.Info($"art: {d.paths.Count} pictures drawn in {d.seconds * 1000:0} ms");
        return d;
    }
}
