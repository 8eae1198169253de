using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A component with one instance per scene, found on demand: the cached one while it lives, else the
/// first live T in the loaded scenes, else a new object named after T. Duplicates are not handled.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = FindObjectOfType<T>();
            if (instance.IsAlive()) return instance;
            instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    public static bool Exists() => instance.IsAlive();

    public static void Reset() => instance = null;
}
