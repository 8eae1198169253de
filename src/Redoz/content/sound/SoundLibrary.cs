using System.Diagnostics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Every clip of the game, synthesised once per process on first use (in parallel) and shared by every
/// engine after that; <see cref="RegisterAll()"/> puts them into an engine's resources as "Audio/&lt;name&gt;",
/// with a fresh <see cref="GameMixer"/> at <see cref="MixerPath"/>.
/// </summary>
public static class SoundLibrary
{
    public const string Folder = "Audio";
    public const string MixerPath = Folder + "/Mixer";

    private static readonly Lazy<Dictionary<string, AudioClip>> clips = new(SynthesiseAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Wall-clock milliseconds the one synthesis of all clips took (0 until it has run).</summary>
    public static double synthesisMilliseconds { get; private set; }

    public static IReadOnlyCollection<AudioClip> all => clips.Value.Values;

    public static string PathOf(string soundName) => Folder + "/" + soundName;

    /// <summary>The clip of a sound or music name, or null when there is no such recipe.</summary>
    public static AudioClip? Get(string soundName) => clips.Value.TryGetValue(soundName, out var clip) ? clip : null;

    public static void RegisterAll() => RegisterAll(EngineContext.Current);

    public static void RegisterAll(EngineContext context)
    {
        foreach (var (name, clip) in clips.Value) context.resources.Register(PathOf(name), clip);
        context.resources.Register(MixerPath, GameMixer.Create());
    }

    private static Dictionary<string, AudioClip> SynthesiseAll()
    {
        var watch = Stopwatch.StartNew();
        var recipes = SoundRecipes.all;
        var made = new AudioClip[recipes.Count];
        // Longest first, so the big music renders are not the last to start.
        var order = Enumerable.Range(0, recipes.Count).OrderByDescending(i => recipes[i].isMusic).ToArray();
        Parallel.ForEach(order, i => made[i] = recipes[i].Synthesise());
        var byName = new Dictionary<string, AudioClip>(made.Length, StringComparer.Ordinal);
        foreach (var clip in made) byName.Add(clip.name, clip);
        synthesisMilliseconds = watch.Elapsed.TotalMilliseconds;
        Log.Info($"Audio: synthesised {made.Length} clips in {synthesisMilliseconds:0} ms");
        return byName;
    }
}
