using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A named builder of an object tree, registered under a resource path ("Redoz/redoz_0").
/// <see cref="EngineObject.Instantiate(Template)"/> runs the builder and only then wakes the new
/// tree, so every Awake sees the whole object as the template made it.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build)
    {
        this.path = path;
        this.build = build;
    }

    public string path { get; }

    internal GameObject Create(Vector3? position, float? rotation, Transform? parent, bool placeInWorld)
    {
        var ctx = EngineContext.Current;
        GameObject root;
        ctx.SuspendActivation();
        try
        {
            root = build();
            if (parent != null) root.transform.SetParent(parent, false);
            if (placeInWorld)
            {
                if (position.HasValue) root.transform.position = position.Value;
                if (rotation.HasValue) root.transform.rotation = rotation.Value;
            }
        }
        finally
        {
            ctx.ResumeActivation();
        }
        return root;
    }
}
