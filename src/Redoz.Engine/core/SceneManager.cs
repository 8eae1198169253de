namespace Redoz.Engine;

/// <summary>Loads scenes by name. A door onto the current engine's <see cref="SceneDirector"/>.</summary>
public static class SceneManager
{
    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene> sceneLoaded
    {
        add => EngineContext.Current.scenes.sceneLoaded += value;
        remove => EngineContext.Current.scenes.sceneLoaded -= value;
    }

    /// <summary>Registers the builder of a scene; it creates the scene's root objects.</summary>
    public static void Register(string name, Action build) => EngineContext.Current.scenes.Register(name, build);

    public static bool HasScene(string name) => EngineContext.Current.scenes.HasScene(name);

    /// <summary>Replaces the current scene: at the end of this frame when called during one, else at once.</summary>
    public static void LoadScene(string name) => EngineContext.Current.scenes.LoadScene(name);

    /// <summary>Prepares a scene over a few frames; it replaces the current one once <see cref="AsyncOperation.allowSceneActivation"/> is true.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => EngineContext.Current.scenes.LoadSceneAsync(name);

    public static Scene GetActiveScene() => EngineContext.Current.scenes.activeScene;
}
