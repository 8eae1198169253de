using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The base of everything that lives in a scene. A destroyed object stays a valid reference but
/// <see cref="EngineObjectExtensions.IsAlive"/> (which also takes null) turns false once the destruction
/// has been applied at the end of the frame.
/// </summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    internal bool isDestroyed;

    /// <summary>Destroys a game object (and its children) or a component at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.isDestroyed) return;
        EngineContext.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys at once. For engine code and singletons that must vanish before anything else sees them.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.isDestroyed) return;
        EngineContext.Current.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        EngineContext.Current.scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    public static GameObject Instantiate(Template template) => template.Create(null, null, null, false);

    public static GameObject Instantiate(Template template, Transform? parent) => template.Create(null, null, parent, false);

    public static GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent, true);

    public static GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        template.Create(new Vector3(position, 0f), rotation, parent, true);

    /// <summary>Instantiates a template and returns its root's component of type T (null when it has none).</summary>
    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : Component =>
        template.Create(null, null, parent, false).GetComponent<T>();

    public static T? Instantiate<T>(Template template, Vector3 position, float rotation, Transform? parent = null) where T : Component =>
        template.Create(position, rotation, parent, true).GetComponent<T>();

    /// <summary>The first live component of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.Current.scenes.FindObjectOfType<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> with every live component of type T in the loaded scenes.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        EngineContext.Current.scenes.FindObjectsOfType(results, includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
