namespace Redoz.Engine;

/// <summary>Loads assets by path from the current engine's <see cref="ResourceRegistry"/>; a missing one is null.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.resources.Load<T>(path);
    public static void LoadAll<T>(string folder, List<T> results) where T : class => EngineContext.Current.resources.LoadAll(folder, results);
    public static void Register(string path, object asset) => EngineContext.Current.resources.Register(path, asset);
    public static void Register(Template template) => EngineContext.Current.resources.Register(template);
}
