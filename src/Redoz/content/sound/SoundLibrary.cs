using System.Diagnostics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Every clip of the game, one per recipe, shared by every engine of the process. Registering puts the
/// clips into an engine's resources as "Audio/&lt;name&gt;" (with a fresh <see cref="GameMixer"/> at
/// <see cref="MixerPath"/>) without making them: each clip renders on first use, and
/// <see cref="BeginSynthesis"/> renders them all in the background, so the first screen need not wait
/// for the music. A run with no sound at all registers silent clips and synthesises nothing.
/// </summary>
public static class SoundLibrary
{
    public const string Folder = "Audio";
    public const string MixerPath = Folder + "/Mixer";

    private static readonly Lazy<Dictionary<string, AudioClip>> clips = new(DeferAll, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Dictionary<string, AudioClip>> silentClips = new(SilenceAll, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly object synthesisGate = new();
    private static Task? synthesis;

    /// <summary>Wall-clock milliseconds the background synthesis of all clips took (0 until it has finished).</summary>
    public static double synthesisMilliseconds { get; private set; }

    public static IReadOnlyCollection<AudioClip> all => clips.Value.Values;

    public static string PathOf(string soundName) => Folder + "/" + soundName;

    /// <summary>The clip of a sound or music name, or null when there is no such recipe.</summary>
    public static AudioClip? Get(string soundName) => clips.Value.TryGetValue(soundName, out var clip) ? clip : null;

    /// <summary>True once every clip's samples are made.</summary>
    public static bool isSynthesised
    {
        get
        {
            foreach (var clip in clips.Value.Values)
                if (!clip.isMade) return false;
            return true;
        }
    }

    public static void RegisterAll() => RegisterAll(EngineContext.Current);

    public static void RegisterAll(EngineContext context) => Register(context, clips.Value);

    /// <summary>Registers a clip of no samples under every name, for a run that makes no sound.</summary>
    public static void RegisterSilent(EngineContext context) => Register(context, silentClips.Value);

    /// <summary>Starts rendering every clip on worker threads (once per process); the task ends when all are made.</summary>
    public static Task BeginSynthesis()
    {
        lock (synthesisGate) return synthesis ??= Task.Run(SynthesiseAll);
    }

    /// <summary>True while a background synthesis has begun and not yet ended.</summary>
    public static bool isSynthesisRunning
    {
        get
        {
            var running = Volatile.Read(ref synthesis);
            return running != null && !running.IsCompleted;
        }
    }

    /// <summary>
    /// Waits for a background synthesis that has begun, so what comes next plays no clip half made; in a
    /// process that never began one, each clip renders on its first use instead.
    /// </summary>
    public static void FinishBackgroundSynthesis()
    {
        Task? running;
        lock (synthesisGate) running = synthesis;
        running?.GetAwaiter().GetResult();
    }

    private static void Register(EngineContext context, Dictionary<string, AudioClip> byName)
    {
        foreach (var (name, clip) in byName) context.resources.Register(PathOf(name), clip);
        context.resources.Register(MixerPath, GameMixer.Create());
    }

    private static Dictionary<string, AudioClip> DeferAll()
    {
        var recipes = SoundRecipes.all;
        var byName = new Dictionary<string, AudioClip>(recipes.Count, StringComparer.Ordinal);
        foreach (var recipe in recipes) byName.Add(recipe.name, AudioClip.Deferred(recipe.name, recipe.sampleRate, recipe.Synthesise));
        return byName;
    }

    private static Dictionary<string, AudioClip> SilenceAll()
    {
        var recipes = SoundRecipes.all;
        var byName = new Dictionary<string, AudioClip>(recipes.Count, StringComparer.Ordinal);
        foreach (var recipe in recipes) byName.Add(recipe.name, AudioClip.Create(recipe.name, ReadOnlySpan<float>.Empty, recipe.sampleRate));
        return byName;
    }

    private static void SynthesiseAll()
    {
        var watch = Stopwatch.StartNew();
        var recipes = SoundRecipes.all;
        var byName = clips.Value;
        // Songs one after another (each spreads its own parts over the cores), so only one song's
        // buffers are alive at a time; then the short effects side by side.
        var effects = new List<AudioClip>(recipes.Count);
        foreach (var recipe in recipes)
        {
            if (!recipe.isMusic)
            {
                effects.Add(byName[recipe.name]);
                continue;
            }
            byName[recipe.name].Make();
            // A song leaves megabytes of scratch buffers behind: a background collection frees them
            // before the next song, so they never pile up (the game keeps running meanwhile).
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        Parallel.ForEach(effects, clip => clip.Make());
        synthesisMilliseconds = watch.Elapsed.TotalMilliseconds;
        Log.Info($"Audio: synthesised {recipes.Count} clips in {synthesisMilliseconds:0} ms");
    }
}
