using System.Diagnostics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Every generated picture of the game, drawn once per process and kept for its life, so every engine —
/// one per test — shares the same images and a backend uploads each texture once. A picture is drawn on
/// its first use; <see cref="BeginDrawing"/> draws the rest on worker threads, so the first screen waits
/// only for its own pictures. <see cref="RegisterAll(EngineContext)"/> puts them under their resource paths.
/// </summary>
public static class ArtLibrary
{
    private sealed class Catalogue
    {
        public readonly Dictionary<string, Lazy<Sprite>> pictures = new(StringComparer.Ordinal);
        public readonly List<string> paths = new();
        public readonly List<Lazy<Sprite>> drawings = new();

        public static Catalogue Build()
        {
            var c = new Catalogue();
            foreach (var job in ArtCatalog.Jobs())
            {
                var picture = new Lazy<Sprite>(job.draw, LazyThreadSafetyMode.ExecutionAndPublication);
                if (!c.pictures.TryAdd(job.path, picture)) throw new InvalidOperationException($"two pictures claim '{job.path}'");
                c.paths.Add(job.path);
                c.drawings.Add(picture);
            }
            foreach (var (alias, source) in ArtCatalog.Aliases())
            {
                if (!c.pictures.TryGetValue(source, out var picture)) throw new InvalidOperationException($"'{alias}' points at '{source}', which is not drawn");
                if (!c.pictures.TryAdd(alias, picture)) throw new InvalidOperationException($"two pictures claim '{alias}'");
                c.paths.Add(alias);
            }
            return c;
        }
    }

    private static readonly Lazy<Catalogue> catalogue = new(Catalogue.Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly object drawingGate = new();
    private static Task? drawing;
    private static double drawSeconds;

    /// <summary>Every registered path, in catalogue order.</summary>
    public static IReadOnlyList<string> Paths => catalogue.Value.paths;

    /// <summary>How long drawing everything took, in seconds (0 until all is drawn by <see cref="BeginDrawing"/>).</summary>
    public static double DrawSeconds => Volatile.Read(ref drawSeconds);

    /// <summary>True once every picture is drawn.</summary>
    public static bool IsDrawn
    {
        get
        {
            foreach (var picture in catalogue.Value.drawings)
                if (!picture.IsValueCreated) return false;
            return true;
        }
    }

    public static Sprite Get(string path) =>
        catalogue.Value.pictures.TryGetValue(path, out var s) ? s.Value : throw new KeyNotFoundException($"no generated picture at '{path}'");

    public static bool TryGet(string path, out Sprite sprite)
    {
        bool known = catalogue.Value.pictures.TryGetValue(path, out var picture);
        sprite = known ? picture!.Value : null!;
        return known;
    }

    /// <summary>Registers every picture in the current engine's resources; each is drawn when first loaded.</summary>
    public static void RegisterAll() => RegisterAll(EngineContext.Current);

    public static void RegisterAll(EngineContext context)
    {
        var c = catalogue.Value;
        foreach (var path in c.paths)
        {
            var picture = c.pictures[path];
            context.resources.RegisterDeferred(path, () => picture.Value);
        }
    }

    /// <summary>Starts drawing every picture not yet drawn on worker threads (once per process).</summary>
    public static Task BeginDrawing()
    {
        lock (drawingGate) return drawing ??= Task.Run(DrawAll);
    }

    private static void DrawAll()
    {
        var clock = Stopwatch.StartNew();
        var drawings = catalogue.Value.drawings;
        Parallel.For(0, drawings.Count, i => _ = drawings[i].Value);
        Volatile.Write(ref drawSeconds, clock.Elapsed.TotalSeconds);
        Log.Info($"art: {drawings.Count} pictures drawn in {clock.Elapsed.TotalMilliseconds:0} ms");
    }
}
