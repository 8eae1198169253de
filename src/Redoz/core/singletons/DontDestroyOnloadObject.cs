using Redoz.Engine;

namespace Redoz;

/// <summary>Keeps its object across scene loads (placed in scene data on objects that must persist).</summary>
public sealed class DontDestroyOnloadObject : Component
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
