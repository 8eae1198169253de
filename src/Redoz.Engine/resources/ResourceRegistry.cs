namespace Redoz.Engine;

/// <summary>
/// Everything loadable by path: objects registered by code (templates, generated sprites, clips, data
/// assets) and text files under a <c>Resources/</c> folder. Text files are read once and cached.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] textExtensions = { ".json", ".txt", ".bytes", "" };
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextAsset?> textCache = new(StringComparer.Ordinal);

    /// <summary>The folder of text resources; by default <c>Resources</c> beside the program.</summary>
    public string textRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Register(string path, object asset) => registered[Normalise(path)] = asset;

    public void Register(Template template) => Register(template.path, template);

    /// <summary>
    /// Registers an asset made on its first load (once, by whichever thread loads it first), so a program
    /// can register all of its generated assets before they are made.
    /// </summary>
    public void RegisterDeferred(string path, Func<object> make) => registered[Normalise(path)] = new DeferredAsset(make);

    public bool Unregister(string path) => registered.Remove(Normalise(path));

    /// <summary>The asset of type T at <paramref name="path"/>, or null when there is none.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = Normalise(path);
        if (registered.TryGetValue(path, out var asset)) return Made(asset) as T;
        if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object)) return LoadText(path) as T;
        return null;
    }

    /// <summary>Every registered asset of type T whose path starts with <paramref name="folder"/>.</summary>
    public void LoadAll<T>(string folder, List<T> results) where T : class
    {
        results.Clear();
        folder = Normalise(folder).TrimEnd('/') + "/";
        foreach (var (p, a) in registered)
            if (p.StartsWith(folder, StringComparison.Ordinal) && Made(a) is T t) results.Add(t);
    }

    private TextAsset? LoadText(string path)
    {
        if (textCache.TryGetValue(path, out var cached)) return cached;
        TextAsset? found = null;
        // A path names a file below the resource root and nothing outside it.
        if (!path.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(path))
        {
            foreach (var ext in textExtensions)
            {
                var file = Path.Combine(textRoot, path + ext);
                if (File.Exists(file))
                {
                    found = new TextAsset(Path.GetFileName(path), File.ReadAllText(file));
                    break;
                }
            }
        }
        textCache[path] = found;
        return found;
    }

    private static object Made(object asset) => asset is DeferredAsset deferred ? deferred.asset : asset;

    private sealed class DeferredAsset
    {
        private readonly Lazy<object> made;

        public DeferredAsset(Func<object> make) => made = new Lazy<object>(make, LazyThreadSafetyMode.ExecutionAndPublication);

        public object asset => made.Value;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
